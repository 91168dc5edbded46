namespace SushiFocus.Game.Services.Review;

/// <summary>The ticket a successful flow request hands out; only a launch of the same service reads it.</summary>
public sealed class ReviewInfo
{
}
