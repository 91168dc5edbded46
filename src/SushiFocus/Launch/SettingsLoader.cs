using Microsoft.Extensions.Configuration;

namespace SushiFocus.Launch;

/// <summary>
/// Builds the settings: appsettings.json beside the executable, then a user settings file in the data
/// folder (for secrets such as ad keys), then SUSHIFOCUS_ environment variables, then the command line.
/// </summary>
public static class SettingsLoader
{
    public const string UserSettingsFile = "settings.json";

    public static IConfiguration Load(string dataDirectory, IReadOnlyDictionary<string, string?> overrides) =>
        new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddJsonFile(Path.Combine(dataDirectory, UserSettingsFile), optional: true)
            .AddEnvironmentVariables("SUSHIFOCUS_")
            .AddInMemoryCollection(overrides)
            .Build();
}
