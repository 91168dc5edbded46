using SushiFocus.Engine.Input;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.History;
using SushiFocus.Game.Tests.App;
using SushiFocus.Game.Tests.Layout;

namespace SushiFocus.Game.Tests.History;

public sealed class HistoryScreenTests : IDisposable
{
    private readonly DesktopRig rig = new();

    private HistoryPresenter History => rig.Screens.titlePresenter.historyPresenter;

    private void Open()
    {
        rig.PressByKeyboard(rig.Screens.titlePresenter.historyButton);
        rig.Host.RunFrames(2);
        Assert.True(History.SceneObject.ActiveSelf);
        Assert.False(rig.Screens.titlePresenter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_player_sees_an_empty_state_on_every_card()
    {
        Open();

        Assert.True(History.runsEmptyText.SceneObject.ActiveSelf);
        Assert.True(History.searchEmptyText.SceneObject.ActiveSelf);
        Assert.True(History.tenthsEmptyText.SceneObject.ActiveSelf);
        Assert.Equal("まだ記録がありません", History.missedText.Value);
        Assert.Equal("", History.searchSlopeText.Value);
        Assert.Equal("", History.runsBestText.Value);
    }

    [Fact]
    public void Twenty_runs_fill_the_charts_and_give_the_slope_in_words()
    {
        LayoutRig.SeedHistory(HistoryLog.Store, runs: 20, stagesPerRun: 50, rig.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
        Open();

        var summary = History.Summary!;
        Assert.Equal(20, summary.Runs.Count);
        Assert.False(History.runsEmptyText.SceneObject.ActiveSelf);
        Assert.False(History.searchEmptyText.SceneObject.ActiveSelf);
        Assert.False(History.tenthsEmptyText.SceneObject.ActiveSelf);
        var best = summary.Runs.Max(r => r.Rate);
        Assert.StartsWith($"ベスト {best:F0}%", History.runsBestText.Value);
        Assert.True(summary.Search.HasInterval);
        Assert.InRange(summary.Search.Slope, 30, 46);
        Assert.StartsWith($"1皿ふえるごとに +{summary.Search.Slope:F0} ms (95%: ", History.searchSlopeText.Value);
        Assert.StartsWith("よく見のがす: ", History.missedText.Value);
        Assert.Contains("まちがえやすい: ", History.missedText.Value);
        // Two lines (rate and age) of 20 runs and their dots, past the grid's five lines and the best mark.
        Assert.True(History.runsPlot.MarkCount >= 5 + 2 * 19 + 2 * 20 + 1);
        Assert.True(History.searchPlot.MarkCount >= 5 + summary.Scatter.Count + 1);
    }

    [Fact]
    public void Esc_and_the_back_button_return_to_the_title_without_asking_to_quit()
    {
        Open();
        rig.Key(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(History.SceneObject.ActiveSelf);
        Assert.True(rig.Screens.titlePresenter.SceneObject.ActiveSelf);
        Assert.False(rig.Controls.QuitDialog!.IsShowing);

        Open();
        rig.PressByKeyboard(History.backButton);
        rig.Host.RunFrames(2);
        Assert.True(rig.Screens.titlePresenter.SceneObject.ActiveSelf);
        Assert.False(rig.Controls.QuitDialog!.IsShowing);
    }

    [Fact]
    public void The_export_button_writes_the_csv_into_the_data_folder_and_says_where()
    {
        LayoutRig.SeedHistory(HistoryLog.Store, runs: 2, stagesPerRun: 10, rig.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
        Open();
        rig.PressByKeyboard(History.exportButton);

        var path = Path.Combine(rig.Host.Options.DataDirectory, HistoryPresenter.ExportFileName);
        Assert.Equal(21, File.ReadAllLines(path).Length);
        Assert.Equal($"20件を書き出しました\n{path}", History.exportText.Value);
    }

    public void Dispose() => rig.Dispose();
}
