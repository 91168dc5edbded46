using System.Text;
using System.Text.Json;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Analytics on the desktop: every event becomes one JSON line {"at": ISO 8601 time, "name": event}
/// appended to "analytics.jsonl" in the data folder, UTF-8, flushed per line. A file that cannot be
/// written is reported once in the log and the events are dropped, never the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private StreamWriter? writer;
    private bool broken;

    public JsonLinesAnalytics(string dataDirectory) => FilePath = Path.Combine(dataDirectory, FileName);

    /// <summary>The analytics of the running host, writing into its data folder.</summary>
    public static JsonLinesAnalytics Current => GameHost.Current.GetService(h => new JsonLinesAnalytics(h.Options.DataDirectory));

    public string FilePath { get; }

    public void LogEvent(string name)
    {
        if (broken) return;
        try
        {
            writer ??= Open();
            writer.Write(Line(GameHost.Current.Clock.UtcNow, name));
            writer.Write('\n');
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Log.Warning($"Analytics: {FilePath} cannot be written ({e.Message}); further events are dropped.");
        }
    }

    /// <summary>One event as its JSON text, without the line break.</summary>
    public static string Line(DateTimeOffset at, string name)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", at.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private StreamWriter Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
    }

    public void Dispose() => writer?.Dispose();
}
