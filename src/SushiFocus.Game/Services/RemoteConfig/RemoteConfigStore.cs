using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>The activated values in one JSON file, replaced atomically so a crash leaves the old or the new set.</summary>
internal sealed class RemoteConfigStore
{
    private readonly string path;

    public RemoteConfigStore(string path) => this.path = path;

    public Dictionary<string, string> Load()
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new(StringComparer.Ordinal);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Activated remote values could not be read from '{path}' ({e.Message}); the defaults serve.");
            return new(StringComparer.Ordinal);
        }
        if (Json.TryFromJson<Dictionary<string, string>>(text, out var values, out var error))
            return new(values, StringComparer.Ordinal);
        Log.Warning($"Activated remote values in '{path}' are damaged ({error}); the defaults serve until the next activation.");
        return new(StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, string> values)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, Json.ToJson(values));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Activated remote values could not be saved to '{path}' ({e.Message}); they hold for this run only.");
        }
    }
}
