using R3;

namespace SushiFocus.Game.Services.Review;

/// <summary>
/// The desktop's review service: a request answers on the next frame; a successful launch shows the
/// review prompt in the window and completes when the player closes it. Error codes come from
/// <see cref="DesktopReviewSetup"/>; a failed launch shows nothing.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    private readonly DesktopReviewSetup setup = DesktopReviewSetup.Current;

    public ReviewOperation RequestReviewFlow()
    {
        setup.Requests++;
        var operation = new ReviewOperation();
        var error = setup.RequestErrorCode;
        Later(() => operation.Complete(error, new ReviewInfo()));
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        setup.Launches++;
        var operation = new ReviewOperation();
        var error = setup.LaunchErrorCode;
        if (error != ReviewErrorCode.NoError)
        {
            Later(() => operation.Complete(error));
            return operation;
        }
        // One prompt at a time; a second launch waits on the one already up.
        var prompt = setup.Prompt ??= ReviewPromptPanel.Show(() => setup.Prompt = null);
        prompt.Closed += () => operation.Complete(ReviewErrorCode.NoError);
        return operation;
    }

    private static void Later(Action complete) => Observable.TimerFrame(1).Subscribe(_ => complete());
}
