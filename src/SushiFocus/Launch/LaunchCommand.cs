/*
 * Defines the options of the command line, checks their values and turns a parsed line into a
 * LaunchOptions record. The constructor gives the options their value parsers, relaxes their
 * arity, adds them to one command and renders the help text from it. LaunchOptions uses the shared
 * Instance in two steps: IsOption helps to split off the setting overrides, then Parse reads what
 * is left and takes those overrides along. The value readers report a bad value through Fail, and
 * Parse then returns the joined messages in place of options.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Launch;

/// <summary>The game's command line as parser symbols: every option with its value check, and the help text made from them.</summary>
internal sealed class LaunchCommand
{
    /// <summary>
    /// Column at which the help wraps. It is fixed because the text is rendered once and kept, so
    /// it must not depend on the terminal.
    /// </summary>
    private const int HelpWidth = 110;

    /// <summary>
    /// A plain Command brings no options of its own, unlike RootCommand, so help is declared and
    /// added like the rest.
    /// </summary>
    private readonly Command command = new("SushiFocus", "A casual 3D attention game: click the dish that holds the sushi the question names.");
    private readonly HelpOption help = new("--help", "-h") { Description = "show this text" };
    /// <summary>
    /// The nullable size lets Parse tell an absent --window from a given one.
    /// </summary>
    private readonly Option<(int Width, int Height)?> window = new("--window") { HelpName = "WxH", Description = "window size in pixels (default: the last size, else 9:16 at 90 % of the monitor; 540x960 with --screenshot)" };
    private readonly Option<bool> headless = new("--headless") { Description = "run without a window (fixed 1/30 s frames, no drawing)" };
    private readonly Option<int?> frames = new("--frames") { HelpName = "N", Description = "quit after N frames" };
    private readonly Option<string?> screenshot = new("--screenshot") { HelpName = "FILE", Description = "save a PNG of frame N (with --frames) and quit" };
    /// <summary>
    /// ZeroOrOne makes a bare --bench legal. Its name is then null, so Parse detects the option by
    /// its result and not by its value.
    /// </summary>
    private readonly Option<string?> bench = new("--bench") { HelpName = "NAME", Arity = ArgumentArity.ZeroOrOne, Description = "run the benchmark scene, or 'play', 'startup', 'autoplay', 'input' or 'history' figures" };
    private readonly Option<string?> startScreen = new("--start-screen") { HelpName = "NAME", Description = "open 'play' or 'history' at once, skipping the splash and title" };
    private readonly Option<bool> demo = new("--demo") { Description = "show the engine demo instead of the game" };
    private readonly Option<string?> dataDirectory = new("--data-dir") { HelpName = "DIR", Description = "folder for saved data and logs" };
    private readonly Option<int?> seed = new("--seed") { HelpName = "N", Description = "seed of the shared random source (replayable runs)" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "let the built-in player play (taps like a person)" };
    /// <summary>
    /// Parse copies this value into LaunchOptions even when the option is absent, so this default
    /// overrides the record's own 0.9 and the two should stay equal.
    /// </summary>
    private readonly Option<float> autoplayAccuracy = new("--autoplay-accuracy") { HelpName = "P", Description = "share of right answers of the built-in player, 0 to 1", DefaultValueFactory = _ => 0.9f };
    private readonly Option<float> autoplaySearchMs = new("--autoplay-search-ms") { HelpName = "B", Description = "the built-in player takes B ms longer per dish in the row", DefaultValueFactory = _ => Autoplayer.DefaultSearchMsPerDish };
    private readonly Option<int?> exitAfterResults = new("--exit-after-results") { HelpName = "N", Description = "quit after the result screen has shown N times" };
    private readonly Option<string?> export = new("--export") { HelpName = "FILE", Description = "write every recorded attempt to FILE (.csv with a header, or .jsonl) and exit" };
    private readonly Option<bool> report = new("--report") { Description = "print the history's summary, one figure a line, and exit" };
    private readonly Option<bool> daily = new("--daily") { Description = "start the day's challenge at once, skipping the splash and title" };
    private readonly Option<DateOnly?> date = new("--date") { HelpName = "YYYY-MM-DD", Description = "the daily challenge's date instead of today's" };

    /// <summary>
    /// LaunchOptions takes IsOption, Parse and Usage from this one instance, so the splitting of
    /// the arguments and their parsing agree on which names are options.
    /// </summary>
    public static LaunchCommand Instance { get; } = new();

    private LaunchCommand()
    {
        window.CustomParser = r => Each(r, t => ParseSize(r, t));
        frames.CustomParser = r => Each(r, t => WholeNumber(r, t, "--frames", 1));
        exitAfterResults.CustomParser = r => Each(r, t => WholeNumber(r, t, "--exit-after-results", 1));
        // int.MinValue as the minimum admits any int, negative ones too, and selects the error
        // text without a lower bound.
        seed.CustomParser = r => Each(r, t => WholeNumber(r, t, "--seed", int.MinValue));
        autoplayAccuracy.CustomParser = r => Each(r, t => Number(r, t, "--autoplay-accuracy", 0f, 1f, "a number from 0 to 1"));
        autoplaySearchMs.CustomParser = r => Each(r, t => Number(r, t, "--autoplay-search-ms", 0f, 1000f, "milliseconds from 0 to 1000"));
        bench.CustomParser = r => Each(r, t => Known(r, t, LaunchOptions.PlayBenchName, LaunchOptions.StartupBenchName, LaunchOptions.AutoplayBenchName, LaunchOptions.InputBenchName, LaunchOptions.HistoryBenchName));
        startScreen.CustomParser = r => Each(r, t => Known(r, t, LaunchOptions.PlayScreenName, LaunchOptions.HistoryScreenName));
        // Checking the format here refuses a wrong extension as a usage error, before a host is
        // started or the history is read.
        export.CustomParser = r => Each(r, t => HistoryExport.IsKnownFormat(t) ? t : Fail<string?>(r, $"--export writes .csv or .jsonl, not '{t}'."));
        date.CustomParser = r => Each(r, t => ParseDate(r, t));
        // Paths get no check, but reading them through Each still makes the last of several count.
        screenshot.CustomParser = r => Each<string?>(r, t => t);
        dataDirectory.CustomParser = r => Each<string?>(r, t => t);
        // An option left out of this list is not parsed, is missing from the help and is taken for
        // an unknown name by IsOption.
        Option[] all = [window, headless, frames, screenshot, bench, startScreen, demo, dataDirectory, seed, autoplay, autoplayAccuracy, autoplaySearchMs, exitAfterResults, export, report, daily, date, help];
        foreach (var option in all)
        {
            // A value given twice is not an error: the last one wins, so a script can append to a command line.
            if (option.Arity.Equals(ArgumentArity.ExactlyOne)) option.Arity = ArgumentArity.OneOrMore;
            // This reaches --bench, which may now be repeated as well as stand bare. Switches and
            // help keep the arity they have.
            if (option.Arity.Equals(ArgumentArity.ZeroOrOne) && option != help && option.ValueType != typeof(bool)) option.Arity = ArgumentArity.ZeroOrMore;
            command.Options.Add(option);
        }
        // Must stay after the loop: WriteHelp parses with the command and describes the options
        // added so far.
        Usage = WriteHelp();
    }

    /// <summary>The help text, made by the parser from the options above plus the setting overrides it does not parse itself.</summary>
    public string Usage { get; }

    /// <summary>Reads the arguments that are not setting overrides; a malformed line yields every problem the parser found.</summary>
    public (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> overrides)
    {
        // Response files would turn a value starting with '@' into the contents of a file; the game has none.
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Returning here means the GetValue calls below see only arguments that passed their
        // checks; the defaults that Fail hands back never reach LaunchOptions.
        if (result.Errors.Count > 0) return (null, string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        // A bare --bench gives Bench true and BenchName null. --daily beats --start-screen: with
        // "--start-screen history --daily" StartScreen becomes "daily", from which
        // LaunchOptions.Daily is derived.
        var options = new LaunchOptions
        {
            Headless = result.GetValue(headless),
            ScreenshotPath = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            Bench = result.GetResult(bench) is not null,
            BenchName = result.GetValue(bench),
            StartScreen = result.GetValue(daily) ? LaunchOptions.DailyScreenName : result.GetValue(startScreen),
            Demo = result.GetValue(demo),
            DataDirectory = result.GetValue(dataDirectory),
            Seed = result.GetValue(seed),
            Help = result.GetResult(help) is not null,
            Autoplay = result.GetValue(autoplay),
            AutoplayAccuracy = result.GetValue(autoplayAccuracy),
            AutoplaySearchMs = result.GetValue(autoplaySearchMs),
            ExportPath = result.GetValue(export),
            Report = result.GetValue(report),
            ExitAfterResults = result.GetValue(exitAfterResults),
            Date = result.GetValue(date),
            SettingOverrides = WithDate(overrides, result.GetValue(date)),
        };
        // Set apart from the initializer so that without --window the record keeps its 540x960 and
        // WindowSizeGiven stays false.
        if (result.GetValue(window) is { } size) options = options with { WindowWidth = size.Width, WindowHeight = size.Height, WindowSizeGiven = true };
        return (options, null);
    }

    // The daily challenge reads its date as a setting, so --date is one more override.
    private static IReadOnlyDictionary<string, string?> WithDate(IReadOnlyDictionary<string, string?> overrides, DateOnly? day)
    {
        // Without --date the caller's dictionary is passed on as it is.
        if (day is not { } d) return overrides;
        // The copy leaves the caller's dictionary untouched. The comparer has to be named again,
        // as the copy would otherwise compare keys by case. Because the indexer replaces an
        // existing entry, --date wins over the same setting given as an override.
        return new Dictionary<string, string?>(overrides, StringComparer.OrdinalIgnoreCase)
        {
            [Game.Services.Daily.DailySession.DateSetting] = Game.Services.Daily.DailySeed.DateText(d),
        };
    }

    /// <summary>Whether <paramref name="name"/> is one of the options, so <c>--window:800x600</c> stays the option, not a setting.</summary>
    public bool IsOption(string name) => command.Options.Any(o => o.Name == name || o.Aliases.Contains(name));

    /// <summary>
    /// Gets the text by running the command on "--help" with its output sent to a string, so the
    /// help follows the option declarations without a second list to maintain.
    /// </summary>
    private string WriteHelp()
    {
        if (help.Action is HelpAction action) action.MaxWidth = HelpWidth;
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        // Setting overrides bypass the parser, so their line is added to the text it wrote.
        text.WriteLine("Settings:");
        text.WriteLine("  --Section:Key VALUE, --Section:Key=VALUE  override a setting, e.g. --Font:Path /path/font.ttf");
        // The caller ends the text with its own line break, so the trailing one is cut.
        return text.ToString().TrimEnd();
    }

    // Every given value is checked; the last one counts.
    private static T Each<T>(ArgumentResult result, Func<string, T> read)
    {
        // With no token the loop is skipped and the default is returned: null for the nullable
        // types, as for a bare --bench.
        var value = default(T)!;
        // An earlier bad value still fails the line: "--frames 0 --frames 5" reads 5 last, but the
        // error for 0 has already been added.
        foreach (var token in result.Tokens) value = read(token.Value);
        return value;
    }

    /// <summary>
    /// Returns a value only so that readers can use it as the other branch of an expression; the
    /// added error is what makes Parse refuse the line.
    /// </summary>
    private static T Fail<T>(ArgumentResult result, string message)
    {
        result.AddError(message);
        return default!;
    }

    /// <summary>
    /// The minimum is inclusive: with 1, "1" passes and "0" fails. A number too large for an int,
    /// such as "2147483648", fails TryParse and gets the same message as text that is no number.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, string text, string name, int min)
    {
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : Fail<int?>(result, min == int.MinValue ? $"{name} expects a whole number, not '{text}'." : $"{name} expects a whole number ≥ {min}, not '{text}'.");
    }

    /// <summary>
    /// Both bounds are inclusive. The invariant culture wants a point, so "0.85" passes and "0,85"
    /// is refused on any system. "NaN" parses as a float but fails the comparisons, so it is
    /// refused too.
    /// </summary>
    private static float Number(ArgumentResult result, string text, string name, float min, float max, string expected)
    {
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : Fail<float>(result, $"{name} expects {expected}, not '{text}'.");
    }

    /// <summary>
    /// The comparison is case-sensitive: "play" is known, "Play" is refused with the list of names.
    /// </summary>
    private static string? Known(ArgumentResult result, string text, params string[] known)
    {
        return known.Contains(text) ? text : Fail<string?>(result, $"Unknown name '{text}'; known: {string.Join(", ", known)}.");
    }

    /// <summary>
    /// "800x600" splits into two parts and yields (800, 600). "800x" fails on its empty second
    /// part, "800x600x2" on its three parts, and "63x600" on the range, whose ends 64 and 8192 are
    /// allowed.
    /// </summary>
    private static (int Width, int Height)? ParseSize(ArgumentResult result, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) &&
            w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
        {
            return (w, h);
        }
        return Fail<(int, int)?>(result, $"--window expects WIDTHxHEIGHT between 64 and 8192, not '{text}'.");
    }

    /// <summary>
    /// DailyBook.TryParse decides which texts are days. The result feeds both LaunchOptions.Date
    /// and the date setting that WithDate adds.
    /// </summary>
    private static DateOnly? ParseDate(ArgumentResult result, string text)
    {
        return Game.Services.Daily.DailyBook.TryParse(text, out var day)
            ? day
            : Fail<DateOnly?>(result, $"--date expects a day as YYYY-MM-DD, not '{text}'.");
    }
}
