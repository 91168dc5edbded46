using System.Globalization;
using SushiFocus.Engine.Hosting;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Content.Texts;

/// <summary>
/// The player-visible texts of the running host in its chosen language, by key (e.g. "title.start").
/// Without a host there is no table, and a lookup gives the key. Log lines and saved values never come
/// from here, so they read the same in every language.
/// </summary>
public static class GameText
{
    /// <summary>The running host's language; Japanese without a host.</summary>
    public static string Language => GameHost.CurrentOrNull is { } host ? UserSettings.Of(host).Language : GameLanguage.Japanese;

    public static bool IsEnglish => Language == GameLanguage.English;

    /// <summary>Counts the language switches, so a label can tell it is out of date without a lookup each frame.</summary>
    public static int Switches { get; private set; }

    internal static void NoteSwitch() => Switches++;

    public static string Get(string key) => GameHost.CurrentOrNull is { } host ? TextBook.Of(host).Get(UserSettings.Of(host).Language, key) : key;

    /// <summary>The text with its {0}, {1}… filled in, numbers written the same way everywhere.</summary>
    public static string Format(string key, params object?[] args)
    {
        var format = Get(key);
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        // A table entry with a broken placeholder shows as written rather than taking the screen down.
        catch (FormatException) { return format; }
    }
}
