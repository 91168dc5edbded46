using System.Text.Json;
using System.Text.Json.Nodes;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services;

/// <summary>
/// Writes single values into the user's settings.json ("Section:Key" paths, sections and keys matched
/// without regard to case as the configuration reads them) and keeps every other key as it was. The
/// new file is written beside the old one and renamed over it, so a crash never leaves half a file. A
/// file that is not a JSON object is never touched: the change is not saved and a warning says so. The
/// file may hold secrets, so its content is never logged.
/// </summary>
public sealed class UserSettingsFile(string path)
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    public string Path { get; } = path;

    /// <summary>Sets the value at the "Section:Key" path; true when it is on disk.</summary>
    public bool Write(string key, JsonNode value)
    {
        var root = ReadRoot();
        if (root is null) return false;
        var parts = key.Split(':');
        var section = root;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var name = Existing(section, parts[i]) ?? parts[i];
            if (section[name] is not JsonObject child)
            {
                child = new JsonObject();
                section[name] = child;
            }
            section = child;
        }
        section[Existing(section, parts[^1]) ?? parts[^1]] = value;
        return Save(root);
    }

    // Null when the file exists but cannot be read or is not a JSON object; a missing file is an empty one.
    private JsonObject? ReadRoot()
    {
        try
        {
            if (!File.Exists(Path)) return new JsonObject();
            var text = File.ReadAllText(Path);
            if (string.IsNullOrWhiteSpace(text)) return new JsonObject();
            if (JsonNode.Parse(text, documentOptions: ReadOptions) is JsonObject root) return root;
            Log.Warning($"The settings file {Path} does not hold a JSON object; it is left untouched and the change is not saved.");
            return null;
        }
        catch (JsonException)
        {
            Log.Warning($"The settings file {Path} is not valid JSON; it is left untouched and the change is not saved.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {Path} could not be read ({e.Message}); the change is not saved.");
            return null;
        }
    }

    private bool Save(JsonObject root)
    {
        var temporary = Path + ".tmp";
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            // The file may hold secrets: the new one keeps the old one's permissions, and a first one is the user's alone.
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = File.Exists(Path) ? File.GetUnixFileMode(Path) : UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(WriteOptions)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {Path} could not be written ({e.Message}); the change holds until the game ends.");
            TryDelete(temporary);
            return false;
        }
    }

    private static string? Existing(JsonObject section, string name)
    {
        foreach (var pair in section)
        {
            if (string.Equals(pair.Key, name, StringComparison.OrdinalIgnoreCase)) return pair.Key;
        }
        return null;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
