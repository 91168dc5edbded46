namespace SushiFocus.Game.Services.History;

/// <summary>The centred sums a least-squares line needs: the count, the means, and the sums of squares and products about the means.</summary>
public readonly record struct LineSums(int N, double MeanX, double MeanY, double Sxx, double Sxy, double Syy)
{
    /// <summary>The centred sums from plain totals of x, y, x², xy and y²; nothing for no points.</summary>
    public static LineSums FromTotals(int n, double x, double y, double xx, double xy, double yy) => n <= 0
        ? default
        : new LineSums(n, x / n, y / n, Math.Max(xx - x * x / n, 0), xy - x * y / n, Math.Max(yy - y * y / n, 0));
}
