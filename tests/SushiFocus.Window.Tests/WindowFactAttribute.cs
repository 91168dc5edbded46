using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Window.Tests;

/// <summary>A test that needs an X server: skipped with the game's own no-display message when none answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly bool HasDisplay = DisplayCheck.HasDisplay();

    public WindowFactAttribute()
    {
        if (!HasDisplay) Skip = DisplayCheck.NoDisplayMessage;
    }
}
