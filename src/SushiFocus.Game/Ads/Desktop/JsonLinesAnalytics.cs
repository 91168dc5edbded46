using System.Text;
using System.Text.Json;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Analytics on the desktop: every event becomes one JSON line {"at": ISO 8601 time, "name": event}
/// appended to "analytics.jsonl" in the log folder, UTF-8, flushed per line; the file rolls over at a size
/// limit and keeps a few old ones. A file that cannot be written is reported once in the log and its
/// events are dropped, never the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly RollingTextFile file;

    public JsonLinesAnalytics(string dataDirectory, long sizeLimitBytes = RollingTextFile.DefaultSizeLimitBytes, int retainedFiles = RollingTextFile.DefaultRetainedFiles)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        file = new RollingTextFile(
            FilePath,
            reason => Log.Warning($"Analytics: {FilePath} cannot be written ({reason}); events are dropped while it cannot."),
            sizeLimitBytes,
            retainedFiles);
    }

    /// <summary>The analytics of the running host, writing into its log folder.</summary>
    public static JsonLinesAnalytics Current => GameHost.Current.GetService(h => new JsonLinesAnalytics(h.Options.StateFolder));

    public string FilePath { get; }

    public void LogEvent(string name) => file.WriteLine(Line(GameHost.Current.Clock.UtcNow, name));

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

    public void Dispose() => file.Dispose();
}
