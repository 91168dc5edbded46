using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the settings card in the dialogs' look, hidden, on the given dialog layer: a dimmed
/// backdrop that takes every press, a rounded paper card with a title, two volume sliders, switches for
/// full screen and reduced motion, the languages, the window sizes, the data folder and a close button. Every widget
/// the screen uses is set on it.
/// </summary>
public static class SettingsScreenLayout
{
    private static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
    private static readonly Color Track = new(0.88f, 0.82f, 0.76f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private const float CardWidth = 960;
    private const float LabelX = -440;

    // In the order of GameLanguage.All.
    private static readonly string[] LanguageNames = ["日本語", "English"];

    public static SettingsScreen Build(Transform dialogLayer)
    {
        var root = UiBuild.Stretched("SettingsScreen", dialogLayer);
        UiBuild.Panel(root, Backdrop);
        var fixedRatio = UiBuild.Stretched("FixScreenRate", root.Transform);
        fixedRatio.Transform.LocalScale = Util.GetTabletCanvasScale();
        // Raised a little so the bottom banner never covers the close button.
        var card = UiBuild.Placed("SettingsCard", fixedRatio.Transform, new Vector2(0.5f), new Vector2(0, 80), new Vector2(CardWidth, 1640)).Transform;
        UiBuild.Panel(card.SceneObject, MainSceneBuilder.Paper, cornerRadius: 48);

        var screen = root.AddComponent<SettingsScreen>();
        UiBuild.Label(UiBuild.Placed("Title", card, Top, new Vector2(0, -100), new Vector2(820, 120)), SettingsScreen.TitleText, 80, MainSceneBuilder.Tuna);

        Heading(card, "settings.music", -205);
        screen.musicValueText = Value(card, -205);
        screen.musicSlider = VolumeSlider(card, "MusicSlider", -280);
        Heading(card, "settings.effects", -370);
        screen.effectValueText = Value(card, -370);
        screen.effectSlider = VolumeSlider(card, "EffectSlider", -445);

        Heading(card, "settings.fullscreen", -550);
        screen.fullscreenButton = Switch(card, "FullscreenButton", -550);
        Heading(card, "settings.reducedmotion", -665);
        screen.reducedMotionButton = Switch(card, "ReducedMotionButton", -665);

        // Each language is named in its own words, so it can be found whatever the screen speaks.
        Heading(card, "settings.language", -780);
        screen.languageButtons = new Button[GameLanguage.All.Count];
        for (var i = 0; i < screen.languageButtons.Length; i++)
        {
            screen.languageButtons[i] = UiBuild.CaptionButton(card, $"Language{i}Button", Top, new Vector2(155 + i * 180, -780), new Vector2(170, 100),
                SettingsScreen.OffColor, LanguageNames[i], fontSize: 42);
        }

        Heading(card, "settings.windowsize", -890);
        screen.sizeButtons = new Button[WindowSizePreset.All.Count];
        for (var i = 0; i < screen.sizeButtons.Length; i++)
        {
            var preset = WindowSizePreset.All[i];
            var position = new Vector2(i % 2 == 0 ? -215 : 215, -990 - i / 2 * 115);
            screen.sizeButtons[i] = preset.IsFit
                ? UiBuild.CaptionButton(card, $"Size{i}Button", Top, position, new Vector2(410, 100), SettingsScreen.OffColor, new TextKey("settings.fit"), fontSize: 44)
                : UiBuild.CaptionButton(card, $"Size{i}Button", Top, position, new Vector2(410, 100), SettingsScreen.OffColor, preset.Label, fontSize: 44);
        }

        Heading(card, "settings.datafolder", -1215);
        var path = UiBuild.Label(UiBuild.Placed("DataFolder", card, Top, new Vector2(0, -1275), new Vector2(880, 80)), "", 34, MainSceneBuilder.Ink);
        screen.dataFolderText = path;
        screen.openFolderButton = UiBuild.CaptionButton(card, "OpenFolderButton", Top, new Vector2(0, -1360), new Vector2(560, 100), SettingsScreen.OffColor,
            new TextKey("settings.openfolder"), fontSize: 46);

        screen.closeButton = UiBuild.CaptionButton(card, "CloseButton", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(360, 150), SettingsScreen.OnColor,
            new TextKey("settings.close"), cornerRadius: 40, fontSize: 60);
        root.SetActive(false);
        return screen;
    }

    private static void Heading(Transform card, string key, float y) =>
        UiBuild.Label(Row(card, "Heading", y, LabelX, 560), new TextKey(key), 52, MainSceneBuilder.Ink, TextAlignment.MiddleLeft);

    private static Text Value(Transform card, float y) =>
        UiBuild.Label(Row(card, "Value", y, 240, 200), "", 52, MainSceneBuilder.Tuna, TextAlignment.MiddleRight);

    // A row piece whose left edge sits at x from the card's centre line.
    private static SceneObject Row(Transform card, string name, float y, float x, float width) =>
        UiBuild.Placed(name, card, Top, new Vector2(x + width / 2, y), new Vector2(width, 90));

    private static Button Switch(Transform card, string name, float y) =>
        UiBuild.CaptionButton(card, name, Top, new Vector2(300, y), new Vector2(240, 100), SettingsScreen.OffColor, SettingsScreen.Off, fontSize: 48);

    // The track takes the pointer and the focus; the fill and the knob only show the value.
    private static Slider VolumeSlider(Transform card, string name, float y)
    {
        var track = UiBuild.Placed(name, card, Top, new Vector2(0, y), new Vector2(800, 44));
        UiBuild.Panel(track, Track, cornerRadius: 22);
        var fill = UiBuild.Stretched("Fill", track.Transform);
        UiBuild.Panel(fill, SettingsScreen.OnColor, cornerRadius: 22).RaycastTarget = false;
        var knob = UiBuild.Placed("Knob", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        UiBuild.Panel(knob, Color.White, cornerRadius: 42);
        var dot = UiBuild.Placed("Dot", knob.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44));
        UiBuild.Panel(dot, SettingsScreen.OnColor, cornerRadius: 22).RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.Fill = (RectTransform)fill.Transform;
        slider.Handle = (RectTransform)knob.Transform;
        return slider;
    }
}
