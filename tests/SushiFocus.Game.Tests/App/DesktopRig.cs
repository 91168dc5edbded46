using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.App;

/// <summary>The main scene on a stand-in window, past the splash on the title, with scripted MAX ads and remote values set by the test; keys carry their read time.</summary>
public sealed class DesktopRig : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public DesktopRig(params (string Key, string Value)[] remote)
    {
        Directory.CreateDirectory(dataDirectory);
        Window = new WindowStandIn(new HeadlessBackend(1080, 1920));
        Host = new GameHost(Window, new HostOptions { DataDirectory = dataDirectory, Seed = 4321 });
        foreach (var (key, value) in remote) Remote.Values[key] = value;
        Host.GetService<IRemoteConfigService>(_ => Remote);
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.UrlOpener = uri => OpenedUrls.Add(uri);
        AdServices.Current.Max = new FakeMax();
        AdServices.Current.Five = new FakeFive();
        GlobalParams.IsShowBannerMax = GlobalParams.IsShowRectangleMax = GlobalParams.IsShowMovieAdMax = GlobalParams.IsShowInterstitialMax = true;
        FBConfigUtility.IsFetchError = false;
        GameScenes.Register();
        Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Host.RunFrames(2);
        Screens = BasePresenter.Instance!;
        Screens.splashPresenter.SceneObject.SetActive(false);
        var ads = Screens.confirmPresenter.adManager!;
        ads.InitSubject();
        ads.MaxInit();
        GlobalParams.StageNumber = 1;
        Screens.titlePresenter.Show();
        Host.RunSeconds(0.6);
    }

    public GameHost Host { get; }

    public WindowStandIn Window { get; }

    public FakeRemoteConfig Remote { get; } = new();

    public BasePresenter Screens { get; }

    public List<Uri> OpenedUrls { get; } = new();

    public DesktopControls Controls => SceneObject.FindFirstActive<DesktopControls>()!;

    public SelectPresenter Select => Screens.selectPresenter;

    /// <summary>One key, read now, and the frame that takes it.</summary>
    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Host.Input.Enqueue(InputEvent.KeyPress(key, modifiers, Host.Backend.MonotonicSeconds));
        Host.RunFrame();
    }

    /// <summary>Lets the screen settle, then tabs until the button has the focus (at most once round) and presses Enter.</summary>
    public void PressByKeyboard(Button button)
    {
        PressGuard.Settle(Host);
        for (var i = 0; i < 12 && !ReferenceEquals(KeyboardFocus.FocusedButton, button); i++) Key(Engine.Input.Key.Tab);
        Assert.Same(button, KeyboardFocus.FocusedButton);
        Key(Engine.Input.Key.Enter);
    }

    /// <summary>What the focus visits from the first Tab on, once round: button names, or "dish N" for a dish slot.</summary>
    public List<string> TabOrder()
    {
        PressGuard.Settle(Host);
        KeyboardFocus.Clear();
        var names = new List<string>();
        object? first = null;
        for (var i = 0; i < 30; i++)
        {
            Key(Engine.Input.Key.Tab);
            object? focused = (object?)KeyboardFocus.FocusedButton ?? KeyboardFocus.FocusedTarget;
            if (focused is null || ReferenceEquals(focused, first)) break;
            first ??= focused;
            names.Add(focused is DishFocusTarget dish ? $"dish {dish.Slot}" : ((Button)focused).Name);
        }
        return names;
    }

    /// <summary>Tabs to the dish whose sushi the question asks for and presses Enter on it.</summary>
    public void AnswerByKeyboard(bool correct)
    {
        var manager = PolygonObjectManager.Instance!;
        var wanted = manager.showSushi.FindIndex(s => (s.Name == Select.CorrectSushiId.ToString(System.Globalization.CultureInfo.InvariantCulture)) == correct && s.ActiveInHierarchy);
        for (var i = 0; i < 30 && (KeyboardFocus.FocusedTarget as DishFocusTarget)?.Slot != wanted; i++) Key(Engine.Input.Key.Tab);
        Key(Engine.Input.Key.Enter);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}
