using System.Diagnostics;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class LaunchTests
{
    [Theory]
    [InlineData(new[] { "--window", "800x600", "--frames", "3" }, 800, 600, 3)]
    [InlineData(new[] { "--headless", "--Font:Path=/x.ttf" }, 540, 960, null)]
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

    [Fact]
    public void Autoplay_options_are_read_with_their_defaults()
    {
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
        Assert.Equal(("play", true), (options.BenchName, options.Bench));
    }

    [Fact]
    public async Task Without_a_display_the_game_explains_and_exits_with_code_2()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SushiFocus.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(Path.GetTempPath(), "sushifocus-nodisplay", Guid.NewGuid().ToString("N")));
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        Assert.Equal(ExitCodes.NoDisplay, process.ExitCode);
        Assert.Contains("--headless", await stderr);
    }

    [Theory]
    [InlineData(null, Antialiasing.Auto)]
    [InlineData(" Off ", Antialiasing.Off)]
    [InlineData("on", Antialiasing.On)]
    [InlineData("4x", Antialiasing.Auto)]
    [InlineData("7", Antialiasing.Auto)]
    public void Antialiasing_setting_is_read_leniently(string? value, Antialiasing expected) =>
        Assert.Equal(expected, BackendFactory.ReadAntialiasing(value));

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
