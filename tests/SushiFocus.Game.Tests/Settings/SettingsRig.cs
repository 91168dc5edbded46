using System.Diagnostics;
using System.Numerics;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;
using SushiFocus.Game.Tests.App;

namespace SushiFocus.Game.Tests.Settings;

/// <summary>
/// The main scene on the title with the settings read the way the launcher reads them (settings.json in
/// the config folder, then the command line); the folder outlives the host so a second rig sees what
/// the first one saved. Launches of the file manager are recorded, not made.
/// </summary>
public sealed class SettingsRig : IDisposable
{
    public SettingsRig(string folder, params (string Key, string Value)[] commandLine)
    {
        Folder = folder;
        Directory.CreateDirectory(DataDirectory);
        Directory.CreateDirectory(ConfigDirectory);
        var settings = new ConfigurationBuilder()
            .AddJsonFile(source =>
            {
                source.Path = SettingsPath;
                source.Optional = true;
                source.ResolveFileProvider();
                source.OnLoadException = failure => failure.Ignore = true;
            })
            .AddInMemoryCollection(commandLine.Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)))
            .Build();
        Backend = new HeadlessBackend(1080, 1920);
        Host = new GameHost(Backend, new HostOptions { DataDirectory = DataDirectory, ConfigDirectory = ConfigDirectory, Seed = 99, Settings = settings });
        Host.GetService<IRemoteConfigService>(_ => new FakeRemoteConfig());
        FolderOpener.Current.Start = start => Launches.Add(start);
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        AdServices.Current.Max = new FakeMax();
        AdServices.Current.Five = new FakeFive();
        FBConfigUtility.IsFetchError = false;
        GameScenes.Register();
        Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Host.RunFrames(2);
        Screens = BasePresenter.Instance!;
        Screens.splashPresenter.SceneObject.SetActive(false);
        Screens.titlePresenter.Show();
        Host.RunSeconds(0.6);
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public string Folder { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

    public string ConfigDirectory => Path.Combine(Folder, "config");

    public string SettingsPath => Path.Combine(ConfigDirectory, UserSettingsFile.FileName);

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public BasePresenter Screens { get; }

    public List<ProcessStartInfo> Launches { get; } = new();

    public SettingsScreen Screen => SceneObject.FindFirstActive<DesktopControls>()!.Settings!;

    /// <summary>Opens the screen the way the title's button will, and lets it settle so it takes presses.</summary>
    public SettingsScreen Open()
    {
        Assert.True(SettingsScreen.Open());
        PressGuard.Settle(Host);
        return Screen;
    }

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Host.Input.Enqueue(InputEvent.KeyPress(key, modifiers, Host.Backend.MonotonicSeconds));
        Host.RunFrame();
    }

    /// <summary>Tabs until the button has the focus, at most once round.</summary>
    public void FocusByTab(Button button)
    {
        for (var i = 0; i < 20 && !ReferenceEquals(KeyboardFocus.FocusedButton, button); i++) Key(Engine.Input.Key.Tab);
        Assert.Same(button, KeyboardFocus.FocusedButton);
    }

    public void Click(Button button)
    {
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;
        Backend.Tap(centre);
        Host.RunFrames(3);
    }

    /// <summary>The screen point at the given share of the way across the slider's track.</summary>
    public static Vector2 Across(Slider slider, float share)
    {
        var rect = ((RectTransform)slider.Transform).ScreenRect;
        return new Vector2(rect.X + share * rect.Width, rect.Center.Y);
    }

    /// <summary>The settings file as the next start reads it.</summary>
    public IConfiguration SavedFile() => new ConfigurationBuilder().AddJsonFile(SettingsPath, optional: true).Build();

    public void Dispose() => Host.Dispose();

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
