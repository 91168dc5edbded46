namespace SushiFocus.Game.Ads;

/// <summary>Where the shared FIVE rectangle stands: freshly requested, on screen, or taken off screen.</summary>
public enum FiveRectangleStatus
{
    NoLoad = 0,
    Show = 1,
    Hide = 2,
}
