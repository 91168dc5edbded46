using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.UI;

/// <summary>Something other than a button that the keyboard focus can land on and press, such as an object in the 3D scene.</summary>
public interface IFocusTarget
{
    /// <summary>The screen rectangle the focus ring goes round; false while the target cannot be focused.</summary>
    bool TryGetScreenRect(out RectF rect);

    /// <summary>Enter or Space went down on the target at <paramref name="time"/> (seconds on the backend's timeline).</summary>
    void Press(double time);
}
