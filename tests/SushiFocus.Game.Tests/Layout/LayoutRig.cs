/*
 * Drives the real game through its screens without a window, so that LayoutAudit can judge actual
 * frames. The constructor sets the process-wide switches, loads the main scene and runs a frame;
 * States then activates one screen after another, lets game time pass and captures the last frame
 * with the matching ad and sushi boxes. The steps depend on one another, because they share one
 * host, one history and the static game parameters. States is therefore meant for one pass per
 * rig, and a step must hide whatever it opened before the next one starts.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Debug;
using SushiFocus.Game.Content;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Review;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Tests.Layout;

/// <summary>
/// The whole game on a headless window of one size in one language, put into each screen state in turn. Each state
/// yields its frame, the ad areas the ad formulas give it and the screen boxes of the sushi in view.
/// </summary>
internal sealed class LayoutRig : IDisposable
{
    /// <summary>
    /// Seconds of game time run after a screen opens, so the captured frame is not its very first
    /// one.
    /// </summary>
    private const float Settle = 1.2f;

    public LayoutRig(int width, int height, string language = GameLanguage.Japanese)
    {
        // The language goes in with the settings because the scene loaded below already builds its
        // texts.
        Fx = new HeadlessFixture(width, height, settings: HeadlessFixture.Settings((UserSettings.LanguageKey, language)));
        // These statics are set before the scene loads, so start-up sees a reachable network,
        // fetches no remote configuration, and no link opens a browser.
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Application.UrlOpener = _ => { };
        GlobalParams.FetchFirebaseRemoteConfig = false;
        GameScenes.Register();
        Fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        Fx.Host.RunFrame();
        // The presenter is fetched after a frame has run, once the scene has had the chance to set
        // its instance.
        Host = BasePresenter.Instance!;
    }

    public HeadlessFixture Fx { get; }

    public BasePresenter Host { get; }

    public record State(string Name, FrameDrawData Frame, IReadOnlyList<(string Name, RectF Rect)> Ads, IReadOnlyList<(string Name, RectF Rect)> Sushi);

    /// <summary>
    /// Seventeen captures are fixed and one more comes per dialog type, so the 24 that
    /// LayoutAuditTests expects means seven types. Adding a state or a type means changing that
    /// count. The body runs lazily: the caller examines a state before the game moves on.
    /// </summary>
    public IEnumerable<State> States()
    {
        Fx.Host.RunSeconds(0.5f);
        yield return Capture("splash", []);
        Host.splashPresenter.SceneObject.SetActive(false);
        // The later play states need the answer data and the stage manager, so the tour waits for
        // both, with 120 as the limit.
        Fx.Host.RunUntil(() => AnswerData.Instance!.IsComplete && SceneObject.FindFirstActive<PolygonObjectManager>() is not null, 120);

        Only(Host.titlePresenter);
        Host.titlePresenter.Show();
        Fx.Host.RunSeconds(Settle);
        yield return Capture("title", Banners());
        foreach (var type in Enum.GetValues<Enums.DialogType>())
        {
            Host.ShowDialog(type);
            Fx.Host.RunSeconds(Settle);
            yield return Capture("title+" + type, Banners());
            // Hidden again so that the next dialog is captured over the title alone.
            Host.dialogPresenter.SceneObject.SetActive(false);
        }

        var history = Host.titlePresenter.historyPresenter;
        Host.titlePresenter.TransitionHistory();
        Fx.Host.RunSeconds(Settle);
        yield return Capture("history new", Banners());
        // Seeding comes after the empty screen was captured, since the runs stay in the store. The
        // host's clock is used so that the runs are recent in game time.
        SeedHistory(HistoryLog.Store, runs: 20, stagesPerRun: 200, Fx.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
        // Shown a second time so that the screen reads the runs just added.
        history.Show();
        Fx.Host.RunFrames(2);
        yield return Capture("history 20 runs", Banners());
        // Only does not know the history screen, so it has to be switched off here.
        history.SceneObject.SetActive(false);

        Only(Host.selectPresenter);
        GlobalParams.StageNumber = 1;
        Host.selectPresenter.Show(showHowTo: true, isRetry: false);
        Fx.Host.RunSeconds(Settle);
        yield return Capture("how-to", Banners());
        Host.selectPresenter.howToDialog.SceneObject.SetActive(false);

        GlobalParams.StageNumber = 2;
        // Four and fourteen are also the smallest and largest dish counts that SeedHistory uses.
        foreach (var dishes in new[] { 4, 9, 14 })
        {
            Only(Host.selectPresenter);
            Host.selectPresenter.Show(showHowTo: false, isRetry: false);
            // Built after Show so that the wanted number of dishes is what stands on the counter
            // when the frame is taken.
            BuildStage(dishes);
            Fx.Host.RunFrames(2);
            // The play states are the ones that pass sushi boxes, so the rule about UI over sushi
            // takes effect here.
            yield return Capture($"play {dishes} dishes", Banners(), SushiBoxes());
        }

        Only(Host.confirmPresenter);
        Host.confirmPresenter.Show(isClear: true, "まぐろ");
        Fx.Host.RunSeconds(Settle);
        yield return Capture("clear", Rectangles());
        Host.confirmPresenter.Show(isClear: false, "まぐろ");
        Fx.Host.RunSeconds(Settle);
        yield return Capture("miss", Rectangles());
        // The miss popup goes first, or the retry popup would be judged together with it.
        Host.confirmPresenter.HideMissPopup();
        Host.confirmPresenter.ShowRetryPopup();
        Fx.Host.RunSeconds(Settle);
        yield return Capture("retry", Rectangles());
        Host.confirmPresenter.HideRetryPopup();
        Host.confirmPresenter.ShowPopup();
        Fx.Host.RunSeconds(Settle);
        yield return Capture("popup ad", Popups());

        Host.confirmPresenter.popupImage.SceneObject.SetActive(false);
        Host.confirmPresenter.adManager!.ShowRectangle();
        Only(Host.nextPresenter);
        Host.nextPresenter.Show();
        // The two next buttons are switched by hand, giving one frame with the plain button and
        // one with the video button.
        Host.nextPresenter.nextMovieAdButton.SceneObject.SetActive(false);
        Host.nextPresenter.nextButton.SceneObject.SetActive(true);
        Fx.Host.RunSeconds(Settle);
        // Both kinds of ad area are passed, so the buttons have to keep clear of the banner and
        // the rectangle together.
        yield return Capture("next", [.. Banners(), .. Rectangles()]);
        Host.nextPresenter.nextButton.SceneObject.SetActive(false);
        Host.nextPresenter.nextMovieAdButton.SceneObject.SetActive(true);
        Fx.Host.RunFrames(2);
        yield return Capture("next with video", [.. Banners(), .. Rectangles()]);

        Only(Host.resultPresenter);
        // Every third answer is wrong, starting with the first: 67 misses and 133 hits in 200, or
        // 66.5 %.
        PrefsUtility.SetList(PrefsKey.CorrectCount, Enumerable.Range(0, 200).Select(i => i % 3 != 0).ToList());
        Host.resultPresenter.Show();
        // Just past the reveal, so the frame shows the finished result.
        Fx.Host.RunSeconds(ResultPresenter.RevealSeconds + 0.05);
        // The first result asks for a review; the screen is looked at without it first.
        DesktopReviewSetup.Current.Prompt?.Close();
        Fx.Host.RunFrames(2);
        yield return Capture("result", Banners());
        // The prompt is opened directly, so its capture does not depend on the result screen
        // asking for it.
        new DesktopReviewService().LaunchReviewFlow(new ReviewInfo());
        Fx.Host.RunFrames(2);
        yield return Capture("review prompt", Banners());
        // Closed so that it does not lie in the debug console's frame.
        DesktopReviewSetup.Current.Prompt?.Close();
        Fx.Host.RunFrames(2);

        SceneObject.FindFirstActive<DebugConsole>()!.Open();
        Fx.Host.RunFrames(2);
        yield return Capture("debug console", []);
    }

    public void Dispose() => Fx.Dispose();

    /// <summary>Fills a history with finished runs a day apart, each with first tries along a known search line and a few misses.</summary>
    public static void SeedHistory(HistoryStore store, int runs, int stagesPerRun, long nowMs, int seed = 1)
    {
        // A fixed seed repeats the same history on each run, so a reported layout problem can be
        // reproduced.
        var random = new Random(seed);
        for (var r = 0; r < runs; r++)
        {
            // With 20 runs the first starts 20 days before nowMs and the last one day before, so
            // runs are stored oldest first.
            var started = nowMs - (runs - r) * 86_400_000L;
            var run = store.BeginRun(started, stagesPerRun);
            var correct = 0;
            for (var stage = 1; stage <= stagesPerRun; stage++)
            {
                // Gives 4 to 14 dishes, as the upper bound of Next is exclusive.
                var dishes = 4 + random.Next(11);
                var asked = random.Next(16);
                var right = random.NextDouble() < 0.85;
                // A miss moves 1 to 3 ids on and wraps at 16, so it can never hit the asked id:
                // asked 15 with a draw of 1 gives 17 % 16 = 1.
                var tapped = right ? asked : (asked + 1 + random.Next(3)) % 16;
                // Time grows by 38 ms per dish with up to 150 ms of noise either way. Ten dishes
                // at stage 1 give 450 + 380 + 1 = 831 ms before noise.
                var ms = 450 + 38 * dishes + (random.NextDouble() - 0.5) * 300 + stage;
                if (right) correct++;
                store.Add(new AttemptRecord(run.RunId, started + stage * 2000, stage, dishes, asked, tapped, true, right, false, ms, ReactionSource.Press, 4250, seed));
            }
            var rate = correct * 100f / stagesPerRun;
            // The age starts at 20 and rises in steps of five as the rate falls. A rate of 83.5
            // leaves 16.5, cut to 16, then 16 / 5 * 5 = 15, so the age is 35. The end time equals
            // that of the last attempt.
            store.EndRun(new RunSummary(run.RunId, started, started + stagesPerRun * 2000, rate, 20 + (int)(100 - rate) / 5 * 5, 800, 790));
        }
    }

    private State Capture(string name, IReadOnlyList<(string, RectF)> ads, IReadOnlyList<(string, RectF)>? sushi = null) =>
        new(name, Fx.Host.LastFrame, ads, sushi ?? []);

    private void Only(ScreenPresenter shown)
    {
        // Screens outside this list, such as splash, history and the debug console, are left as
        // they are, so States must hide them itself.
        ScreenPresenter[] screens = [Host.titlePresenter, Host.selectPresenter, Host.confirmPresenter, Host.nextPresenter, Host.resultPresenter, Host.dialogPresenter];
        foreach (var screen in screens) screen.SceneObject.SetActive(screen == shown);
    }

    // Every sushi the stage can carry; the first whose model fits the whole row is asked for.
    private static void BuildStage(int dishes)
    {
        var stage = PolygonObjectManager.Instance!;
        for (var id = 0; id < stage.sushiObjects.Length; id++)
        {
            stage.CreateStage(dishes, id);
            // CreateStage may place fewer sushi than asked for, so ids are tried in order until
            // the count matches exactly.
            if (stage.showSushi.Count == dishes) return;
        }
        // Failing here is better than auditing a smaller stage under the wrong name.
        throw new InvalidOperationException($"No sushi gives a stage of {dishes} dishes.");
    }

    private List<(string, RectF)> SushiBoxes()
    {
        var stage = PolygonObjectManager.Instance!;
        var camera = Camera.Main!;
        var screen = Fx.Host.ScreenSize;
        var boxes = new List<(string, RectF)>();
        // Inactive objects are not in view and would give false overlaps.
        foreach (var sushi in stage.showSushi.Where(s => s.ActiveInHierarchy)) boxes.Add(($"sushi {sushi.Name}", Project(camera, sushi, screen)));
        for (var j = 0; j < stage.dishes.Length; j++)
        {
            if (stage.dishes[j].ActiveInHierarchy) boxes.Add(($"dish {j}", Project(camera, stage.dishes[j], screen)));
        }
        return boxes;
    }

    // The screen box of every mesh under the object, from the corners of its bounds.
    private static RectF Project(Camera camera, SceneObject root, Vector2 screen)
    {
        // The extremes start the wrong way round, so the first projected corner sets both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var filters = new List<MeshFilter>();
        root.GetComponentsInChildren(filters, false);
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { } mesh) continue;
            var world = filter.Transform.LocalToWorldMatrix;
            var b = mesh.Bounds;
            for (var c = 0; c < 8; c++)
            {
                // The three bits of c choose the corner: c = 5 takes max X, min Y and max Z. All
                // eight are needed, because rotation and perspective can make any of them the
                // outermost on screen.
                var corner = new Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = camera.WorldToScreenPoint(Vector3.Transform(corner, world), screen);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private List<(string, RectF)> Banners()
    {
        // Areas of both ad networks are given whichever one is showing, so the layout has to suit
        // either. They are worked out at each call from the current column.
        return [("FIVE banner", AdManager.GetFiveBannerRect()), ("MAX banner", MaxPlacement.Banner(PortraitColumn.Current))];
    }

    private List<(string, RectF)> Rectangles()
    {
        return [("FIVE rectangle", AdManager.GetFiveRectangleRect()), ("MAX rectangle", MaxPlacement.Mrec(MaxAdPosition.BottomCenter, PortraitColumn.Current))];
    }

    private List<(string, RectF)> Popups()
    {
        // The popup uses the centred position, unlike the bottom one in Rectangles.
        return [("FIVE popup rectangle", AdManager.GetFivePopupRectangleRect()), ("MAX popup rectangle", MaxPlacement.Mrec(MaxAdPosition.Centered, PortraitColumn.Current))];
    }
}
