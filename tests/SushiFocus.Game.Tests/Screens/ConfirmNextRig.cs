using SushiFocus.Game.Tests.App;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Screens;

/// <summary>The main scene on a 1080×1920 headless host, with every ad format on a scripted MAX and remote values set by the test.</summary>
public sealed class ConfirmNextRig : IDisposable
{
    public ConfirmNextRig(params (string Key, string Value)[] remote)
    {
        Fx = new HeadlessFixture(1080, 1920);
        foreach (var (key, value) in remote) Remote.Values[key] = value;
        Fx.Host.GetService<IRemoteConfigService>(_ => Remote);
        AdServices.Current.Max = Max;
        AdServices.Current.Five = new FakeFive();
        GlobalParams.IsShowBannerMax = true;
        GlobalParams.IsShowRectangleMax = true;
        GlobalParams.IsShowMovieAdMax = true;
        GlobalParams.IsShowInterstitialMax = true;
        GameScenes.Register();
        Fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Fx.Host.RunFrame();
        Host = BasePresenter.Instance!;
        Host.splashPresenter.SceneObject.SetActive(false);
        Ads = Host.confirmPresenter.adManager!;
        Ads.InitSubject();
        Ads.MaxInit();
        GlobalParams.StageNumber = 1;
    }

    public HeadlessFixture Fx { get; }
    public FakeMax Max { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public BasePresenter Host { get; }
    public AdManager Ads { get; }

    /// <summary>The dialog screen is up with the network error that only offers OK.</summary>
    public bool ShowsNetworkErrorOk =>
        Host.dialogPresenter.SceneObject.ActiveSelf && Host.dialogPresenter.showType == Game.Screens.Enums.DialogType.NetWorkErrorOk;

    public static void SetOffline(bool offline) =>
        Application.ReachabilityOverride = offline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Lets the button settle on screen, taps its centre and lets the press and release pass.</summary>
    public void Tap(Button button)
    {
        PressGuard.Settle(Fx.Host);
        Fx.Backend.Tap(((RectTransform)button.Transform).ScreenRect.Center);
        Fx.Host.RunFrames(2);
    }

    public void Dispose() => Fx.Dispose();
}
