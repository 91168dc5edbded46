/*
 * Calls the ranking helpers for sign-in, scores, achievements and the board, with and without a
 * callback, and checks that they stay silent: no callback, no login, nothing drawn.
 */
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class GameCenterTests
{
    [Fact]
    public void On_this_build_nobody_signs_in_and_no_callback_is_ever_called()
    {
        using var fx = new HeadlessFixture();
        var calls = 0;
        void Count(bool _) => calls++;

        IosRankingManager.Auth(Count);
        IosRankingManager.ReportScore(12, GameCenterKey.Ranking, Count);
        IosRankingManager.ReportAchievement(GameCenterKey.SevenDaysClear, 100f, Count);
        IosRankingManager.Auth();
        IosRankingManager.ShowBoard();
        IosRankingManager.GetRanking();
        IosRankingManager.ResetAchievement();
        // Two seconds of frames give a delayed callback time to show up.
        fx.Host.RunSeconds(2);

        Assert.Equal(0, calls);
        Assert.False(IosRankingManager.IsLogin());
        Assert.Empty(fx.Host.LastFrame.Ui);
        Assert.Empty(fx.Host.LastFrame.Overlay);
    }
}
