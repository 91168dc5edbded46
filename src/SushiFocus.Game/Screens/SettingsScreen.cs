using System.Globalization;
using R3;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The settings card ("Settings") on the dialogs' layer: music and effect volumes heard at once, full
/// screen, window sizes, reduced motion, the language and the data folder with a button that opens it. Every change
/// is saved when it is made (a dragged volume when the pointer comes up). Esc and its close button
/// close it; what was under it is left as it was.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public static readonly TextKey TitleText = new("settings.title");

    public static string On => GameText.Get("settings.on");

    public static string Off => GameText.Get("settings.off");

    public static readonly Color OnColor = new(0.86f, 0.3f, 0.2f);
    public static readonly Color OffColor = new(0.55f, 0.47f, 0.42f);

    public Slider musicSlider = null!;
    public Slider effectSlider = null!;
    public Text musicValueText = null!;
    public Text effectValueText = null!;
    public Button fullscreenButton = null!;
    public Button reducedMotionButton = null!;
    public Button[] sizeButtons = [];
    public Button[] languageButtons = [];
    public Text dataFolderText = null!;
    public Button openFolderButton = null!;
    public Button closeButton = null!;

    public bool IsShowing => SceneObject.ActiveInHierarchy;

    private static UserSettings Settings => UserSettings.Current;

    /// <summary>Opens the running game's settings screen; false before the desktop controls have made it.</summary>
    public static bool Open()
    {
        if (SceneObject.FindFirstActive<DesktopControls>()?.Settings is not { } screen) return false;
        screen.Show();
        return true;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        musicSlider.SetWithoutNotify(Settings.MusicVolume);
        effectSlider.SetWithoutNotify(Settings.EffectVolume);
        dataFolderText.Value = GameHost.Current.Options.DataDirectory;
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Esc does what the close button does, under the same press guard.</summary>
    public void Escape() => KeyboardFocus.Press(closeButton);

    protected override void Start()
    {
        BindVolume(musicSlider, (v, save) => Settings.SetMusicVolume(v, save));
        BindVolume(effectSlider, (v, save) => Settings.SetEffectVolume(v, save));
        Bind(fullscreenButton, () => Settings.SetFullscreen(!GameHost.Current.Backend.IsFullscreen));
        Bind(reducedMotionButton, () => Settings.SetReducedMotion(!Settings.ReducedMotion));
        for (var i = 0; i < sizeButtons.Length && i < WindowSizePreset.All.Count; i++)
        {
            var preset = WindowSizePreset.All[i];
            Bind(sizeButtons[i], () => Settings.SetWindowSize(preset));
        }
        for (var i = 0; i < languageButtons.Length && i < GameLanguage.All.Count; i++)
        {
            var language = GameLanguage.All[i];
            Bind(languageButtons[i], () => Settings.SetLanguage(language));
        }
        Bind(openFolderButton, () => FolderOpener.Current.Open(GameHost.Current.Options.DataDirectory));
        Bind(closeButton, Hide);
    }

    // Full screen can also change by F11 while the card is open.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        musicValueText.Value = Percent(musicSlider.Value);
        effectValueText.Value = Percent(effectSlider.Value);
        var backend = GameHost.Current.Backend;
        ShowSwitch(fullscreenButton, backend.IsFullscreen);
        ShowSwitch(reducedMotionButton, Settings.ReducedMotion);
        for (var i = 0; i < sizeButtons.Length && i < WindowSizePreset.All.Count; i++)
        {
            var preset = WindowSizePreset.All[i];
            var chosen = preset.IsFit
                ? ReferenceEquals(Settings.WindowSize, preset)
                : !backend.IsFullscreen && backend.ScreenWidth == preset.Width && backend.ScreenHeight == preset.Height;
            if (sizeButtons[i].GetComponent<Image>() is { } image) image.Color = chosen ? OnColor : OffColor;
        }
        for (var i = 0; i < languageButtons.Length && i < GameLanguage.All.Count; i++)
        {
            if (languageButtons[i].GetComponent<Image>() is { } image) image.Color = Settings.Language == GameLanguage.All[i] ? OnColor : OffColor;
        }
    }

    private static void ShowSwitch(Button button, bool on)
    {
        if (button.GetComponent<Image>() is { } image) image.Color = on ? OnColor : OffColor;
        if (button.SceneObject.GetComponentInChildren<Text>() is { } caption) caption.Value = on ? On : Off;
    }

    private static string Percent(float value) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value * 100):0}%");

    private void Bind(Button button, Action onClick) =>
        Util.TouchButton(button, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ => onClick()).AddTo(this);

    // Heard at every step, saved when a drag ends or a key steps.
    private void BindVolume(Slider slider, Action<float, bool> apply)
    {
        slider.OnValueChanged.Subscribe(v => apply(v, !slider.IsDragging)).AddTo(this);
        slider.Button.OnPointerUp.Subscribe(_ => apply(slider.Value, true)).AddTo(this);
    }
}
