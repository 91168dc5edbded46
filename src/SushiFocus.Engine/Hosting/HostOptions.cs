using Microsoft.Extensions.Configuration;

namespace SushiFocus.Engine.Hosting;

/// <summary>What a host is started with: where data and resources live, the random seed and the settings.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of saved data (preferences, remote values, logs).</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>Folder of the user's settings file (settings.json); the data folder unless set.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Folder of logs; the data folder unless set.</summary>
    public string? StateDirectory { get; init; }

    /// <summary>Folder of caches (compile profiles, the renderer note); the data folder unless set.</summary>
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

    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "SushiFocus");
    }
}
