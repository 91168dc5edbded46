namespace SushiFocus.Engine.Hosting;

/// <summary>
/// Where each kind of file lives by the system's own rules, computed from the system, its environment and
/// the home folder alone, so every system's rules can be checked anywhere. A variable that is unset, empty
/// or not an absolute path is ignored and the documented default is used.
/// </summary>
public static class PlatformFolders
{
    public const string AppFolder = "SushiFocus";

    public static HostFolders Resolve(DesktopSystem system, Func<string, string?> environment, string home) => system switch
    {
        // Roaming for the small settings file a player may carry between machines; everything else stays local.
        DesktopSystem.Windows => WindowsFolders(
            Root(system, environment("APPDATA")) ?? Join(system, home, "AppData", "Roaming"),
            Root(system, environment("LOCALAPPDATA")) ?? Join(system, home, "AppData", "Local")),
        DesktopSystem.MacOS => new HostFolders(
            Join(system, home, "Library", "Application Support", AppFolder),
            Join(system, home, "Library", "Application Support", AppFolder),
            Join(system, home, "Library", "Logs", AppFolder),
            Join(system, home, "Library", "Caches", AppFolder)),
        _ => new HostFolders(
            Xdg(environment, "XDG_DATA_HOME", home, ".local", "share"),
            Xdg(environment, "XDG_CONFIG_HOME", home, ".config"),
            Xdg(environment, "XDG_STATE_HOME", home, ".local", "state"),
            Xdg(environment, "XDG_CACHE_HOME", home, ".cache")),
    };

    /// <summary>The folders of the system the game runs on.</summary>
    public static HostFolders Current() => Resolve(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    private static HostFolders WindowsFolders(string roaming, string local)
    {
        var data = Join(DesktopSystem.Windows, local, AppFolder);
        return new HostFolders(
            data,
            Join(DesktopSystem.Windows, roaming, AppFolder),
            Join(DesktopSystem.Windows, data, "Logs"),
            Join(DesktopSystem.Windows, data, "Cache"));
    }

    private static string Xdg(Func<string, string?> environment, string variable, string home, params string[] fallback) =>
        Join(DesktopSystem.Linux, Root(DesktopSystem.Linux, environment(variable)) ?? Join(DesktopSystem.Linux, home, fallback), AppFolder);

    // The rules allow absolute paths only; a relative one would land wherever the game was started from.
    private static string? Root(DesktopSystem system, string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var absolute = system == DesktopSystem.Windows
            ? (value.Length >= 3 && char.IsAsciiLetter(value[0]) && value[1] == ':' && value[2] is '\\' or '/') || value.StartsWith(@"\\", StringComparison.Ordinal)
            : value[0] == '/';
        return absolute ? value : null;
    }

    private static string Join(DesktopSystem system, string root, params string[] parts)
    {
        var separator = system == DesktopSystem.Windows ? '\\' : '/';
        var path = root.Length > 1 ? root.TrimEnd(separator, '/') : root;
        foreach (var part in parts) path = path.EndsWith(separator) ? path + part : path + separator + part;
        return path;
    }
}
