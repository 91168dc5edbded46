/*
 * Plays stages of the select screen in a headless host and checks dish counts, time limits,
 * judging, saved results, the how-to dialog and banner requests. The constructor loads the main
 * scene with fake configuration and a fake ad network; a test then calls Show, advances frames and
 * taps points that ScreenPointOf projects from sushi in the 3D scene. Stage number and
 * configuration are shared state, so a test sets them before calling Show.
 */
using SushiFocus.Game.Tests.App;
using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Screens;

public sealed class SelectPresenterTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly FakeRemoteConfig remote = new();
    private readonly FakeMax max = new();
    private readonly SelectPresenter select;
    private readonly ConfirmPresenter confirm;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row gets a freshly loaded scene. The
    /// preview is cleared before a test counts dishes or sushi. Stage 2 is the default because
    /// stage 1 opens the how-to dialog, which holds the game back.
    /// </summary>
    public SelectPresenterTests()
    {
        fx.Host.GetService<IRemoteConfigService>(_ => remote);
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        fx.Host.RunFrame();
        SceneObject.FindFirstActive<StageSceneContent>()!.ClearPreview();
        fx.Host.RunFrame();
        AdServices.Current.Max = max;
        GlobalParams.IsShowBannerMax = true;
        GlobalParams.StageNumber = 2;
        select = BasePresenter.Instance!.selectPresenter;
        confirm = BasePresenter.Instance!.confirmPresenter;
    }

    public void Dispose() => fx.Dispose();

    private static PolygonObjectManager Scene => PolygonObjectManager.Instance!;

    private static List<bool> Outcomes => PrefsUtility.GetList<bool>(PrefsKey.CorrectCount);

    // Seconds with a base of 5 s, by dish count.
    private static readonly Dictionary<int, float> DefaultLimits = new()
    {
        [4] = 2.4375f, [5] = 3.75f, [6] = 3.75f, [7] = 4.25f, [8] = 4.25f, [9] = 4.5f, [10] = 4.5f,
        [11] = 5f, [12] = 5f, [13] = 5f, [14] = 5f,
    };

    /// <summary>
    /// Stage 50 of 200 is 25 % and still gives 4 to 7 dishes, while 51 gives 5 to 9; 150 is 75 %
    /// and gives 6 to 12, while 151 gives 7 to 14. A total of zero has no usable rate and is
    /// expected to give 7 to 14 as well.
    /// </summary>
    [Theory]
    [InlineData(50, "200", 4, 7)]
    [InlineData(51, "200", 5, 9)]
    [InlineData(100, "200", 5, 9)]
    [InlineData(150, "200", 6, 12)]
    [InlineData(151, "200", 7, 14)]
    [InlineData(0, "0", 7, 14)]
    public void Dish_counts_cover_the_range_of_the_progress_rate_and_set_the_time_limit(int stage, string totalStage, int min, int maxCount)
    {
        remote.Values[FBConfigKey.TotalStage] = totalStage;
        GlobalParams.StageNumber = stage;
        var seen = new SortedSet<int>();
        for (var i = 0; i < 80; i++)
        {
            select.Show(false, false);
            var count = Scene.dishes.Count(d => d.ActiveSelf);
            seen.Add(count);
            Assert.Equal(DefaultLimits[count], select.TimeLimitSeconds, 4);
            fx.Host.RunFrame();
        }
        Assert.Equal(min, seen.Min);
        Assert.Equal(maxCount, seen.Max);
        Assert.Equal(Enumerable.Range(min, maxCount - min + 1), seen);
    }

    [Fact]
    public void The_time_limit_is_read_anew_for_every_stage_in_milliseconds()
    {
        GlobalParams.StageNumber = 180;
        remote.Values[FBConfigKey.TimeLimitSeconds] = "8000";
        select.Show(false, false);
        // The dish count varies between shows and scales the limit, so dividing by its scale gives
        // back the configured base. With 8000 ms and 9 dishes the limit is 8 * 0.9 = 7.2 s, and
        // 7.2 / 0.9 is 8 again.
        var first = select.TimeLimitSeconds / ScaleOf(DishCount());
        remote.Values[FBConfigKey.TimeLimitSeconds] = "3000";
        fx.Host.RunFrame();
        select.Show(false, false);
        Assert.Equal(8f, first, 4);
        Assert.Equal(3f, select.TimeLimitSeconds / ScaleOf(DishCount()), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_a_sushi_is_judged_and_hands_over_after_the_reaction(bool onCorrect)
    {
        select.Show(false, false);
        fx.Host.RunSeconds(0.5);
        var target = Scene.showSushi.First(s => (s.Name == Name(select.CorrectSushiId)) == onCorrect);
        fx.Backend.Tap(ScreenPointOf(target));
        fx.Host.RunFrame();

        Assert.Equal(target.Name, Scene.tapSushiNames.Single());
        Assert.False(select.IsGameStart);
        Assert.False(select.timerGaugeObject.ActiveSelf);
        Assert.False(select.canvasGroup.BlocksRaycasts);
        Assert.Equal([onCorrect], Outcomes);

        // A hit reacts for 0.15 s and a miss for 0.5 s. Checking two frames before the end and
        // again at the end pins the handover to that window without depending on exact frame
        // rounding.
        var delay = onCorrect ? 0.15 : 0.5;
        var frame = 1.0 / 30;
        fx.Host.RunSeconds(delay - 2 * frame);
        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.True(select.SceneObject.ActiveSelf);
        fx.Host.RunSeconds(2 * frame);
        Assert.True(confirm.SceneObject.ActiveSelf);
        Assert.False(select.SceneObject.ActiveSelf);
        Assert.Equal(onCorrect, confirm.clearText.Value.Contains(select.questionText.Value, StringComparison.Ordinal) && confirm.clearPopup.ActiveSelf);
    }

    [Theory]
    [InlineData("correct", true)]
    [InlineData("wrong", false)]
    [InlineData("beside", false)]
    [InlineData("none", false)]
    public void In_the_frame_the_time_runs_out_a_press_on_a_sushi_is_judged_first(string press, bool cleared)
    {
        select.Show(false, false);
        // Stops one frame short of the limit, so the RunFrame after the tap is the one in which
        // time runs out and both events compete.
        Assert.True(fx.Host.RunUntil(() => select.CurrentTime + Time.DeltaTime >= select.TimeLimitSeconds));
        var left = 1f - select.CurrentTime / select.TimeLimitSeconds;
        Assert.Equal(new Vector3(left, 1, 0), select.timerGaugeImage.Transform.LocalScale);
        Assert.True(select.timerGaugeObject.ActiveSelf);
        var before = select.CurrentTime;
        var correctName = Name(select.CorrectSushiId);
        Vector2? point = press switch
        {
            "correct" => ScreenPointOf(Scene.showSushi.Single(s => s.Name == correctName)),
            "wrong" => ScreenPointOf(Scene.showSushi.First(s => s.Name != correctName)),
            "beside" => new Vector2(5, 5),
            _ => null,
        };
        if (point is { } p) fx.Backend.Tap(p);
        fx.Host.RunFrame();

        Assert.False(select.IsGameStart);
        Assert.Equal([cleared], Outcomes);
        var onSushi = press is "correct" or "wrong";
        // A judged press ends the round before the frame's time is added, so the clock stands
        // still; a tap beside the sushi or no tap lets that last frame count.
        Assert.Equal(onSushi ? before : before + Time.DeltaTime, select.CurrentTime);
        Assert.Equal(select.CurrentTime, Prefs.GetFloat(PrefsKey.AnswerTime));
    }

    /// <summary>
    /// Stage 3 owns the third entry. With two entries saved, the miss is appended and the later hit
    /// leaves it false; with three saved, neither attempt changes the list.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    public void Only_the_first_attempt_at_a_stage_is_recorded_while_every_attempt_adds_its_time(int entriesBefore, bool[] expected)
    {
        GlobalParams.StageNumber = 3;
        PrefsUtility.SetList(PrefsKey.CorrectCount, Enumerable.Repeat(true, entriesBefore).ToList());
        Prefs.SetFloat(PrefsKey.AnswerTime, 1.5f);

        select.Show(false, false);
        fx.Host.RunSeconds(0.4);
        fx.Backend.Tap(ScreenPointOf(Scene.showSushi.First(s => s.Name != Name(select.CorrectSushiId))));
        fx.Host.RunFrame();
        var firstAttempt = select.CurrentTime;
        fx.Host.RunSeconds(0.6);
        Assert.True(confirm.missPopup.ActiveSelf);
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)confirm.missButton.Transform).ScreenRect.Center);
        fx.Host.RunFrames(3);
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)confirm.retryButton.Transform).ScreenRect.Center);
        fx.Host.RunFrames(3);
        Assert.True(select.IsGameStart);
        fx.Host.RunSeconds(0.3);
        fx.Backend.Tap(ScreenPointOf(Scene.showSushi.Single(s => s.Name == Name(select.CorrectSushiId))));
        fx.Host.RunFrame();

        Assert.Equal(expected, Outcomes);
        // The clock starts again on the retry, so CurrentTime holds the second attempt alone and
        // the first had to be kept in a variable: the total is 1.5 plus both.
        Assert.Equal(1.5f + firstAttempt + select.CurrentTime, Prefs.GetFloat(PrefsKey.AnswerTime), 4);
        Assert.Equal(3, GlobalParams.StageNumber);
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, true, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(1, true, true, false)]
    public void The_how_to_dialog_opens_on_stage_one_or_on_request_and_never_on_a_retry(int stage, bool showHowTo, bool isRetry, bool shown)
    {
        // One round runs out first, so the retry row follows a real attempt. The confirm screen is
        // then hidden by hand, or the check for an open confirm screen below could pass on the old
        // one.
        select.Show(false, false);
        Assert.True(fx.Host.RunUntil(() => confirm.SceneObject.ActiveSelf));
        confirm.SceneObject.SetActive(false);
        GlobalParams.StageNumber = stage;
        select.Show(showHowTo, isRetry);
        // Six seconds outlast the longest default limit of 5 s plus the 0.5 s reaction, so a stage
        // without the dialog may already have reached the confirm screen, while one behind the
        // dialog must still have a clock of zero.
        fx.Host.RunSeconds(6);

        Assert.Equal(shown, select.howToDialog.SceneObject.ActiveSelf);
        Assert.Equal(!shown, select.IsGameStart || confirm.SceneObject.ActiveSelf);
        if (!shown) return;
        Assert.Equal(0f, select.CurrentTime);
        Assert.False(select.timerGaugeObject.ActiveSelf);
        fx.Backend.Tap(((RectTransform)select.howToOkButton.Transform).ScreenRect.Center);
        fx.Host.RunFrames(2);
        Assert.False(select.howToDialog.SceneObject.ActiveSelf);
        Assert.True(select.IsGameStart);
        Assert.True(select.timerGaugeObject.ActiveSelf);
        Assert.Empty(Scene.tapSushiNames);
    }

    [Fact]
    public void Every_show_asks_for_the_banner()
    {
        select.Show(false, false);
        select.Show(false, true);
        Assert.Equal(2, max.Calls.Count(c => c.StartsWith("ShowBanner", StringComparison.Ordinal)));
    }

    private int DishCount() => Scene.dishes.Count(d => d.ActiveSelf);

    /// <summary>
    /// Share of the 5 s base that a dish count grants, such as 2.4375 / 5 = 0.4875 for four dishes;
    /// a count outside 4 to 14 throws.
    /// </summary>
    private static float ScaleOf(int dishCount) => DefaultLimits[dishCount] / 5f;

    private static string Name(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Aims 0.03 above the object's origin and drops the depth of the projected point.
    /// </summary>
    private static Vector2 ScreenPointOf(SceneObject copy)
    {
        var p = Camera.Main!.WorldToScreenPoint(copy.Transform.Position + new Vector3(0, 0.03f, 0));
        return new Vector2(p.X, p.Y);
    }
}
