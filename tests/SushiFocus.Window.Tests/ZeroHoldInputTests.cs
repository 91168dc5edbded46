/*
 * Sends real mouse and key events to the running game through xdotool and counts how many it acts
 * on. The test opens a window and host, then runs three phases: start-button clicks on the title,
 * F12 taps for the debug console, and PlayStages, which clicks a sushi and then the next button.
 * Frames advance on the test's own thread through RunFor, RunUntil and a direct RunFrame, so none
 * runs while Xdo waits for its process. Misses are counted instead of failing at once, and one
 * closing assertion compares the four totals.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.App.Debug;
using SushiFocus.Game.Content;
using SushiFocus.Launch;

namespace SushiFocus.Window.Tests;

/// <summary>
/// The real game in a visible window, clicked and typed at by xdotool from outside the process with no
/// hold at all, so press and release reach the window between two of its frames.
/// </summary>
public sealed class ZeroHoldInputTests : IDisposable
{
    /// <summary>
    /// Used for title, sushi and next-button clicks alike, so a full run sends 150 clicks.
    /// </summary>
    private const int Clicks = 50;
    private const int KeyTaps = 20;
    // Longer than a screen must have been visible before its buttons take a press, counted from its first
    // presented frame, which comes a frame or two after it is shown.
    private const double SettleSeconds = Button.PressGuardSeconds + 0.1;
    /// <summary>
    /// An upper bound: RunUntil returns as soon as the screen reacts, so only a missed input costs
    /// the full half second.
    /// </summary>
    private const double ReactSeconds = 0.5;

    /// <summary>
    /// The GUID keeps runs apart, as the folder serves both the window and the host's data.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-zero-hold", Guid.NewGuid().ToString("N"));

    public ZeroHoldInputTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A file still held open raises IOException, swallowed here so that cleanup can't fail a
        // passed test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [WindowFact]
    public void Every_zero_hold_click_and_key_tap_is_taken_on_the_title_a_sushi_and_the_next_screen()
    {
        // Xdo returns -1 when the program can't be started, so a missing tool stops the test here
        // and not as a series of missed clicks.
        Assert.True(Xdo("version").ExitCode == 0, "xdotool is needed (apt-get install xdotool)");
        var settings = new ConfigurationBuilder().Build();
        var window = BackendFactory.OpenWindow(BackendFactory.WindowOptions(new LaunchOptions(), settings, hidden: false) with { Audio = false }, folder);
        using var host = new GameHost(window, new HostOptions { DataDirectory = folder, Settings = settings }, manualClock: false);
        Assert.True(window.ReadsRawInput, "the window reads input through raylib's polls only: no XInput2 here");
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.UrlOpener = _ => { };
        Prefs.SetInt(PrefsKey.IsShowReviewDialog, 1);
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        // The window belongs to the test process itself, hence its own id. The search prints one
        // window per line and the last is taken: "111" and "222" give "222".
        var windowId = Xdo("search", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)).Output.Trim().Split('\n')[^1];
        var screens = BasePresenter.Instance!;
        var title = screens.titlePresenter;
        Assert.True(RunUntil(host, () => AutoplayPlanner.Shown(title), 30), "the title never showed");

        var watch = Stopwatch.StartNew();
        var startTaken = 0;
        // Stage 1, so the start button goes straight to the play screen.
        screens.Reset();
        for (var i = 0; i < Clicks; i++)
        {
            // Undoes the previous round, where a taken click has left the title for the play
            // screen.
            screens.selectPresenter.SceneObject.SetActive(false);
            title.Show();
            RunFor(host, SettleSeconds);
            Click(windowId, Centre(title.startButton));
            if (RunUntil(host, () => !AutoplayPlanner.Shown(title), ReactSeconds)) startTaken++;
        }

        var titleSeconds = watch.Elapsed.TotalSeconds;
        var console = SceneObject.FindFirstActive<DebugConsole>()!;
        var f12Taken = 0;
        for (var i = 0; i < KeyTaps; i++)
        {
            Xdo("key", "F12");
            if (RunUntil(host, () => console.IsOpen, ReactSeconds)) f12Taken++;
            // Closes the console after each tap, because one left open would make the next wait
            // succeed at once and count a tap that never arrived.
            console.Close();
        }

        // The watch is never restarted, so the reported times add up: title 40 s and keys 45 s
        // mean the taps took 5 s.
        var keySeconds = watch.Elapsed.TotalSeconds;
        var (sushiTaken, nextTaken) = PlayStages(host, screens, windowId);
        Assert.True((Clicks, KeyTaps, Clicks, Clicks) == (startTaken, f12Taken, sushiTaken, nextTaken),
            $"taken: start {startTaken}, F12 {f12Taken}, sushi {sushiTaken}, next {nextTaken} (title {titleSeconds:F1} s, keys {keySeconds:F1} s, all {watch.Elapsed.TotalSeconds:F1} s)");
    }

    // Each round: a fresh attempt, a click on the asked sushi, then the next screen and a click on its button, which starts the next attempt.
    private static (int Sushi, int Next) PlayStages(GameHost host, BasePresenter screens, string windowId)
    {
        var select = screens.selectPresenter;
        var next = screens.nextPresenter;
        screens.Reset();
        screens.titlePresenter.SceneObject.SetActive(false);
        GlobalParams.StageNumber = 2;
        select.Show(false, false);
        var (sushi, pressedNext) = (0, 0);
        for (var i = 0; i < Clicks; i++)
        {
            Assert.True(RunUntil(host, () => select.IsGameStart && Aim(select) is not null, 5), $"round {i}: no sushi to click");
            // Aims again after the wait. No frame runs between here and the click, so the point
            // matches what the last frame left.
            if (Aim(select) is not { } point) continue;
            Click(windowId, point);
            // The end of the attempt shows that the click was taken. After a miss
            // TransitionConfirm moves the game on, so a lost click costs one count and not the
            // rest of the run.
            if (RunUntil(host, () => !select.IsGameStart, ReactSeconds)) sushi++;
            else select.TransitionConfirm(false);
            // The result isn't checked, since the round hides this screen and shows the next one
            // itself either way.
            RunUntil(host, () => AutoplayPlanner.Shown(screens.confirmPresenter), 3);
            screens.confirmPresenter.SceneObject.SetActive(false);
            // Written again each round, so that what the last attempt changed doesn't carry over
            // into the next.
            GlobalParams.StageNumber = 2;
            Prefs.SetInt(PrefsKey.MovieAdCount, 0);
            next.Show();
            // The video-ad variant of the screen swaps its button; this round wants the plain next button.
            next.nextButton.SceneObject.SetActive(true);
            next.nextMovieAdButton.SceneObject.SetActive(false);
            // Every few clears an interstitial covers the screen; a player closes it first.
            host.RunFrame();
            SceneObject.FindFirstActive<Game.Ads.Desktop.FullScreenAdView>()?.Close();
            RunFor(host, SettleSeconds);
            Click(windowId, Centre(next.nextButton));
            // After a miss TransitionSelect replaces the lost press, because the following round
            // waits for a running attempt.
            if (RunUntil(host, () => !AutoplayPlanner.Shown(next), ReactSeconds)) pressedNext++;
            else next.TransitionSelect();
        }
        return (sushi, pressedNext);
    }

    /// <summary>
    /// Null when Choose finds no copy for the current question; the caller then keeps running
    /// frames.
    /// </summary>
    private static Vector2? Aim(Game.Screens.SelectPresenter select) =>
        SushiAim.Choose(select.questionText.Value, 1f) is { } copy ? SushiAim.ScreenPoint(copy) : null;

    private static Vector2 Centre(Button button) => ((RectTransform)button.Transform).ScreenRect.Center;

    /// <summary>
    /// Moving and clicking go in one xdotool call, so no frame sees the pointer moved but the
    /// button not yet pressed. Coordinates are relative to the window and cut to whole pixels:
    /// 270.9 becomes 270.
    /// </summary>
    private static void Click(string windowId, Vector2 at)
    {
        var (code, output) = Xdo("mousemove", "--window", windowId,
            ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture), "click", "1");
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Runs on real time, matching the host's clock. The time is checked between frames, so the
    /// last frame may end a little late.
    /// </summary>
    private static void RunFor(GameHost host, double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until) host.RunFrame();
    }

    /// <summary>
    /// Tests the condition before the first frame and again after each one, ahead of the deadline,
    /// so a change made by the last frame still counts even if time has just run out.
    /// </summary>
    private static bool RunUntil(GameHost host, Func<bool> condition, double seconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (!condition())
        {
            if (Stopwatch.GetTimestamp() > until) return false;
            host.RunFrame();
        }
        return true;
    }

    private static (int ExitCode, string Output) Xdo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the executable can't be found; callers see it as a
            // non-zero exit code with the reason as output.
            return (-1, e.Message);
        }
    }
}
