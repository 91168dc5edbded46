using System.Globalization;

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
    public const string PlayBenchName = "play";
    public const string StartupBenchName = "startup";
    public const string AutoplayBenchName = "autoplay";
    public const string HistoryBenchName = "history";
    public const string InputBenchName = "input";
    public const string PlayScreenName = "play";
    public const string HistoryScreenName = "history";
    public const string DailyScreenName = "daily";

    public IReadOnlyDictionary<string, string?> SettingOverrides { get; init; } = new Dictionary<string, string?>();

    public const string Usage = """
        Usage: SushiFocus [options]
          --window WxH          window size in pixels (default: the last size, else 9:16 at 90 % of the monitor; 540x960 with --screenshot)
          --headless            run without a window (fixed 1/30 s frames, no drawing)
          --frames N            quit after N frames
          --screenshot FILE     save a PNG of frame N (with --frames) and quit
          --bench [NAME]        run the benchmark scene, or 'play', 'startup', 'autoplay', 'input' or 'history' figures
          --start-screen NAME   open 'play' or 'history' at once, skipping the splash and title
          --daily               start the day's challenge at once, skipping the splash and title
          --date YYYY-MM-DD     the daily challenge's date instead of today's
          --demo                show the engine demo instead of the game
          --data-dir DIR        folder for saved data and logs
          --seed N              seed of the shared random source (replayable runs)
          --autoplay            let the built-in player play (taps like a person)
          --autoplay-accuracy P share of right answers of the built-in player, 0 to 1 (default 0.9)
          --autoplay-search-ms B the built-in player takes B ms longer per dish in the row (default 30)
          --exit-after-results N quit after the result screen has shown N times (with --screenshot and no
                                --frames: save the settled result's picture first)
          --export FILE         write every recorded attempt to FILE (.csv with a header, or .jsonl) and exit
          --report              print the history's summary, one figure a line, and exit
          --Section:Key VALUE   override a setting, e.g. --Font:Path /path/font.ttf
          --help                show this text
        """;

    /// <summary>Parses the arguments; a malformed command line yields an error text instead of options.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var overrides = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            int IntValue(int min)
            {
                var v = Value();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
                    throw new FormatException($"{arg} expects a whole number ≥ {min}, not '{v}'.");
                return n;
            }
            try
            {
                switch (arg)
                {
                    case "--headless": o = o with { Headless = true }; break;
                    case "--bench":
                        var named = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                        o = o with { Bench = true, BenchName = named ? Known(Value(), PlayBenchName, StartupBenchName, AutoplayBenchName, InputBenchName, HistoryBenchName) : null };
                        break;
                    case "--start-screen": o = o with { StartScreen = Known(Value(), PlayScreenName, HistoryScreenName) }; break;
                    case "--daily": o = o with { StartScreen = DailyScreenName }; break;
                    case "--date":
                        var date = Value();
                        if (!Game.Services.Daily.DailyBook.TryParse(date, out _)) throw new FormatException($"--date expects a date YYYY-MM-DD, not '{date}'.");
                        overrides[Game.Services.Daily.DailySession.DateSetting] = date;
                        break;
                    case "--demo": o = o with { Demo = true }; break;
                    case "--help" or "-h": o = o with { Help = true }; break;
                    case "--frames": o = o with { Frames = IntValue(1) }; break;
                    case "--seed": o = o with { Seed = IntValue(int.MinValue) }; break;
                    case "--autoplay": o = o with { Autoplay = true }; break;
                    case "--autoplay-accuracy": o = o with { AutoplayAccuracy = ShareValue(arg, Value()) }; break;
                    case "--autoplay-search-ms": o = o with { AutoplaySearchMs = MillisecondsValue(arg, Value()) }; break;
                    case "--export":
                        var exportPath = Value();
                        if (!Game.Services.History.HistoryExport.IsKnownFormat(exportPath)) throw new FormatException($"--export writes .csv or .jsonl, not '{exportPath}'.");
                        o = o with { ExportPath = exportPath };
                        break;
                    case "--report": o = o with { Report = true }; break;
                    case "--exit-after-results": o = o with { ExitAfterResults = IntValue(1) }; break;
                    case "--screenshot": o = o with { ScreenshotPath = Value() }; break;
                    case "--data-dir": o = o with { DataDirectory = Value() }; break;
                    case "--window":
                        var (w, h) = ParseSize(Value());
                        o = o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
                        break;
                    default:
                        if (arg.StartsWith("--", StringComparison.Ordinal) && arg.Contains(':', StringComparison.Ordinal))
                        {
                            var eq = arg.IndexOf('=', StringComparison.Ordinal);
                            if (eq > 0) overrides[arg[2..eq]] = arg[(eq + 1)..];
                            else overrides[arg[2..]] = Value();
                            break;
                        }
                        throw new FormatException($"Unknown option '{arg}'.");
                }
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        return (o with { SettingOverrides = overrides }, null);
    }

    private static string Known(string value, params string[] known) =>
        known.Contains(value) ? value : throw new FormatException($"Unknown name '{value}'; known: {string.Join(", ", known)}.");

    private static float ShareValue(string arg, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0f and <= 1f
            ? p
            : throw new FormatException($"{arg} expects a number from 0 to 1, not '{text}'.");

    private static float MillisecondsValue(string arg, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) && ms is >= 0f and <= 1000f
            ? ms
            : throw new FormatException($"{arg} expects milliseconds from 0 to 1000, not '{text}'.");

    private static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) &&
            w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
        {
            return (w, h);
        }
        throw new FormatException($"--window expects WIDTHxHEIGHT between 64 and 8192, not '{text}'.");
    }
}
