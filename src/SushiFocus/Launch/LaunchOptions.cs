namespace SushiFocus.Launch;

/// <summary>
/// The command line of the game. Known switches become typed options; <c>--Section:Key value</c>
/// (or <c>--Section:Key=value</c>) pairs become setting overrides. Unknown switches are errors.
/// </summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>The size came from <c>--window</c>; otherwise the window takes the remembered size or fits the monitor (not for screenshots).</summary>
    public bool WindowSizeGiven { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Frames { get; init; }
    public bool Bench { get; init; }

    /// <summary>Which benchmark <c>--bench</c> runs: the engine scene, or <see cref="PlayBenchName"/>.</summary>
    public string? BenchName { get; init; }

    /// <summary>A screen opened right after start-up instead of the splash: <see cref="PlayScreenName"/> or <see cref="HistoryScreenName"/>.</summary>
    public string? StartScreen { get; init; }
    public bool Demo { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool Help { get; init; }

    /// <summary>The built-in player plays the game.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Share of the built-in player's answers that are right, from 0 to 1.</summary>
    public float AutoplayAccuracy { get; init; } = 0.9f;

    /// <summary>Milliseconds the built-in player's search takes per dish in the row.</summary>
    public float AutoplaySearchMs { get; init; } = Game.App.Autoplay.Autoplayer.DefaultSearchMsPerDish;

    /// <summary>Write every recorded attempt to this file (.csv or .jsonl) and exit.</summary>
    public string? ExportPath { get; init; }

    /// <summary>Print the history's summary, one figure a line, and exit.</summary>
    public bool Report { get; init; }

    /// <summary>Quit once the result screen has shown this many times.</summary>
    public int? ExitAfterResults { get; init; }

    /// <summary>Play the daily challenge (<c>--daily</c>, which opens its start screen).</summary>
    public bool Daily => StartScreen == DailyScreenName;

    /// <summary>The day the game takes as today, from <c>--date YYYY-MM-DD</c>.</summary>
    public DateOnly? Date { get; init; }

    public const string PlayBenchName = "play";
    public const string StartupBenchName = "startup";
    public const string AutoplayBenchName = "autoplay";
    public const string HistoryBenchName = "history";
    public const string InputBenchName = "input";
    public const string PlayScreenName = "play";
    public const string HistoryScreenName = "history";
    public const string DailyScreenName = "daily";

    public IReadOnlyDictionary<string, string?> SettingOverrides { get; init; } = new Dictionary<string, string?>();

    /// <summary>The help text, listing every option.</summary>
    public static string Usage => LaunchCommand.Instance.Usage;

    /// <summary>Parses the arguments; a malformed command line yields an error text instead of options.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var parser = LaunchCommand.Instance;
        var (rest, overrides, error) = SettingArguments.Split(args, parser.IsOption);
        return error is null ? parser.Parse(rest, overrides) : (null, error);
    }
}
