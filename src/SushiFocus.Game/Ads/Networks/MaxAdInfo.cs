namespace SushiFocus.Game.Ads.Networks;

/// <summary>What MAX tells about a served ad; the game only passes it along.</summary>
public sealed record MaxAdInfo(string UnitId, string NetworkName);
