namespace SushiFocus.Engine.Hosting;

/// <summary>The four folders the game writes in: saves, the settings file, logs and caches.</summary>
public sealed record HostFolders(string Data, string Config, string State, string Cache)
{
    /// <summary>Everything in one folder, as --data-dir asks.</summary>
    public static HostFolders Single(string folder) => new(folder, folder, folder, folder);
}
