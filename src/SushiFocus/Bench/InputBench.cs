using System.Globalization;
using R3;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Launch;

namespace SushiFocus.Bench;

/// <summary>
/// Zero-hold clicks sent through XTest at random moments of the frame, against the press times the game
/// recorded (time stamp error), and against the presentation of the first frame that shows the click's
/// reaction (click to photon), in the real window at 60 frames a second.
/// </summary>
public static class InputBench
{
    public const int Clicks = 1000;
    public const int BuildIndex = 0;
    private const double ErrorP99TargetMs = 2;
    private const double ErrorStdTargetMs = 1;
    private const int SettleFrames = 30;

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine("input: skipped, no display (run under xvfb-run)");
            return ExitCodes.Ok;
        }
        var windowOptions = BackendFactory.WindowOptions(options, hostOptions.Settings, hidden: false) with { Audio = false };
        var window = BackendFactory.OpenWindow(windowOptions, hostOptions.DataDirectory);
        using var host = new GameHost(window, hostOptions, manualClock: false) { TargetFrameRate = 60 };
        using var clicker = XTestClicker.Open(window.ScreenWidth, window.ScreenHeight, out var whyNot);
        if (clicker is null)
        {
            Console.WriteLine($"input: skipped, {whyNot}");
            return ExitCodes.Ok;
        }
        Console.WriteLine(window.ReadsRawInput ? "input: presses read as XInput2 raw events" : "input: presses read through raylib's polls only");
        (Button Target, Image Marker)? built = null;
        SceneManager.Register(BuildIndex, "Input bench", _ => built = Build());
        host.LoadFirstScene(BuildIndex);
        var (target, marker) = built ?? throw new InvalidOperationException("The input bench scene was not built.");
        clicker.MoveTo(window.ScreenWidth / 2, window.ScreenHeight / 2);
        host.RunFrames(SettleFrames);

        var reactions = 0;
        target.OnClick.Subscribe(_ =>
        {
            reactions++;
            marker.Color = reactions % 2 == 0 ? Color.White : Color.Black;
        });

        var sent = new double[Clicks];
        var sender = new Thread(() => Send(clicker, sent, options.Seed ?? 7)) { IsBackground = true, Name = "XTest clicks" };
        // Each press the game recorded, and the presentation of the frame in which its click reacted.
        var presses = new List<(double Time, double Presented)>(Clicks);
        var (pollsBefore, waitBefore) = window.WaitPolling;
        sender.Start();
        var lastSeen = MonotonicClock.Now;
        // Ends once every click is in, or a second after the sender finished and nothing more came.
        while (presses.Count < Clicks && (sender.IsAlive || MonotonicClock.Now - lastSeen < 1))
        {
            var reactionsBefore = reactions;
            host.RunFrame();
            foreach (var e in host.Input.FrameEvents)
            {
                if (e.Kind == InputEventKind.PointerDown) presses.Add((e.Time, double.NaN));
            }
            // A click reacts in the frame that folds its release, so that frame's presentation is the first to show it.
            for (var i = presses.Count - 1; i >= 0 && reactions > reactionsBefore; i--)
            {
                if (!double.IsNaN(presses[i].Presented)) continue;
                presses[i] = presses[i] with { Presented = host.LastPresentedSeconds };
                reactionsBefore++;
            }
            if (host.Input.FrameEvents.Count > 0) lastSeen = MonotonicClock.Now;
        }
        sender.Join();
        var (polls, wait) = window.WaitPolling;
        Report(sent, presses, (polls - pollsBefore) / Math.Max(1e-9, wait - waitBefore));
        return ExitCodes.Ok;
    }

    // A full-window button with a square on it that turns from white to black and back on each click.
    private static (Button Target, Image Marker) Build()
    {
        var canvas = UiObjects.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var target = UiObjects.Create("Target", canvas.Transform);
        ((RectTransform)target.Transform).StretchToParent();
        target.AddComponent<Image>().Color = new Color(0.2f, 0.3f, 0.5f);
        var button = target.AddComponent<Button>();
        var marker = UiObjects.Create("Marker", target.Transform);
        ((RectTransform)marker.Transform).SizeDelta = new System.Numerics.Vector2(600, 600);
        var image = marker.AddComponent<Image>();
        image.Color = Color.White;
        image.RaycastTarget = false;
        return (button, image);
    }

    // Gaps of 15 to 45 ms put the clicks at every phase of a 60 Hz frame.
    private static void Send(XTestClicker clicker, double[] sent, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < sent.Length; i++)
        {
            var until = MonotonicClock.Now + 0.015 + random.NextDouble() * 0.030;
            while (MonotonicClock.Now < until) Thread.Sleep(1);
            sent[i] = clicker.Click();
        }
    }

    private static void Report(double[] sent, List<(double Time, double Presented)> presses, double pollsPerSecond)
    {
        // Clicks are at least 15 ms apart, so each recorded press belongs to the last click sent before it;
        // a press time refined from the server's millisecond may come out up to half a millisecond early.
        var matched = new Dictionary<int, (double Error, double Photon)>();
        foreach (var (time, presented) in presses)
        {
            var at = Array.BinarySearch(sent, time + 0.001);
            var click = at >= 0 ? at : ~at - 1;
            if (click >= 0) matched.TryAdd(click, ((time - sent[click]) * 1000, (presented - sent[click]) * 1000));
        }
        var errors = matched.Values.Select(m => m.Error).ToArray();
        var toPhoton = matched.Values.Select(m => m.Photon).Where(double.IsFinite).ToArray();
        var mean = errors.Length == 0 ? double.NaN : errors.Average();
        var std = errors.Length == 0 ? double.NaN : Math.Sqrt(errors.Select(e => (e - mean) * (e - mean)).Average());
        var stats = FrameStats.Of(errors);
        var photonStats = FrameStats.Of(toPhoton);
        var met = stats.P99 <= ErrorP99TargetMs && std <= ErrorStdTargetMs && matched.Count == sent.Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"input: {matched.Count} of {sent.Length} zero-hold clicks taken, {toPhoton.Length} reacted; window polled {pollsPerSecond:F0} times a second while frames waited"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"press time error: p50 {stats.P50:F3} ms, p99 {stats.P99:F3} ms, max {stats.Max:F3} ms, mean {mean:F3} ms, std-dev {std:F3} ms (target p99 ≤ {ErrorP99TargetMs} ms, std-dev ≤ {ErrorStdTargetMs} ms, every click taken: {(met ? "met" : "missed")})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"click to photon (press sent to the first presented frame showing the reaction): p50 {photonStats.P50:F2} ms, p99 {photonStats.P99:F2} ms, max {photonStats.Max:F2} ms"));
    }
}
