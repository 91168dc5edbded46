/*
 * Checks how AdManager.DrawNetworks turns the four remote-config rates into the flags that choose
 * MAX or FIVE for each ad format. A rate works as the percentage chance of MAX.
 */
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class NetworkDrawTests
{
    private static readonly string[] RateKeys =
        [FBConfigKey.MaxBannerRate, FBConfigKey.MaxRectangleRate, FBConfigKey.MaxMovieAdRate, FBConfigKey.MaxInterstitialRate];

    /// <summary>
    /// The order fixes the indexes used below: 0 is the banner, 1 the rectangle.
    /// </summary>
    private static bool[] Flags() =>
        [GlobalParams.IsShowBannerMax, GlobalParams.IsShowRectangleMax, GlobalParams.IsShowMovieAdMax, GlobalParams.IsShowInterstitialMax];

    [Theory]
    [InlineData("0", false)]
    [InlineData("-5", false)]
    [InlineData("100", true)]
    [InlineData("150", true)]
    public void Rates_at_the_ends_always_pick_the_same_network(string rate, bool max)
    {
        using var rig = new AdRig(remote: [.. RateKeys.Select(k => (k, rate))]);
        for (var i = 0; i < 50; i++)
        {
            // Every flag is first set to the wrong answer, so a draw that leaves one untouched
            // fails.
            GlobalParams.IsShowBannerMax = GlobalParams.IsShowRectangleMax = GlobalParams.IsShowMovieAdMax = GlobalParams.IsShowInterstitialMax = !max;
            AdManager.DrawNetworks();
            Assert.All(Flags(), f => Assert.Equal(max, f));
        }
    }

    [Fact]
    public void An_even_rate_gives_both_networks_to_every_format_independently()
    {
        using var rig = new AdRig(remote: [.. RateKeys.Select(k => (k, "50"))]);
        var draws = Enumerable.Range(0, 200).Select(_ => { AdManager.DrawNetworks(); return Flags(); }).ToList();
        for (var format = 0; format < 4; format++)
        {
            var maxCount = draws.Count(d => d[format]);
            // At 50% about 100 of 200 draws pick MAX, with a standard deviation near 7, so chance
            // hardly ever leaves this range.
            Assert.InRange(maxCount, 60, 140);
        }
        // One draw shared by all formats would never give two different flags.
        Assert.Contains(draws, d => d[0] != d[1]);
    }
}
