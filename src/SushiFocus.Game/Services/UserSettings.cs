using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Services;

/// <summary>
/// The player's own settings: music and effect volumes, full screen, reduced motion, the window size and the language.
/// They are read once per host from the settings (so the command line overrides the file), take effect
/// as soon as they change, and each change is saved at once, key by key, to settings.json in the config
/// folder. A malformed value is logged and its default used.
/// </summary>
public sealed class UserSettings
{
    public const string MusicVolumeKey = "Audio:MusicVolume";
    public const string EffectVolumeKey = "Audio:EffectVolume";
    public const string FullscreenKey = "Display:Fullscreen";
    public const string ReducedMotionKey = "Display:ReducedMotion";
    public const string WindowSizeKey = "Window:Size";
    public const string LanguageKey = "Game:Language";

    /// <summary>With reduced motion, fades take this share of their time.</summary>
    public const float ReducedFadeShare = 0.3f;

    private readonly GameHost host;

    private UserSettings(GameHost host)
    {
        this.host = host;
        File = new UserSettingsFile(Path.Combine(host.Options.ConfigFolder, UserSettingsFile.FileName));
        var settings = host.Options.Settings;
        MusicVolume = ReadVolume(settings, MusicVolumeKey, SoundVolume.DefaultBgm);
        EffectVolume = ReadVolume(settings, EffectVolumeKey, SoundVolume.DefaultSe);
        Fullscreen = ReadBool(settings, FullscreenKey, false);
        ReducedMotion = ReadBool(settings, ReducedMotionKey, false);
        WindowSize = ReadWindowSize(settings[WindowSizeKey]);
        Language = ReadLanguage(settings[LanguageKey]);
    }

    /// <summary>The running host's settings, read on first use.</summary>
    public static UserSettings Current => Of(GameHost.Current);

    /// <summary>Reduced motion is on in the running host (off without one).</summary>
    public static bool IsReducedMotion => GameHost.CurrentOrNull is { } host && Of(host).ReducedMotion;

    public UserSettingsFile File { get; }

    public float MusicVolume { get; private set; }

    public float EffectVolume { get; private set; }

    /// <summary>The full-screen choice; the window follows it at start and whenever it changes.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>No camera shake, no confetti, shorter fades.</summary>
    public bool ReducedMotion { get; private set; }

    /// <summary>The window size last chosen, or null while none was.</summary>
    public WindowSizePreset? WindowSize { get; private set; }

    /// <summary>The language of every player-visible text, one of <see cref="GameLanguage.All"/>.</summary>
    public string Language { get; private set; }

    public static UserSettings Of(GameHost host) => host.GetService(h => new UserSettings(h));

    /// <summary>A fade's time with reduced motion taken into account.</summary>
    public static float FadeSeconds(float seconds) => IsReducedMotion ? seconds * ReducedFadeShare : seconds;

    /// <summary>Puts the window into full screen when that was chosen; the launcher has already sized it.</summary>
    public void ApplyAtStart()
    {
        if (Fullscreen && !host.Backend.IsFullscreen) host.Backend.ToggleFullscreen();
    }

    /// <summary>Heard from the next frame on; <paramref name="save"/> off while a slider is still being dragged.</summary>
    public void SetMusicVolume(float volume, bool save = true)
    {
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (SoundManager.Instance is { } sound) sound.volume.bgm = MusicVolume;
        if (save) Save(MusicVolumeKey, JsonValue.Create(Rounded(MusicVolume)));
    }

    /// <summary>Heard from the next frame on; <paramref name="save"/> off while a slider is still being dragged.</summary>
    public void SetEffectVolume(float volume, bool save = true)
    {
        EffectVolume = Math.Clamp(volume, 0f, 1f);
        if (SoundManager.Instance is { } sound) sound.volume.se = EffectVolume;
        if (save) Save(EffectVolumeKey, JsonValue.Create(Rounded(EffectVolume)));
    }

    public void SetFullscreen(bool on)
    {
        Fullscreen = on;
        if (host.Backend.IsFullscreen != on) host.Backend.ToggleFullscreen();
        Save(FullscreenKey, JsonValue.Create(on));
    }

    public void SetReducedMotion(bool on)
    {
        ReducedMotion = on;
        Save(ReducedMotionKey, JsonValue.Create(on));
    }

    /// <summary>
    /// Resizes the window at once (leaving full screen first): to the preset, or to the portrait size
    /// that fits the monitor; the launcher reopens the window at the size it was closed at.
    /// </summary>
    public void SetWindowSize(WindowSizePreset preset)
    {
        WindowSize = preset;
        if (host.Backend.IsFullscreen) SetFullscreen(false);
        if (preset.IsFit) host.Backend.FitWindowToMonitor();
        else host.Backend.SetWindowSize(preset.Width, preset.Height);
        Save(WindowSizeKey, JsonValue.Create(preset.Value));
    }

    /// <summary>Open screens show the new language from the next frame on; an unknown code is logged and ignored.</summary>
    public void SetLanguage(string language)
    {
        if (GameLanguage.Find(language) is not { } code)
        {
            Log.Warning($"Language '{language}' is none of {string.Join(", ", GameLanguage.All)}; it stays {Language}.");
            return;
        }
        Language = code;
        GameText.NoteSwitch();
        Save(LanguageKey, JsonValue.Create(code));
    }

    private void Save(string key, JsonNode value) => File.Write(key, value);

    // Two decimals are all a slider shows; the file stays readable.
    private static double Rounded(float volume) => Math.Round(volume, 2);

    private static float ReadVolume(IConfiguration settings, string key, float fallback)
    {
        var text = settings[key];
        if (text is null) return fallback;
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v is >= 0f and <= 1f) return v;
        Log.Warning($"Setting {key} '{text}' is not a volume from 0 to 1; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }

    private static bool ReadBool(IConfiguration settings, string key, bool fallback)
    {
        var text = settings[key];
        if (text is null) return fallback;
        if (bool.TryParse(text.Trim(), out var on)) return on;
        Log.Warning($"Setting {key} '{text}' is not true or false; using {(fallback ? "true" : "false")}.");
        return fallback;
    }

    private static string ReadLanguage(string? text)
    {
        if (text is null) return GameLanguage.Japanese;
        if (GameLanguage.Find(text) is { } code) return code;
        Log.Warning($"Setting {LanguageKey} '{text}' is none of {string.Join(", ", GameLanguage.All)}; using {GameLanguage.Japanese}.");
        return GameLanguage.Japanese;
    }

    private static WindowSizePreset? ReadWindowSize(string? text)
    {
        if (text is null) return null;
        if (WindowSizePreset.Find(text) is { } preset) return preset;
        Log.Warning($"Setting {WindowSizeKey} '{text}' is none of {string.Join(", ", WindowSizePreset.All.Select(p => p.Value))}; it is ignored.");
        return null;
    }
}
