using SushiFocus.Engine.UI;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// What the player would press next: a button, or (when <see cref="Button"/> is null) a sushi of the
/// running attempt, which the first sushi, the taps so far and the stage number tell apart. Equal
/// targets mean the same situation, so the reaction time is drawn once for it. A value, because the
/// player asks for one every frame.
/// </summary>
public readonly record struct AutoplayTarget(Button? Button, object? FirstSushi, int Taps, int Stage)
{
    public bool IsSushi => Button is null;

    public static AutoplayTarget Press(Button button) => new(button, null, 0, 0);

    public static AutoplayTarget Sushi(object? firstSushi, int taps, int stage) => new(null, firstSushi, taps, stage);
}
