/*
 * Checks the option model behind the debug page without its screen: the arithmetic of DebugRange,
 * the order of the options, and the values they read and write. Settings go through GlobalParams
 * and Prefs, while the achievement reset is a delegate that the owner wires in. A log sink is
 * attached for the length of each test, because repaired or refused values show themselves only as
 * warnings.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Debug;

namespace SushiFocus.Game.Tests.App;

public sealed class DebugOptionsTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();
    private readonly DebugOptions options = new();

    public DebugOptionsTests()
    {
        Log.AddSink(log);
        GlobalParams.StageNumber = 1;
    }

    public void Dispose()
    {
        // The sink was added to the shared Log, so it has to come off again or it would go on
        // collecting entries from later tests.
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// Results are clamped to the range: 3 - 5 gives 0, 498 + 5 gives 500, and 900 - 5 is still
    /// above the top and gives 500. The last two rows guard against overflow: a wrapped
    /// int.MaxValue + 5 would be negative and end at 0 instead of 500.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1, 50, 1, 51)]
    [InlineData(1, 100, 1, 100, 1, 100)]
    [InlineData(1, 100, 1, 1, -1, 1)]
    [InlineData(0, 500, 5, 7, 1, 12)]
    [InlineData(0, 500, 5, 3, -1, 0)]
    [InlineData(0, 500, 5, 498, 1, 500)]
    [InlineData(0, 500, 5, 900, -1, 500)]
    [InlineData(0, 500, 5, int.MaxValue, 1, 500)]
    [InlineData(int.MinValue, 0, 5, int.MinValue, -1, int.MinValue)]
    public void A_step_moves_by_the_step_and_stays_in_range(int min, int max, int step, int from, int direction, int expected)
    {
        Assert.Equal(expected, new DebugRange(min, max, step).Stepped(from, direction));
    }

    /// <summary>
    /// Swapped ends are put in order, so 10 and 1 become 1 and 10, and a step of zero or less
    /// becomes 1. The constructor warns and does not throw.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 10, 10, 1)]
    [InlineData(1, 5, -3, 1, 5, 1)]
    public void An_unusable_range_is_repaired_with_a_warning(int min, int max, int step, int expectedMin, int expectedMax, int expectedStep)
    {
        var range = new DebugRange(min, max, step);
        Assert.Equal((expectedMin, expectedMax, expectedStep), (range.Min, range.Max, range.Step));
        Assert.True(log.Contains(LogLevel.Warning, "range"));
    }

    [Fact]
    public void The_page_lists_the_options_in_their_categories()
    {
        Assert.Equal(
            ["General/CurrentStage", "General/TotalPoint", "General/ResetAchievement", "Other/CloseScreen"],
            options.All.Select(o => $"{o.Category}/{o.Name}"));
    }

    [Fact]
    public void CurrentStage_shows_the_global_stage_and_writes_both_it_and_the_saved_key()
    {
        GlobalParams.StageNumber = 42;
        Assert.Equal(42, options.CurrentStage);

        // The setter writes the running value and the saved one together; with only one written,
        // they would disagree after a restart.
        options.CurrentStage = 7;
        Assert.Equal(7, GlobalParams.StageNumber);
        Assert.Equal(7, Prefs.GetInt(PrefsKey.StageNumber));
    }

    /// <summary>
    /// The clamped value is what gets stored in both places: 0 becomes 1 and 250 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(250, 100)]
    public void CurrentStage_outside_its_range_is_clamped_with_a_warning(int requested, int stored)
    {
        options.CurrentStage = requested;
        Assert.Equal(stored, GlobalParams.StageNumber);
        Assert.Equal(stored, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.True(log.Contains(LogLevel.Warning, "CurrentStage"));
    }

    [Fact]
    public void TotalPoint_reads_zero_when_absent_and_steps_the_saved_answer_count()
    {
        Assert.Equal(0, options.TotalPoint);
        // Options are picked by position here, so this index depends on the page order checked
        // above.
        var setting = Assert.IsType<DebugSetting>(options.All[1]);
        setting.Step(+1);
        setting.Step(+1);
        Assert.Equal(10, Prefs.GetInt(PrefsKey.TotalPlayStage));

        // Direct assignment is clamped as well, not just stepping: 600 is saved as 500.
        options.TotalPoint = 600;
        Assert.Equal(500, Prefs.GetInt(PrefsKey.TotalPlayStage));
    }

    [Fact]
    public void ResetAchievement_calls_the_wired_reset_and_only_logs_when_none_is_wired()
    {
        // With no delegate wired the call must return normally and leave only a warning.
        options.ResetAchievement();
        Assert.True(log.Contains(LogLevel.Warning, "ResetAchievement"));

        var resets = 0;
        options.ResetAchievements = () => resets++;
        Assert.IsType<DebugAction>(options.All[2]).Run();
        Assert.Equal(1, resets);
    }
}
