using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Play;

/// <summary>
/// One answer row: the lowest correct rate in percent at which it applies, the brain age it gives and
/// three comments, shown in English where the row has them and the language is English.
/// </summary>
public sealed class Answer
{
    public readonly int totalPoint;
    public readonly int imageNumber;
    private readonly string[] japanese;
    private readonly string[] english;

    public Answer(int totalPoint, int imageNumber, string comment1, string comment2, string comment3, string[]? english = null)
    {
        this.totalPoint = totalPoint;
        this.imageNumber = imageNumber;
        japanese = [comment1, comment2, comment3];
        this.english = english is { Length: 3 } ? english : ["", "", ""];
    }

    public string comment1 => Comment(0);

    public string comment2 => Comment(1);

    public string comment3 => Comment(2);

    private string Comment(int i) => GameText.IsEnglish && english[i].Length > 0 ? english[i] : japanese[i];
}
