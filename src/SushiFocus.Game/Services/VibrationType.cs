namespace SushiFocus.Game.Services;

/// <summary>Strength of a haptic pulse; None asks for no pulse at all.</summary>
public enum VibrationType
{
    None = 0,
    Weak = 1,
    Middle = 2,
    Strong = 3,
}
