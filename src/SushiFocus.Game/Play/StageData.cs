using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Play;

/// <summary>
/// The question table, read once when the component is created and never changed afterwards:
/// the kinds of sushi a stage can ask for, which are also the pool of decoys. A row is "Id,Name" or
/// "Id,Name,Reading,English"; the Japanese name is what is asked, logged and stored.
/// </summary>
public sealed class StageData : SingletonBehaviour<StageData>
{
    public const string ResourcePath = "Master/question";

    // The most dishes a stage shows; each needs its own kind of sushi.
    private const int MostDishes = 14;

    public readonly List<Stage> stages = new();

    protected override void Awake() => LocalDataRead();

    public void LocalDataRead()
    {
        CsvRead(CsvText.LoadTable(ResourcePath));
        var distinct = DistinctIdCount();
        if (distinct < MostDishes)
            Log.Warning($"{ResourcePath}: {distinct} distinct sushi ids, fewer than the {MostDishes} a full stage needs.");
    }

    public void CsvRead(string csvText) => stages.AddRange(CsvText.Rows(ResourcePath, csvText, ParseRow));

    /// <summary>A row drawn uniformly; null (logged) when the table is empty.</summary>
    public Stage? GetRandomStage()
    {
        if (stages.Count == 0)
        {
            Log.Error($"{ResourcePath} holds no rows; no sushi can be drawn.");
            return null;
        }
        return stages[EngineRandom.Range(0, stages.Count)];
    }

    public string? GetStageName(int id) => stages.Find(s => s.Id == id)?.Name;

    /// <summary>The first row asking for this Japanese name, or null.</summary>
    public Stage? FindByName(string name) => stages.Find(s => s.Name == name);

    /// <summary>
    /// Rows with pairwise different ids drawn at random. Asking for more than the table has distinct
    /// ids is logged and yields every distinct id once, since the draw could never finish.
    /// </summary>
    public List<Stage> CreateStageData(int indexes)
    {
        var result = new List<Stage>();
        if (indexes <= 0) return result;
        var distinct = DistinctIdCount();
        if (indexes > distinct)
        {
            Log.Error($"{ResourcePath}: {indexes} different sushi asked for, but the table holds only {distinct}; returning {distinct}.");
            indexes = distinct;
        }
        while (result.Count < indexes)
        {
            var drawn = stages[EngineRandom.Range(0, stages.Count)];
            if (!result.Exists(s => s.Id == drawn.Id)) result.Add(drawn);
        }
        return result;
    }

    private int DistinctIdCount() => stages.Select(s => s.Id).Distinct().Count();

    private static (Stage?, string) ParseRow(string[] fields)
    {
        if (!CsvText.TryParseInteger(fields[0], out var id)) return (null, "the id is not an integer");
        if (fields.Length < 2) return (null, "no name field");
        return fields.Length >= 4 ? (new Stage(id, fields[1], fields[2], fields[3]), "") : (new Stage(id, fields[1]), "");
    }
}
