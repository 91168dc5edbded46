using SushiFocus.Engine.UI;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// What the player would press next: a button, or (when <see cref="Button"/> is null) a sushi of the
/// running attempt. Equal keys mean the same situation, so the reaction time is drawn once for it.
/// </summary>
public sealed record AutoplayTarget(object Key, Button? Button)
{
    public bool IsSushi => Button is null;
}
