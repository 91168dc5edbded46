/*
 * Steps the routine returned by InAppReviewManager.RequestReview through a headless host, and
 * checks both what is drawn and what DesktopReviewSetup.Current records. Start puts the routine on
 * a scene object, so RunFrames moves it on one step per frame. Tap then presses a label found in
 * the last frame, and LastLabels reads back the text drawn there. Frames must run between starting
 * a routine and tapping, because a label can only be found once it has been drawn.
 */
using System.Collections;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.Tests.Services;

public sealed class ReviewFlowTests
{
    [Fact]
    public void A_successful_flow_shows_the_prompt_on_top_and_ends_when_it_is_closed()
    {
        using var fx = new HeadlessFixture(540, 960);
        var routine = Start(InAppReviewManager.RequestReview());
        fx.Host.RunFrames(4);

        // The open prompt holds the routine: the request and the launch are both done by now, yet
        // it finishes only after the prompt closes.
        Assert.False(routine.Finished);
        Assert.Equal(ReviewPromptPanel.Message, LastLabels(fx).First(t => t.Contains("SushiFocus")));
        var setup = DesktopReviewSetup.Current;
        Assert.Equal((1, 1), (setup.Requests, setup.Launches));
        // Held in a local because setup.Prompt is null once the prompt closes, while the rating is
        // still read after that.
        var prompt = setup.Prompt!;

        // Skipping three stars hits the fourth, which is the rating of 4 expected below.
        Tap(fx, "★", 3);
        Tap(fx, "OK");
        fx.Host.RunFrames(2);

        Assert.True(routine.Finished);
        Assert.Equal(4, prompt.Rating);
        Assert.Null(setup.Prompt);
        Assert.DoesNotContain(ReviewPromptPanel.Message, LastLabels(fx));
    }

    [Fact]
    public void Stars_pick_the_rating_and_later_closes_the_prompt_as_well()
    {
        using var fx = new HeadlessFixture(540, 960);
        var routine = Start(InAppReviewManager.RequestReview());
        fx.Host.RunFrames(4);
        var prompt = DesktopReviewSetup.Current.Prompt!;

        Tap(fx, "★", 1);
        Assert.Equal(2, prompt.Rating);
        Tap(fx, "あとで");
        fx.Host.RunFrames(2);

        Assert.False(prompt.IsOpen);
        Assert.True(routine.Finished);
        Assert.Null(DesktopReviewSetup.Current.Prompt);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void A_failed_flow_request_ends_without_launching(string code)
    {
        // The code goes in as a settings string, so it is in place before the routine starts.
        using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings(("Review:RequestErrorCode", code)));
        var routine = Start(InAppReviewManager.RequestReview());
        fx.Host.RunFrames(4);

        Assert.True(routine.Finished);
        // One request and no launch: the routine gives up between the two steps.
        Assert.Equal((1, 0), (DesktopReviewSetup.Current.Requests, DesktopReviewSetup.Current.Launches));
        Assert.DoesNotContain(ReviewPromptPanel.Message, LastLabels(fx));
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow)]
    [InlineData(ReviewErrorCode.ErrorLaunchingFlow)]
    [InlineData(ReviewErrorCode.StoreNotFound)]
    public void A_failed_launch_shows_nothing_and_ends_the_routine(ReviewErrorCode code)
    {
        using var fx = new HeadlessFixture();
        // Set on the live setup before the routine starts, so the request succeeds and only the
        // later launch meets the error.
        DesktopReviewSetup.Current.LaunchErrorCode = code;
        var routine = Start(InAppReviewManager.RequestReview());
        fx.Host.RunFrames(4);

        Assert.True(routine.Finished);
        Assert.Equal(1, DesktopReviewSetup.Current.Launches);
        Assert.Null(DesktopReviewSetup.Current.Prompt);
        Assert.DoesNotContain(ReviewPromptPanel.Message, LastLabels(fx));
    }

    [Theory]
    [InlineData("Review:RequestErrorCode", "4")]
    [InlineData("Review:LaunchErrorCode", "two")]
    public void A_malformed_error_code_setting_is_reported_and_taken_as_success(string key, string value)
    {
        var log = new MemoryLogSink();
        // Added before the fixture so that a warning raised while the settings are read is caught
        // too; the finally block takes it out again because Log is shared by all tests.
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings((key, value)));
            Start(InAppReviewManager.RequestReview());
            fx.Host.RunFrames(4);
            Assert.True(log.Contains(LogLevel.Warning, key));
            // An open prompt proves that the bad value did not stop the flow.
            Assert.NotNull(DesktopReviewSetup.Current.Prompt);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Two_flows_started_together_share_the_one_prompt_and_both_end_with_it()
    {
        using var fx = new HeadlessFixture(540, 960);
        var first = Start(InAppReviewManager.RequestReview());
        var second = Start(InAppReviewManager.RequestReview());
        fx.Host.RunFrames(4);
        Assert.Single(LastLabels(fx), t => t == ReviewPromptPanel.Message);

        Tap(fx, "OK");
        fx.Host.RunFrames(2);

        Assert.True(first.Finished && second.Finished);
    }

    private static RoutineDriver Start(IEnumerator routine)
    {
        var driver = new SceneObject("screen").AddComponent<RoutineDriver>();
        driver.Routine = routine;
        return driver;
    }

    private static List<string> LastLabels(HeadlessFixture fx) =>
        fx.Host.LastFrame.Ui.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text!.Source).ToList();

    private static void Tap(HeadlessFixture fx, string label, int skip = 0)
    {
        // Equal labels are told apart by draw order, and First throws when none is left, so
        // tapping something not on screen fails the test.
        var command = fx.Host.LastFrame.Ui.Where(c => c.Kind == UiDrawKind.Text && c.Text!.Source == label).Skip(skip).First();
        SushiFocus.Game.Tests.App.PressGuard.Settle(fx.Host);
        fx.Backend.Tap(command.Rect.Center);
        fx.Host.RunFrames(2);
    }

    // Advances a routine once per frame, as a screen running it would.
    private sealed class RoutineDriver : Behaviour
    {
        public IEnumerator? Routine { get; set; }

        public bool Finished { get; private set; }

        protected override void Update()
        {
            if (Routine is null || Finished) return;
            // Only the result of MoveNext counts: a yielded value is ignored, so a wait object or
            // nested routine would cost one frame and not be waited for.
            Finished = !Routine.MoveNext();
        }
    }
}
