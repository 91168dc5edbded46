using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.App.Debug;

/// <summary>The values a debug setting may take: from <see cref="Min"/> to <see cref="Max"/>, moved by <see cref="Step"/>.</summary>
public readonly record struct DebugRange
{
    public DebugRange(int min, int max, int step)
    {
        if (max < min || step <= 0) Log.Warning($"Debug: range {min}..{max} step {step} is not usable; it is read as {min}..{Math.Max(min, max)} step {Math.Max(1, step)}.");
        Min = min;
        Max = Math.Max(min, max);
        Step = Math.Max(1, step);
    }

    public int Min { get; }

    public int Max { get; }

    public int Step { get; }

    public int Clamp(int value) => Math.Clamp(value, Min, Max);

    /// <summary>The value moved by one step up (positive direction) or down, kept inside the range.</summary>
    public int Stepped(int value, int direction) =>
        // Widened so a step beyond int's limits clamps rather than wraps.
        (int)Math.Clamp((long)value + Math.Sign(direction) * (long)Step, Min, Max);
}
