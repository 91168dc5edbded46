namespace SushiFocus.Engine.Hosting;

/// <summary>The desktop systems whose folder rules the game follows.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
