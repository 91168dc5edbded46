/*
 * Covers the way from the command line to a running game: parsing into options, error messages and
 * exit codes, the help text, and two decisions about the graphics driver. Most tests call the
 * parser directly, which returns either options or an error and leaves the other null. Some also
 * call the program's entry point in this process for its exit code. Where the real output streams
 * or a missing display matter, a helper starts the built game as a child process and returns its
 * code and both streams.
 */
using System.Diagnostics;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class LaunchTests
{
    /// <summary>
    /// Values may follow after a space, an equals sign or a colon. A repeated option takes its last
    /// value, so "--frames 5" and then "--frames 2" gives 2. Without --window the size is 540 by
    /// 960, and without --frames the count is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "800x600", "--frames", "3" }, 800, 600, 3)]
    [InlineData(new[] { "--headless", "--Font:Path=/x.ttf" }, 540, 960, null)]
    [InlineData(new[] { "--window:1024x768", "--frames=2" }, 1024, 768, 2)]
    [InlineData(new[] { "--frames", "5", "--window", "640x480", "--frames", "2" }, 640, 480, 2)]
    public void Command_line_is_read_into_options(string[] args, int width, int height, int? frames)
    {
        var (options, error) = LaunchOptions.Parse(args);
        Assert.Null(error);
        Assert.Equal((width, height, frames), (options!.WindowWidth, options.WindowHeight, options.Frames));
    }

    [Theory]
    [InlineData("--window", "huge")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--fly")]
    [InlineData("--start-screen", "foo")]
    [InlineData("--autoplay-accuracy", "1.5")]
    [InlineData("--exit-after-results", "0")]
    public void Malformed_command_line_is_an_error_not_a_crash(params string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    // Every option of the game; the help text must list each, so an option added without a line in the help is caught.
    public static readonly TheoryData<string> AllOptions = new()
    {
        "--window", "--headless", "--frames", "--screenshot", "--bench", "--start-screen", "--demo", "--data-dir", "--seed",
        "--autoplay", "--autoplay-accuracy", "--autoplay-search-ms", "--exit-after-results", "--export", "--report",
        "--daily", "--date", "--help", "--Section:Key",
    };

    /// <summary>
    /// Each row pairs a piece of the expected message with the arguments that cause it. A bad value
    /// is an error even when a valid repeat follows, as in "--frames x --frames 3", and a date must
    /// exist in the calendar, so 29 February 2025 is refused.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized", "--fly")]
    [InlineData("Unrecognized", "stray")]
    [InlineData("'--frames'", "--frames")]
    [InlineData("--frames expects a whole number ≥ 1, not 'many'.", "--frames", "many")]
    [InlineData("--window expects WIDTHxHEIGHT between 64 and 8192, not '10x10'.", "--window", "10x10")]
    [InlineData("--window expects WIDTHxHEIGHT between 64 and 8192, not '800x'.", "--window", "800x")]
    [InlineData("--seed expects a whole number, not '1.5'.", "--seed", "1.5")]
    [InlineData("--autoplay-accuracy expects a number from 0 to 1, not '-0.1'.", "--autoplay-accuracy", "-0.1")]
    [InlineData("--autoplay-search-ms expects milliseconds from 0 to 1000, not '5000'.", "--autoplay-search-ms", "5000")]
    [InlineData("--exit-after-results expects a whole number ≥ 1, not '-2'.", "--exit-after-results", "-2")]
    [InlineData("--export writes .csv or .jsonl, not 'out.txt'.", "--export", "out.txt")]
    [InlineData("Unknown name 'fast'; known: play, startup, autoplay, input, history.", "--bench", "fast")]
    [InlineData("Unknown name 'shop'; known: play, history.", "--start-screen", "shop")]
    [InlineData("--date expects a day as YYYY-MM-DD, not '2025-02-29'.", "--date", "2025-02-29")]
    [InlineData("--date expects a day as YYYY-MM-DD, not '29.02.2024'.", "--date", "29.02.2024")]
    [InlineData("--Font:Path needs a value.", "--headless", "--Font:Path")]
    [InlineData("--frames expects a whole number ≥ 1, not 'x'.", "--frames", "x", "--frames", "3")]
    [InlineData("Unrecognized command or argument '4'.", "--frames", "3", "4")]
    public void Malformed_command_line_exits_with_the_usage_code_and_says_what_is_wrong(string message, params string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(message, error);
        // Runs the entry point in this process; a malformed line makes it return its code before
        // any game starts.
        Assert.Equal(ExitCodes.Usage, global::SushiFocus.Program.Main(args));
    }

    /// <summary>
    /// The pattern wants a space, a comma or the start of the text before the option, and a space,
    /// "&lt;" or a comma after it. So "--autoplay" is not satisfied by the line for
    /// "--autoplay-accuracy".
    /// </summary>
    [Theory]
    [MemberData(nameof(AllOptions))]
    public void Help_text_lists_every_option(string option) =>
        Assert.Matches($@"(^|[\s,]){System.Text.RegularExpressions.Regex.Escape(option)}[\s<,]", LaunchOptions.Usage);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_and_exits_with_0(string arg)
    {
        // Help is recognised beside other options as well as alone.
        var (options, error) = LaunchOptions.Parse(new[] { "--headless", arg });
        Assert.Null(error);
        Assert.True(options!.Help);
        Assert.Equal(ExitCodes.Ok, global::SushiFocus.Program.Main(new[] { arg }));
    }

    [Fact]
    public async Task The_game_prints_help_on_its_output_and_a_malformed_line_on_its_error_output()
    {
        var (helpCode, helpOut, _) = await RunGame("--help");
        // Only the line end after the text is trimmed; the rest must equal the usage text exactly.
        Assert.Equal((ExitCodes.Ok, LaunchOptions.Usage), (helpCode, helpOut.TrimEnd()));
        var (badCode, badOut, badError) = await RunGame("--frames", "none");
        // Errors leave standard output empty, so a script that reads it never takes a message for
        // a result.
        Assert.Equal((ExitCodes.Usage, ""), (badCode, badOut));
        Assert.StartsWith("--frames expects a whole number ≥ 1, not 'none'.", badError);
    }

    /// <summary>
    /// An override may be one argument with an equals sign or two with a space. Keys match without
    /// regard to case and the last value wins, so "--font:path /y.ttf" replaces the value given for
    /// "Font:Path" while the first spelling stays as the key.
    /// </summary>
    [Fact]
    public void Setting_overrides_are_taken_in_both_forms_beside_the_options()
    {
        var (options, error) = LaunchOptions.Parse(new[] { "--Font:Path", "/x.ttf", "--headless", "--Audio:Muted=true", "--font:path", "/y.ttf", "--frames", "4" });
        Assert.Null(error);
        Assert.Equal((true, (int?)4), (options!.Headless, options.Frames));
        Assert.Equal(new Dictionary<string, string?> { ["Font:Path"] = "/y.ttf", ["Audio:Muted"] = "true" }, options.SettingOverrides.ToDictionary(p => p.Key, p => p.Value));
    }

    [Fact]
    public void Daily_and_date_are_read()
    {
        // 2024 is a leap year, so this day exists; the table of malformed lines holds its
        // counterpart in 2025.
        var (options, error) = LaunchOptions.Parse(new[] { "--daily", "--date", "2024-02-29" });
        Assert.Null(error);
        Assert.Equal((true, (DateOnly?)new DateOnly(2024, 2, 29)), (options!.Daily, options.Date));
        // An empty command line is valid, and everything checked here is then off or null.
        var (plain, _) = LaunchOptions.Parse(Array.Empty<string>());
        Assert.Equal((false, (DateOnly?)null, false, false), (plain!.Daily, plain.Date, plain.Bench, plain.Help));
    }

    [Fact]
    public void Autoplay_options_are_read_with_their_defaults()
    {
        // The accuracy falls back to 0.9, and without --exit-after-results there is no limit.
        var (plain, _) = LaunchOptions.Parse(new[] { "--autoplay" });
        Assert.Equal((true, 0.9f, (int?)null), (plain!.Autoplay, plain.AutoplayAccuracy, plain.ExitAfterResults));
        var (tuned, error) = LaunchOptions.Parse(new[] { "--autoplay", "--autoplay-accuracy", "0.5", "--exit-after-results", "3" });
        Assert.Null(error);
        Assert.Equal((0.5f, (int?)3), (tuned!.AutoplayAccuracy, tuned.ExitAfterResults));
    }

    [Fact]
    public void Start_screen_and_bench_variant_are_read()
    {
        var (options, error) = LaunchOptions.Parse(new[] { "--start-screen", "play", "--bench", "play" });
        Assert.Null(error);
        Assert.Equal("play", options!.StartScreen);
        // Naming a variant also turns the bench on; no separate switch is needed.
        Assert.Equal(("play", true), (options.BenchName, options.Bench));
    }

    [Fact]
    public async Task Without_a_display_the_game_explains_and_exits_with_code_2()
    {
        // No --headless here, so the game has to look for a display. The data folder is new, which
        // keeps the user's own settings out of it.
        var (code, _, stderr) = await RunGame("--data-dir", Path.Combine(Path.GetTempPath(), "sushifocus-nodisplay", Guid.NewGuid().ToString("N")));
        Assert.Equal(ExitCodes.NoDisplay, code);
        // The message has to name the option that helps on such a machine.
        Assert.Contains("--headless", stderr);
    }

    // Runs the built game without a display, as a script would start it.
    private static async Task<(int Code, string Output, string Error)> RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SushiFocus.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Without these two variables neither X11 nor Wayland can be found, even when the tests
        // run on a desktop.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // Both reads start before the wait; reading only after the exit could deadlock once the
        // child fills a pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        // The limit turns a hanging launch into a cancellation exception after one minute.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        // The reads end when the child closes its streams, so awaiting them after the exit gives
        // the complete text.
        return (process.ExitCode, await stdout, await stderr);
    }

    /// <summary>
    /// Case and surrounding spaces don't matter, and a missing or unknown value means Auto. "7" is
    /// listed because .NET's enum parsing accepts any number and would yield a value outside the
    /// enum.
    /// </summary>
    [Theory]
    [InlineData(null, Antialiasing.Auto)]
    [InlineData(" Off ", Antialiasing.Off)]
    [InlineData("on", Antialiasing.On)]
    [InlineData("4x", Antialiasing.Auto)]
    [InlineData("7", Antialiasing.Auto)]
    public void Antialiasing_setting_is_read_leniently(string? value, Antialiasing expected) =>
        Assert.Equal(expected, BackendFactory.ReadAntialiasing(value));

    /// <summary>
    /// The driver's renderer string decides. An unknown renderer, given as null, counts as a
    /// graphics card, so nothing is switched off on a guess.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_from_graphics_cards(string? renderer, bool software) =>
        Assert.Equal(software, GlDriver.IsSoftware(renderer));
}
