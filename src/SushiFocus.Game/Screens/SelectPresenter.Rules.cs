using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Screens;

public sealed partial class SelectPresenter
{
    private static readonly Color GaugeFull = new(0.3f, 0.76f, 0.42f);
    private static readonly Color GaugeHalf = new(0.98f, 0.72f, 0.16f);
    private static readonly Color GaugeEmpty = new(0.9f, 0.2f, 0.18f);

    /// <summary>
    /// The dish counts a stage may have at a progress rate, both ends included; later stages get longer rows.
    /// A rate that is not a number takes the last row.
    /// </summary>
    public static (int Min, int Max) DishCountRange(float progressRate) =>
        progressRate <= 0.25f ? (4, 7)
        : progressRate <= 0.5f ? (5, 9)
        : progressRate <= 0.75f ? (6, 12)
        : (7, 14);

    /// <summary>The base limit shortened for short rows, which are quicker to scan.</summary>
    public static float ScaleTimeLimit(float baseSeconds, int dishCount) => dishCount switch
    {
        4 => baseSeconds * 0.65f * 0.75f,
        5 or 6 => baseSeconds * 0.75f,
        7 or 8 => baseSeconds * 0.85f,
        9 or 10 => baseSeconds * 0.9f,
        _ => baseSeconds,
    };

    private static int DrawDishCount(float progressRate)
    {
        var (min, max) = DishCountRange(progressRate);
        return EngineRandom.Range(min, max + 1);
    }

    // Green while there is plenty of time, through amber to red as it runs out.
    private static Color GaugeColor(float share) => share >= 0.5f
        ? Color.Lerp(GaugeHalf, GaugeFull, (share - 0.5f) * 2f)
        : Color.Lerp(GaugeEmpty, GaugeHalf, share * 2f);
}
