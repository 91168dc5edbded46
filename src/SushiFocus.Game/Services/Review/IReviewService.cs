namespace SushiFocus.Game.Services.Review;

/// <summary>The store's in-app review service: request a flow, then launch it with the info the request gave.</summary>
public interface IReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
