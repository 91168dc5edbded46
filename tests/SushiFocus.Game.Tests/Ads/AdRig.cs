using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Ads;

/// <summary>A headless host with fake networks (MAX with its key unless left out), remote values, one AdManager, and the four flags set by the test.</summary>
public sealed class AdRig : IDisposable
{
    /// <summary>The MAX SDK key the rig sets along with its MAX.</summary>
    public const string MaxKey = "test-sdk-key";

    public AdRig(int width = 1080, int height = 1920, bool banner = false, bool rectangle = false, bool movie = false,
        bool interstitial = false, bool withMax = true, (string Key, string? Value)[]? settings = null, params (string Key, string Value)[] remote)
    {
        Fx = new HeadlessFixture(width, height, settings: HeadlessFixture.Settings([(Consts.MaxSdkKeySetting, withMax ? MaxKey : null), .. settings ?? []]));
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Fx.Host.SyncContext);
        Log.AddSink(Logs);
        foreach (var (key, value) in remote) Remote.Values[key] = value;
        Fx.Host.GetService<IRemoteConfigService>(_ => Remote);
        var services = AdServices.Current;
        services.Max = withMax ? Max : null;
        services.Five = Five;
        services.Analytics = Analytics;
        GlobalParams.IsShowBannerMax = banner;
        GlobalParams.IsShowRectangleMax = rectangle;
        GlobalParams.IsShowMovieAdMax = movie;
        GlobalParams.IsShowInterstitialMax = interstitial;
        Ads = new SceneObject("Ads").AddComponent<AdManager>();
    }

    private readonly SynchronizationContext? outerContext;

    public HeadlessFixture Fx { get; }
    public FakeMax Max { get; } = new();
    public FakeFive Five { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public MemoryLogSink Logs { get; } = new();
    public AdManager Ads { get; }

    public static bool Muted => SoundManager.Instance!.volume.mute;

    public IEnumerable<string> Warnings => Logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>Runs <see cref="AdManager.Init"/> and lets the app-open wait and every start-up pause pass.</summary>
    public void StartUp()
    {
        Ads.Init();
        Fx.Host.RunSeconds(11);
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Fx.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
