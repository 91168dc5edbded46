using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Window.Tests;

/// <summary>A table of cases that needs an X server: skipped with the game's own no-display message when none answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    private static readonly bool HasDisplay = DisplayCheck.HasDisplay();

    public WindowTheoryAttribute()
    {
        if (!HasDisplay) Skip = DisplayCheck.NoDisplayMessage;
    }
}
