using Microsoft.Extensions.Configuration;

namespace SushiFocus.Engine.Hosting;

/// <summary>What a host is started with: where data and resources live, the random seed and the settings.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of saved data (preferences, history, remote values).</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>Folder of the user's settings file (settings.json); the data folder unless set.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Folder of logs (the game log, analytics); the data folder unless set.</summary>
    public string? StateDirectory { get; init; }

    /// <summary>Folder of caches (compile profiles, the renderer and window notes); the data folder unless set.</summary>
    public string? CacheDirectory { get; init; }

    public string ConfigFolder => ConfigDirectory ?? DataDirectory;

    public string StateFolder => StateDirectory ?? DataDirectory;

    public string CacheFolder => CacheDirectory ?? DataDirectory;

    /// <summary>Root folder of resources; paths may not leave it.</summary>
    public string ResourceRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Seed of the shared random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Settings (appsettings.json, environment, command line).</summary>
    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().Build();

    /// <summary>Wall time at tick 0 of a manual clock.</summary>
    public DateTimeOffset ManualStartUtc { get; init; } = new(2026, 1, 5, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The system's data folder for the game (see <see cref="PlatformFolders"/>).</summary>
    public static string DefaultDataDirectory() => PlatformFolders.Current().Data;

    /// <summary>These options with the four folders set.</summary>
    public HostOptions WithFolders(HostFolders folders) => this with
    {
        DataDirectory = folders.Data,
        ConfigDirectory = folders.Config,
        StateDirectory = folders.State,
        CacheDirectory = folders.Cache,
    };
}
