namespace SushiFocus.Game.Services.Review;

/// <summary>A pending review-service call that completes once, later, with an error code and (for a request) the review info.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>Set when a flow request succeeded.</summary>
    public ReviewInfo? Result { get; private set; }

    internal void Complete(ReviewErrorCode error, ReviewInfo? result = null)
    {
        if (IsDone) return;
        IsDone = true;
        Error = error;
        Result = error == ReviewErrorCode.NoError ? result : null;
    }
}
