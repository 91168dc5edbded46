namespace SushiFocus.Game.Services;

/// <summary>The three haptic pulses the game gives; no setting or mute flag silences them.</summary>
public static class Vibration
{
    public static void WeakVibration() => AndroidVibration.Instance.WeakVibration();

    public static void MiddleVibration() => AndroidVibration.Instance.MiddleVibration();

    public static void StrongVibration() => AndroidVibration.Instance.StrongVibration();
}
