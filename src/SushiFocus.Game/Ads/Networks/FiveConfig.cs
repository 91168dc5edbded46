namespace SushiFocus.Game.Ads.Networks;

/// <summary>What FIVE is started with: the application id, the enabled formats and the test flag.</summary>
public sealed record FiveConfig(string AppId, FiveAdFormats Formats, bool IsTest);
