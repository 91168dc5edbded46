using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.EndToEnd;

/// <summary>The whole game from the splash on a headless host whose pointer the built-in player drives.</summary>
public sealed class AutoplayRig : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public AutoplayRig(float accuracy, int seed, params (string Key, string? Value)[] settings)
    {
        Directory.CreateDirectory(dataDirectory);
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.IsFetchError = false;
        var options = new HostOptions { DataDirectory = dataDirectory, Seed = seed, Settings = HeadlessFixture.Settings(settings) };
        Host = new GameHost(new PointerInjector(new HeadlessBackend(1080, 1920)), options);
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.UrlOpener = _ => { };
        GameScenes.Register();
        Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Player = Autoplayer.Install(accuracy);
        Exit = ResultExit.Install(1);
    }

    public GameHost Host { get; }

    public Autoplayer Player { get; }

    public ResultExit Exit { get; }

    /// <summary>Plays until the first result screen has quit the game; false when the frame budget ran out first.</summary>
    public bool PlayOneRun(int maxFrames) => Host.RunUntil(() => Host.HasQuit, maxFrames);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
