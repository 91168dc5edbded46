using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SushiFocus.Game.Services.History;

/// <summary>
/// Writes every attempt as CSV (a header row, then one row per attempt) or as JSON lines (one object per
/// attempt), chosen by the file's extension. Times are ISO 8601 UTC; an empty field (null in JSON) means
/// none: no tap on a time-out, no reaction time, no seed.
/// </summary>
public static class HistoryExport
{
    public static readonly string[] Columns =
    [
        "run_id", "run_started_at", "attempted_at", "stage", "dish_count", "asked_sushi_id", "tapped_sushi_id",
        "first_try", "correct", "timed_out", "reaction_ms", "reaction_source", "time_limit_ms", "seed",
    ];

    public static bool IsJsonLines(string path) => Path.GetExtension(path).Equals(".jsonl", StringComparison.OrdinalIgnoreCase);

    /// <summary>True for the extensions it writes (.csv, .jsonl).</summary>
    public static bool IsKnownFormat(string path) =>
        IsJsonLines(path) || Path.GetExtension(path).Equals(".csv", StringComparison.OrdinalIgnoreCase);

    /// <summary>Writes to a temporary file beside the target and moves it into place, so a failed export leaves no half file. Returns the rows written.</summary>
    public static long Write(HistoryStore store, string path)
    {
        var full = Path.GetFullPath(path);
        var temporary = full + ".part";
        long rows = 0;
        var json = IsJsonLines(full);
        try
        {
            using (var writer = new StreamWriter(temporary, false, new UTF8Encoding(false)))
            {
                if (!json) writer.WriteLine(string.Join(",", Columns));
                store.ForEachAttempt((a, run) =>
                {
                    var fields = Fields(a, run);
                    writer.WriteLine(json ? JsonLine(fields) : string.Join(",", fields.Select(f => f ?? "")));
                    rows++;
                });
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
        return rows;
    }

    private static string?[] Fields(in AttemptRecord a, in RunContext run)
    {
        var c = CultureInfo.InvariantCulture;
        return
        [
            a.RunId.ToString(c), Iso(run.StartedAtMs), Iso(a.AttemptedAtMs), a.StageNumber.ToString(c), a.DishCount.ToString(c),
            a.AskedId.ToString(c), a.TappedId >= 0 ? a.TappedId.ToString(c) : null, Bool(a.IsFirstTry), Bool(a.IsCorrect),
            Bool(a.TimedOut), double.IsFinite(a.ReactionMs) ? a.ReactionMs.ToString("F1", c) : null,
            HistoryCommands.SourceText(a.Source), a.TimeLimitMs.ToString(c), a.Seed?.ToString(c),
        ];
    }

    private static readonly HashSet<string> TextColumns = ["run_started_at", "attempted_at", "reaction_source"];

    private static string JsonLine(string?[] fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            for (var i = 0; i < Columns.Length; i++)
            {
                var value = fields[i];
                if (value is null) json.WriteNull(Columns[i]);
                else if (TextColumns.Contains(Columns[i])) json.WriteString(Columns[i], value);
                else if (value is "true" or "false") json.WriteBoolean(Columns[i], value == "true");
                else
                {
                    json.WritePropertyName(Columns[i]);
                    json.WriteRawValue(value);
                }
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string Iso(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static string Bool(bool value) => value ? "true" : "false";
}
