using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.App.Debug;

/// <summary>A whole-number debug option that shows a live value and only ever writes values inside its range.</summary>
public sealed class DebugSetting(string name, string category, DebugRange range, Func<int> read, Action<int> write)
    : DebugOption(name, category)
{
    public DebugRange Range { get; } = range;

    public int Value => read();

    /// <summary>Writes the value, clamped into the range (with a warning when it had to be).</summary>
    public void Set(int value)
    {
        var clamped = Range.Clamp(value);
        if (clamped != value) Log.Warning($"Debug: {Name} {value} is outside {Range.Min}..{Range.Max}; {clamped} is set.");
        write(clamped);
    }

    /// <summary>Moves the value one step up (positive direction) or down.</summary>
    public void Step(int direction) => write(Range.Stepped(Value, direction));
}
