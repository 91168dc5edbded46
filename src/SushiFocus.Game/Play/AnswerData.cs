using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Play;

/// <summary>
/// The answer table, read on the component's first frame: correct-rate thresholds, the brain age
/// each gives and its comments, in Japanese and optionally in English ("…,comment3,comment1En,comment2En,comment3En"). <see cref="IsComplete"/> turns true once reading has ended, even when nothing was read.
/// </summary>
public sealed class AnswerData : SingletonBehaviour<AnswerData>
{
    public const string ResourcePath = "Master/answer";

    public readonly List<Answer> answers = new();

    public bool IsComplete { get; private set; }

    protected override void Start() => LocalDataRead();

    public void LocalDataRead()
    {
        CsvRead(CsvText.LoadTable(ResourcePath));
        if (!answers.Exists(a => a.totalPoint <= 0))
            Log.Warning($"{ResourcePath}: no row with a threshold of 0 or less; low rates find no brain age.");
    }

    public void CsvRead(string csvText)
    {
        answers.AddRange(CsvText.Rows(ResourcePath, csvText, ParseRow));
        IsComplete = true;
    }

    /// <summary>
    /// The row with the largest threshold not above the rate, the first in the file among equal
    /// thresholds; null when none qualifies (a rate that is not a number qualifies for none).
    /// </summary>
    public Answer? GetAnswer(float correctRate)
    {
        Answer? best = null;
        foreach (var answer in answers)
        {
            if (!(correctRate >= (float)answer.totalPoint)) continue;
            // Strictly greater keeps the earlier of two equal thresholds.
            if (best is null || answer.totalPoint > best.totalPoint) best = answer;
        }
        return best;
    }

    /// <summary>A row drawn uniformly; null (logged) when the table is empty.</summary>
    public Answer? GetRandomAnswer()
    {
        if (answers.Count == 0)
        {
            Log.Error($"{ResourcePath} holds no rows; no answer can be drawn.");
            return null;
        }
        return answers[EngineRandom.Range(0, answers.Count)];
    }

    private static (Answer?, string) ParseRow(string[] fields)
    {
        if (!CsvText.TryParseInteger(fields[0], out var totalPoint)) return (null, "the threshold is not an integer");
        if (fields.Length < 5) return (null, "fewer than 5 fields");
        if (!CsvText.TryParseInteger(fields[1], out var age)) return (null, "the age is not an integer");
        // Three more fields, when there, are the comments in English.
        var english = fields.Length >= 8 ? fields[5..8] : null;
        return (new Answer(totalPoint, age, fields[2], fields[3], fields[4], english), "");
    }
}
