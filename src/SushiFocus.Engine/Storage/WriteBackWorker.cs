namespace SushiFocus.Engine.Storage;

/// <summary>A background thread that retries writing held values at a fixed interval, so the frame never waits on the file.</summary>
internal sealed class WriteBackWorker : IDisposable
{
    private readonly Action writeBack;
    private readonly TimeSpan interval;
    private readonly CancellationTokenSource stop = new();
    private Thread? thread;

    /// <param name="writeBack">One attempt; does nothing when nothing is held.</param>
    public WriteBackWorker(Action writeBack, TimeSpan interval)
    {
        this.writeBack = writeBack;
        this.interval = interval;
    }

    /// <summary>Starts the thread on the first call; it then ticks until disposed.</summary>
    public void Start()
    {
        lock (stop)
        {
            if (stop.IsCancellationRequested || thread is not null) return;
            thread = new Thread(Loop) { IsBackground = true, Name = "prefs write-back" };
            thread.Start();
        }
    }

    private void Loop()
    {
        while (!stop.Token.WaitHandle.WaitOne(interval)) writeBack();
    }

    public void Dispose()
    {
        Thread? running;
        lock (stop)
        {
            stop.Cancel();
            running = thread;
        }
        running?.Join();
        stop.Dispose();
    }
}
