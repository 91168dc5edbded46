namespace SushiFocus.Game.App.Debug;

/// <summary>One entry of the debug options page, listed under its category.</summary>
public abstract class DebugOption(string name, string category)
{
    public string Name { get; } = name;

    public string Category { get; } = category;
}
