namespace SushiFocus.Game.Ads.Networks;

/// <summary>The reward MAX reports for a rewarded ad; the game grants its own reward whatever it says.</summary>
public sealed record MaxReward(string Label, int Amount);
