namespace SushiFocus.Game.App.Debug;

/// <summary>A debug option that runs something when chosen.</summary>
public sealed class DebugAction(string name, string category, Action run) : DebugOption(name, category)
{
    public void Run() => run();
}
