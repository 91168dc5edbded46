using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

/// <summary>A one-document HTTP server on 127.0.0.1; <see cref="Hold"/> keeps answers back until <see cref="Release"/>.</summary>
internal sealed class LocalConfigServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private TaskCompletionSource gate = Opened();
    private int requests;

    public LocalConfigServer(string body = "{}", int status = 200)
    {
        Body = body;
        Status = status;
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config.json";
        _ = AcceptAsync();
    }

    public string Url { get; }

    public volatile string Body;

    public volatile int Status;

    public int Requests => Volatile.Read(ref requests);

    public void Hold() => gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => gate.TrySetResult();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Release();
    }

    private static TaskCompletionSource Opened()
    {
        var open = new TaskCompletionSource();
        open.SetResult();
        return open;
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHeadersAsync(stream);
                Interlocked.Increment(ref requests);
                await gate.Task;
                var body = Encoding.UTF8.GetBytes(Body);
                var head = $"HTTP/1.1 {Status} Status\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(body, stop.Token);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away (a cancelled fetch); nothing to answer.
            }
        }
    }

    private async Task ReadHeadersAsync(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0) throw new IOException("closed before the request ended");
            seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
    }
}
