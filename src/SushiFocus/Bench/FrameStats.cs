/*
 * Sorts a copy of the measured times and reads nearest-rank percentiles from it, leaving the
 * caller's list in its order.
 */
using System.Globalization;

namespace SushiFocus.Bench;

/// <summary>Percentiles of a series of frame times in milliseconds.</summary>
public readonly record struct FrameStats(double P50, double P99, double Max, int Frames)
{
    public static FrameStats Of(IReadOnlyList<double> milliseconds)
    {
        // An empty series gives all zeros, since there is no last element to read.
        if (milliseconds.Count == 0) return default;
        var sorted = milliseconds.OrderBy(x => x).ToArray();
        // With 7 samples, p50 takes index ceil(3.5) - 1 = 3 and p99 index 6, the largest.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return new FrameStats(At(0.50), At(0.99), sorted[^1], sorted.Length);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"p50 {P50:F3} ms, p99 {P99:F3} ms, max {Max:F3} ms over {Frames} frames");
}
