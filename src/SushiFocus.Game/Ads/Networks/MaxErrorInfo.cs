namespace SushiFocus.Game.Ads.Networks;

/// <summary>A MAX failure as delivered with every failure event: MAX's own code and its message text.</summary>
public sealed record MaxErrorInfo(int Code, string Message);
