namespace SushiFocus.Game.Services.History;

/// <summary>
/// A least-squares line of reaction time on dish count from <see cref="N"/> points. The slope is NaN when
/// the points cannot fix a line (fewer than two dish counts); the 95 % interval is NaN below
/// <see cref="HistoryStats.MinimumForInterval"/> points.
/// </summary>
public readonly record struct LineFit(int N, double Slope, double Intercept, double CiLow, double CiHigh)
{
    public bool HasSlope => !double.IsNaN(Slope);

    public bool HasInterval => !double.IsNaN(CiLow);

    public static LineFit None(int n) => new(n, double.NaN, double.NaN, double.NaN, double.NaN);
}
