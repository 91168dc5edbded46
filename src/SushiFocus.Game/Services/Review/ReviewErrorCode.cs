namespace SushiFocus.Game.Services.Review;

/// <summary>How a review-flow request or launch ended; 0 is success.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    StoreNotFound = 3,
}
