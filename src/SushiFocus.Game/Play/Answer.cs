namespace SushiFocus.Game.Play;

/// <summary>One answer row: the lowest correct rate in percent at which it applies and the brain age it gives.</summary>
public sealed class Answer
{
    public readonly int totalPoint;
    public readonly int imageNumber;
    public readonly string comment1;
    public readonly string comment2;
    public readonly string comment3;

    public Answer(int totalPoint, int imageNumber, string comment1, string comment2, string comment3)
    {
        this.totalPoint = totalPoint;
        this.imageNumber = imageNumber;
        this.comment1 = comment1;
        this.comment2 = comment2;
        this.comment3 = comment3;
    }
}
