using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Tests.History;

public sealed class HistoryStatsTests
{
    private const double TrueSlope = 38.0;
    private const double TrueIntercept = 450.0;

    // A known line with noise of about 90 ms spread (a sum of uniforms), dish counts 4 to 14.
    private static List<SearchPoint> NoisyLine(int n, int seed)
    {
        var random = new Random(seed);
        var points = new List<SearchPoint>();
        for (var i = 0; i < n; i++)
        {
            var dishes = 4 + random.Next(11);
            var noise = (random.NextDouble() + random.NextDouble() + random.NextDouble() - 1.5) * 180;
            points.Add(new SearchPoint(dishes, TrueIntercept + TrueSlope * dishes + noise));
        }
        return points;
    }

    [Theory]
    [InlineData(400, 1, 5)]
    [InlineData(400, 2, 5)]
    [InlineData(60, 3, 12)]
    public void A_noisy_line_gives_back_its_slope_inside_the_interval(int n, int seed, double tolerance)
    {
        var fit = HistoryStats.FitLine(NoisyLine(n, seed));

        Assert.Equal(n, fit.N);
        Assert.True(fit.HasInterval);
        Assert.InRange(TrueSlope, fit.CiLow, fit.CiHigh);
        Assert.InRange(fit.Slope, TrueSlope - tolerance, TrueSlope + tolerance);
        Assert.InRange(fit.Intercept, TrueIntercept - 70, TrueIntercept + 70);
        Assert.Equal(fit.Slope, (fit.CiLow + fit.CiHigh) / 2, 9);
    }

    [Fact]
    public void Plain_totals_as_the_store_sums_them_give_the_same_line_as_the_points()
    {
        var points = NoisyLine(500, 11);
        var totals = LineSums.FromTotals(points.Count, points.Sum(p => p.Dishes), points.Sum(p => p.ReactionMs), points.Sum(p => (double)p.Dishes * p.Dishes),
            points.Sum(p => p.Dishes * p.ReactionMs), points.Sum(p => p.ReactionMs * p.ReactionMs));
        var fromPoints = HistoryStats.FitLine(points);
        var fromTotals = HistoryStats.FitLine(totals);
        Assert.Equal(fromPoints.Slope, fromTotals.Slope, 6);
        Assert.Equal(fromPoints.Intercept, fromTotals.Intercept, 4);
        Assert.Equal(fromPoints.CiLow, fromTotals.CiLow, 4);
        Assert.Equal(fromPoints.CiHigh, fromTotals.CiHigh, 4);
    }

    [Fact]
    public void More_answers_narrow_the_interval()
    {
        var few = HistoryStats.FitLine(NoisyLine(40, 9));
        var many = HistoryStats.FitLine(NoisyLine(1600, 9));
        Assert.True(many.CiHigh - many.CiLow < (few.CiHigh - few.CiLow) / 3);
    }

    [Fact]
    public void Points_exactly_on_a_line_give_that_line_and_a_zero_width_interval()
    {
        var points = Enumerable.Range(0, 30).Select(i => new SearchPoint(4 + i % 11, 500 + 25.0 * (4 + i % 11))).ToList();
        var fit = HistoryStats.FitLine(points);
        Assert.Equal(25.0, fit.Slope, 9);
        Assert.Equal(500.0, fit.Intercept, 6);
        Assert.Equal(fit.CiLow, fit.CiHigh, 6);
    }

    [Fact]
    public void Fewer_than_twenty_answers_give_a_slope_but_no_interval()
    {
        var fit = HistoryStats.FitLine(NoisyLine(HistoryStats.MinimumForInterval - 1, 4));
        Assert.True(fit.HasSlope);
        Assert.False(fit.HasInterval);
        Assert.Equal($"search slope: {fit.Slope.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} ms per dish, n=19", HistoryReport.SlopeLine(fit));
        Assert.True(HistoryStats.FitLine(NoisyLine(HistoryStats.MinimumForInterval, 4)).HasInterval);
    }

    [Fact]
    public void Only_time_outs_give_no_line()
    {
        var fit = HistoryStats.FitLine(Enumerable.Range(4, 11).Select(d => new SearchPoint(d, double.NaN)));
        Assert.Equal(0, fit.N);
        Assert.False(fit.HasSlope);
        Assert.Equal("search slope: not enough answers, n=0", HistoryReport.SlopeLine(fit));
    }

    [Fact]
    public void One_dish_count_only_gives_no_slope()
    {
        var fit = HistoryStats.FitLine(NoisyLine(100, 5).Select(p => p with { Dishes = 7 }));
        Assert.Equal(100, fit.N);
        Assert.False(fit.HasSlope);
        Assert.False(fit.HasInterval);
    }

    [Fact]
    public void The_slope_line_reads_as_documented()
    {
        Assert.Equal("search slope: 38.2 ms per dish (95% CI 31.0–45.4), n=412", HistoryReport.SlopeLine(new LineFit(412, 38.2, 450, 31.0, 45.4)));
    }

    [Theory]
    [InlineData(10, 2.2281)]
    [InlineData(18, 2.1009)]
    [InlineData(30, 2.0423)]
    [InlineData(100, 1.9840)]
    [InlineData(100000, 1.9600)]
    public void The_t_point_matches_the_tables(int degreesOfFreedom, double table)
    {
        Assert.Equal(table, HistoryStats.StudentT975(degreesOfFreedom), 3);
    }

    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { 5, double.NaN, 1 }, 3)]
    [InlineData(new double[] { 7 }, 7)]
    public void Medians(double[] values, double median) => Assert.Equal(median, HistoryStats.Median(values));

    [Fact]
    public void The_median_of_nothing_is_not_a_number() => Assert.True(double.IsNaN(HistoryStats.Median([])));

    [Theory]
    [InlineData(1, 200, 0)]
    [InlineData(20, 200, 0)]
    [InlineData(21, 200, 1)]
    [InlineData(200, 200, 9)]
    [InlineData(250, 200, 9)]
    [InlineData(1, 10, 0)]
    [InlineData(10, 10, 9)]
    [InlineData(3, 3, 6)]
    [InlineData(5, 0, 0)]
    public void Stages_fall_in_their_tenth(int stage, int total, int tenth) => Assert.Equal(tenth, HistoryStats.TenthOf(stage, total));

    [Fact]
    public void The_fatigue_curve_has_ten_points_with_accuracy_and_the_median_of_right_answers()
    {
        var samples = new List<TenthSample>
        {
            new(0, true, 500), new(0, true, 700), new(0, false, 300), new(0, false, double.NaN),
            new(9, true, 900),
        };
        var curve = HistoryStats.ByTenth(samples);

        Assert.Equal(10, curve.Length);
        Assert.Equal(new TenthPoint(0, 4, 0.5, 600), curve[0]);
        Assert.Equal(new TenthPoint(9, 1, 1.0, 900), curve[9]);
        Assert.Equal(0, curve[5].Count);
        Assert.True(double.IsNaN(curve[5].Accuracy) && double.IsNaN(curve[5].MedianReactionMs));
    }

    [Fact]
    public void Misses_and_confusions_are_counted_by_sushi_and_by_pair()
    {
        AttemptRecord Try(int asked, int tapped) => new(1, 0, 1, 5, asked, tapped, true, asked == tapped, tapped == -1, 500, ReactionSource.Press, 3000, null);
        var attempts = new[] { Try(1, 2), Try(1, 2), Try(1, -1), Try(1, 1), Try(3, 4), Try(3, 3), Try(5, 5), Try(6, 2) };

        var answers = HistoryStats.CountAnswers(attempts);

        Assert.Contains(new AnswerCount(1, 2, false, 2), answers);
        Assert.Equal(attempts.Length, answers.Sum(a => a.Count));
        Assert.Equal([new MissCount(1, 3, 4), new MissCount(6, 1, 1), new MissCount(3, 1, 2)], HistoryStats.MostMissed(answers, 3));
        Assert.Equal([new ConfusionPair(1, 2, 2), new ConfusionPair(3, 4, 1)], HistoryStats.ConfusedPairs(answers, 2));
    }
}
