/*
 * Times one start of the game in a real window and prints how far it runs past the fixed waits.
 * Run gets a port from FreePort, leaves Serve answering on it in the background, and only then
 * starts the clock, opens the window and runs the main scene until the title is active. Serve
 * shares just the listener with Run and ends once Run disposes it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Real time from launch to the title's Show in the window, with remote configuration served by a local
/// HTTP server and no app-open unit, set against the fixed waits of the splash and ad start-up.
/// </summary>
public static class StartupBench
{
    // Splash settle 0.25 s, FIVE start-up pause and three request pauses, and the 0.5 s fade.
    public const double FixedWaitSeconds = 1.4;
    public const double TargetOverSeconds = 0.4;
    private const string Document = """{"AndroidMaxAppOpen": ""}""";

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("startup: skipped, no display (run under xvfb-run)");
            return ExitCodes.Ok;
        }
        var port = FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        _ = Serve(server);
        // The in-memory source is added last, so its address wins over one in the host's settings;
        // the other settings pass through.
        var settings = new ConfigurationBuilder()
            .AddConfiguration(hostOptions.Settings)
            .AddInMemoryCollection([new(RemoteConfigService.UrlSetting, $"http://127.0.0.1:{port}/config.json")])
            .Build();
        // A new GUID in the name gives the host a folder without saves from an earlier run.
        var fresh = Path.Combine(hostOptions.DataDirectory, "bench-startup-" + Guid.NewGuid().ToString("N"));
        var watch = Stopwatch.StartNew();
        var window = BackendFactory.OpenWindow(BackendFactory.WindowOptions(options, settings, hidden: false) with { Audio = false }, hostOptions.DataDirectory);
        using var host = new GameHost(window, hostOptions with { Settings = settings, DataDirectory = fresh }, manualClock: false);
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        // While Instance is null the comparison is false, so the wait goes on until the presenter
        // exists and its title is active.
        var shown = host.RunUntil(() => BasePresenter.Instance?.titlePresenter.SceneObject.ActiveSelf == true, 100_000);
        var seconds = watch.Elapsed.TotalSeconds;
        var over = seconds - FixedWaitSeconds;
        // For example, 1.7 s real is 0.3 s over and meets the target. A missed target is only
        // printed; the exit code is a failure when the title never showed.
        Console.WriteLine(shown
            ? $"startup to title: {seconds:F3} s real, fixed waits {FixedWaitSeconds:F1} s, over by {over:F3} s (target ≤ {TargetOverSeconds:F1} s: {(over <= TargetOverSeconds ? "met" : "missed")})"
            : "startup: the title never showed");
        return shown ? ExitCodes.Ok : ExitCodes.Failure;
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the probe is stopped so that the HTTP listener
        // can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static async Task Serve(HttpListener server)
    {
        var body = Encoding.UTF8.GetBytes(Document);
        while (server.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is how this loop normally
            // ends.
            try { context = await server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
