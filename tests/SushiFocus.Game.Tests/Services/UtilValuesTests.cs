/*
 * Checks the Util functions that turn strings and remote settings into values: version weights,
 * stage progress, the bundle id part and the camouflage switch. The constructor puts a
 * FakeRemoteConfig into the host's services before a test runs, and tests fill its Values to
 * override the built-in defaults. A memory log sink shows whether odd input was reported.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Services;

public sealed class UtilValuesTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();
    private readonly FakeRemoteConfig fake = new();

    public UtilValuesTests()
    {
        fx.Host.GetService<IRemoteConfigService>(_ => fake);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// The last piece weighs 1, the one before it 100, then 10000: "1.2.3" is 3 + 200 + 10000 =
    /// 10203. Spaces and signs are accepted by the number parse, so "1.-1" is -1 + 100 = 99.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("0.9", 9)]
    [InlineData("1.0", 100)]
    [InlineData("2.10", 210)]
    [InlineData("0.9.1", 901)]
    [InlineData(" 1. +2 .3", 10203)]
    [InlineData("1.-1", 99)]
    public void Versions_weigh_their_pieces_from_the_last_by_powers_of_100(string version, int expected)
    {
        Assert.Equal(expected, Util.ConvertAppVersionToInt(version));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Pieces are added from the last one backwards and what was summed before the bad piece is
    /// kept. "1.x.3" has added 3 when it meets x and never reaches the 1; "1.2.beta" stops at once
    /// with 0.
    /// </summary>
    [Theory]
    [InlineData("1.x.3", 3)]
    [InlineData("", 0)]
    [InlineData("1..2", 2)]
    [InlineData("1.2.beta", 0)]
    public void A_piece_that_is_not_a_number_stops_the_sum_with_a_warning(string version, int partial)
    {
        Assert.Equal(partial, Util.ConvertAppVersionToInt(version));
        // Anonymous objects compare by value, so this demands exactly one entry with this level
        // and text.
        Assert.Equal([new { Level = LogLevel.Warning, Message = $"変換エラー 変換前:{version} 変換後:{partial}" }],
            log.Entries.Select(e => new { e.Level, e.Message }));
    }

    [Fact]
    public void Version_weighting_makes_1_0_older_than_0_9_1()
    {
        // Weights depend on the number of pieces: 1.0 gives 100, but 0.9.1 gives 900 + 1 = 901.
        // Comparing numbers from versions of different lengths does not follow their age.
        Assert.True(Util.ConvertAppVersionToInt("1.0") < Util.ConvertAppVersionToInt("0.9.1"));
    }

    /// <summary>
    /// Without a remote value the block length is 200, so stage 50 gives 0.25. A remote 0 gives
    /// infinity, not an exception, because the division is done in floating point.
    /// </summary>
    [Theory]
    [InlineData(50, null, 0.25f)]
    [InlineData(200, null, 1f)]
    [InlineData(50, "100", 0.5f)]
    [InlineData(1, "0", float.PositiveInfinity)]
    public void Progress_is_the_stage_over_the_remote_block_length(int stage, string? totalStage, float expected)
    {
        GlobalParams.StageNumber = stage;
        if (totalStage is not null) fake.Values[FBConfigKey.TotalStage] = totalStage;
        Assert.Equal(expected, Util.GetStageProgressRate());
    }

    [Theory]
    [InlineData("com.example.sushifocus", "sushifocus")]
    [InlineData("jp.co.maker.sushi.extra", "maker")]
    public void The_bundle_id_part_is_the_third_piece(string identifier, string expected)
    {
        Assert.Equal(expected, Util.GetGameCenterBundleId(identifier));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData("com.sushifocus")]
    [InlineData("sushifocus")]
    [InlineData("")]
    public void An_identifier_of_fewer_than_three_pieces_gives_empty_with_an_error(string identifier)
    {
        Assert.Equal("", Util.GetGameCenterBundleId(identifier));
        Assert.True(log.Contains(LogLevel.Error, "BundleIDに誤りがあります GetGameCenterBundleId"));
    }

    [Fact]
    public void The_running_identifier_gives_its_third_piece()
    {
        Assert.Equal(Application.Identifier.Split('.')[2], Util.GetGameCenterBundleId());
    }

    /// <summary>
    /// The version is compared as plain text, so a trailing space or a leading v is no match and
    /// the remote flag then decides. A match turns camouflage on even when the flag is false.
    /// </summary>
    [Theory]
    [InlineData(Application.Version, "false", true)]
    [InlineData(Application.Version, "true", true)]
    [InlineData("0.9", "false", false)]
    [InlineData("0.9", "true", true)]
    [InlineData("1.0.0 ", "false", false)]
    [InlineData("v1.0.0", "false", false)]
    public void Camouflage_is_the_exact_version_match_or_else_the_remote_flag(string camouflageVersion, string flag, bool expected)
    {
        fake.Values[FBConfigKey.CamouflageVersion] = camouflageVersion;
        fake.Values[FBConfigKey.Camouflage] = flag;
        Assert.Equal(expected, Util.IsCamouflage());
    }

    [Fact]
    public void Camouflage_is_off_on_the_built_in_defaults()
    {
        // If the built-in camouflage version ever equalled the running one, the match alone would
        // switch camouflage on by default.
        Assert.NotEqual(FBConfigValue.CamouflageVersion, Application.Version);
        Assert.False(Util.IsCamouflage());
    }
}
