using System.Collections;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.Services;

/// <summary>Asks the store for its in-app review prompt; whether it shows is the store's call, and errors end the flow silently.</summary>
public static class InAppReviewManager
{
    /// <summary>A routine to advance once per frame: request the flow, then launch it when the request succeeded.</summary>
    public static IEnumerator RequestReview()
    {
        IReviewService manager = new DesktopReviewService();
        var request = manager.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.NoError) yield break;
        var launch = manager.LaunchReviewFlow(request.Result!);
        // The launch's outcome is not ours to act on; the routine only waits for it to finish.
        while (!launch.IsDone) yield return null;
    }
}
