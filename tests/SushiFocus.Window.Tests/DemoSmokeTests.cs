/*
 * Starts the game as a child process, lets it draw 45 demo frames, then judges the run by its exit
 * code, its log and its screenshot. RunGame launches the process and collects its output, while
 * RedSurface and TitleInk turn the screenshot into pixel counts that the test compares with
 * thresholds. The screenshot, the game's data and the log go into a temporary folder with a fresh
 * GUID name, created by the constructor and deleted in Dispose.
 */
using System.Diagnostics;
using StbImageSharp;

namespace SushiFocus.Window.Tests;

/// <summary>Runs the real executable in a window, as a player would start it, and reads its screenshot and log.</summary>
public sealed class DemoSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-smoke", Guid.NewGuid().ToString("N"));

    public DemoSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [WindowFact]
    public void Demo_window_shows_a_lit_scene_and_japanese_text_in_the_cjk_font()
    {
        var shot = Path.Combine(folder, "demo.png");
        var (exitCode, output) = RunGame("--demo", "--frames", "45", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        var log = File.ReadAllText(Path.Combine(folder, "data", "sushifocus.log"));

        Assert.True(exitCode == 0, $"exit {exitCode}: {output}");
        Assert.Contains("Font: ", log);
        Assert.DoesNotContain("built-in ASCII font", log);
        // The pattern needs at least two digits, so a run that checked fewer than ten characters
        // fails.
        Assert.Matches(@"All \d{2,} characters on screen have glyphs", log);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The fixed row bands and pixel counts below hold for this size, so it is checked before
        // they are used.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The tuna on the dish is lit: its red surfaces span a range of brightness, not one flat colour.
        var (count, darkest, brightest) = RedSurface(image);
        Assert.True(count > 500, $"only {count} red pixels of the tuna found");
        Assert.True(brightest - darkest > 0.12, $"tuna brightness spans only {brightest - darkest:F3}");
        // The title is drawn: dark red glyph pixels in the band where it sits.
        Assert.True(TitleInk(image) > 300, "no title text pixels");
    }

    /// <summary>
    /// Scans the middle third of the rows, 320 to 639 in a 960-pixel image, and measures brightness
    /// by the red channel alone.
    /// </summary>
    private static (int Count, double Darkest, double Brightest) RedSurface(ImageResult image)
    {
        // The range starts inverted so that the first match sets both ends; with no match the
        // spread would be -1, but the caller checks the count first.
        var (count, lo, hi) = (0, 1.0, 0.0);
        for (var y = image.Height / 3; y < image.Height * 2 / 3; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                double r = image.Data[i] / 255.0, g = image.Data[i + 1] / 255.0, b = image.Data[i + 2] / 255.0;
                // Green and blue are limited relative to red, so shaded and bright reds both pass:
                // (200, 60, 60) counts, since 60 is below 90 and 100, while (200, 120, 60) does
                // not.
                if (r < 0.35 || g > r * 0.45 || b > r * 0.5) continue;
                count++;
                lo = Math.Min(lo, r);
                hi = Math.Max(hi, r);
            }
        }
        return (count, lo, hi);
    }

    private static int TitleInk(ImageResult image)
    {
        var ink = 0;
        for (var y = 60; y < 170; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                if (image.Data[i] > 90 && image.Data[i + 1] < 60 && image.Data[i + 2] < 70) ink++;
            }
        }
        return ink;
    }

    private static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SushiFocus.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs; if one filled up unread, the game would
        // block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Child processes are killed too, so a hung run leaves no window behind.
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not finish within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
