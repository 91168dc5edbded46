using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.Json;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Launch;

/// <summary>
/// Builds the settings: appsettings.json beside the executable, then a user settings file in the settings
/// folder (for secrets such as ad keys), then SUSHIFOCUS_ environment variables, then the command line.
/// A settings file that cannot be read is logged and skipped; the other sources still apply.
/// </summary>
public static class SettingsLoader
{
    public const string UserSettingsFile = "settings.json";
    public const string AppSettingsFile = "appsettings.json";

    /// <param name="baseDirectory">Where appsettings.json is looked for; the executable's folder by default.</param>
    public static IConfiguration Load(string configDirectory, IReadOnlyDictionary<string, string?> overrides, string? baseDirectory = null) =>
        new ConfigurationBuilder()
            .AddJsonFile(Source(Path.Combine(baseDirectory ?? AppContext.BaseDirectory, AppSettingsFile)))
            .AddJsonFile(Source(Path.Combine(configDirectory, UserSettingsFile)))
            .AddEnvironmentVariables("SUSHIFOCUS_")
            .AddInMemoryCollection(overrides)
            .Build();

    private static Action<JsonConfigurationSource> Source(string path) => source =>
    {
        source.Path = path;
        source.Optional = true;
        source.ResolveFileProvider();
        source.OnLoadException = failure =>
        {
            Log.Error($"The settings file '{path}' could not be read ({failure.Exception.Message}); it is skipped and the other settings apply.");
            failure.Ignore = true;
        };
    };
}
