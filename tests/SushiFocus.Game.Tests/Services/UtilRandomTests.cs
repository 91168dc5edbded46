/*
 * Checks the random helpers of Util: distinct draws, draws with one value excluded, and coin
 * flips. Ranges include the lower bound and leave out the upper one. Results are judged by range,
 * count and set, since the order of values is random. A memory log sink, added before each test
 * and removed after it, shows whether a bad request was reported.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class UtilRandomTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    public UtilRandomTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// The case (5, 8, 3) asks for exactly the values the range holds, 5, 6 and 7, and must still
    /// succeed without a log entry.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(5, 8, 3)]
    [InlineData(-3, 3, 4)]
    [InlineData(0, 1000, 7)]
    public void Distinct_draws_stay_in_the_range_and_never_repeat(int from, int to, int count)
    {
        var drawn = Util.GetRandomToNotDuplicate(from, to, count);
        Assert.Equal(count, drawn.Length);
        Assert.Equal(count, drawn.Distinct().Count());
        Assert.All(drawn, v => Assert.InRange(v, from, to - 1));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Drawing_the_whole_range_gives_a_shuffled_permutation()
    {
        var drawn = Util.GetRandomToNotDuplicate(0, 10, 10);
        Assert.Equal(Enumerable.Range(0, 10), drawn.Order());
        // A fair shuffle would give the sorted order about once in 10! = 3,628,800 runs, so a
        // chance failure here is possible but very rare.
        Assert.NotEqual(Enumerable.Range(0, 10), drawn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_count_gives_no_values(int count)
    {
        Assert.Empty(Util.GetRandomToNotDuplicate(0, 10, count));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// An oversized request is cut to what the range holds: 0 to 3 asked for 5 gives 3 values.
    /// Equal or reversed bounds hold 0 and give an empty array, with the error logged as well.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5, 3)]
    [InlineData(4, 4, 1, 0)]
    [InlineData(9, 2, 2, 0)]
    public void Asking_for_more_than_the_range_holds_logs_and_returns_the_whole_range(int from, int to, int count, int holds)
    {
        var drawn = Util.GetRandomToNotDuplicate(from, to, count);
        Assert.Equal(Enumerable.Range(from, holds), drawn.Order());
        Assert.True(log.Contains(LogLevel.Error, $"holds {holds}"));
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(0, 10, 3)]
    [InlineData(5, 6, 4)]
    public void Exclusion_draws_never_give_the_excluded_value(int from, int to, int exclusion)
    {
        // With ten values, a helper that ignored the exclusion would pass 200 draws with a chance
        // of about 0.9^200, under one in a billion. In the case (5, 6, 4) the exclusion lies
        // outside the range and 5 stays drawable.
        var draws = Enumerable.Range(0, 200).Select(_ => Util.ExclusionRandom(from, to, exclusion)).ToList();
        Assert.DoesNotContain(exclusion, draws);
        Assert.All(draws, v => Assert.InRange(v, from, to - 1));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The lower bound returned here is the excluded value itself, so a caller can receive it in
    /// this case; the error log is what tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(5, 5)]
    [InlineData(5, 1)]
    public void A_range_with_nothing_but_the_exclusion_logs_and_returns_its_lower_bound(int from, int to)
    {
        Assert.Equal(from, Util.ExclusionRandom(from, to, from));
        Assert.True(log.Contains(LogLevel.Error, "ExclusionRandom"));
    }

    [Fact]
    public void Coin_flips_come_out_both_ways_about_evenly()
    {
        var heads = Enumerable.Range(0, 1000).Count(_ => Util.IsTrueOrFalse());
        // For 1000 fair flips the standard deviation is about 15.8, so 70 either side of 500 is
        // over four deviations.
        Assert.InRange(heads, 430, 570);
    }
}
