using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// The activated values in one JSON file, replaced atomically so a crash leaves the old or the new set. Reading never
/// throws: a file over the size limit or not a JSON object leaves the defaults in use, a bad value only loses itself.
/// </summary>
internal sealed class RemoteConfigStore
{
    /// <summary>Largest file read or written; escaping can make the kept values longer than the served document.</summary>
    public const int MaxFileBytes = 4 * RemoteConfigDocument.MaxBytes;

    private readonly string path;

    public RemoteConfigStore(string path) => this.path = path;

    public Dictionary<string, string> Load()
    {
        var bytes = ReadCapped();
        if (bytes is null) return new(StringComparer.Ordinal);
        var values = RemoteConfigDocument.Read(bytes, $"kept in '{path}'", out var error);
        if (values is not null) return values;
        Log.Warning($"Activated remote values in '{path}' are damaged ({error}); the defaults serve until the next activation.");
        return new(StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, string> values)
    {
        var text = Json.ToJson(values);
        if (text.Length > MaxFileBytes)
        {
            Log.Warning($"Activated remote values take {text.Length} characters, more than the {MaxFileBytes} bytes kept; they hold for this run only.");
            return;
        }
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Activated remote values could not be saved to '{path}' ({e.Message}); they hold for this run only.");
        }
    }

    // The length is checked before anything is read, so a huge file costs no memory.
    private byte[]? ReadCapped()
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (file.Length > MaxFileBytes)
            {
                Log.Warning($"Activated remote values in '{path}' take {file.Length} bytes, more than the {MaxFileBytes} allowed; the defaults serve until the next activation.");
                return null;
            }
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Activated remote values could not be read from '{path}' ({e.Message}); the defaults serve.");
            return null;
        }
    }
}
