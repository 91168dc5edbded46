/*
 * Audits the layout of the daily result card across the window sizes and languages of the general
 * layout tests. A LayoutRig runs the game at each size, the card is filled with wide values, and
 * two audits check the same frame, each with the metrics of a different font. Problems add up in
 * the audits and are reported together at the end.
 */
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Services.Daily;
using SushiFocus.Game.Tests.Layout;

namespace SushiFocus.Game.Tests.Daily;

/// <summary>The day's card and the title with its daily button at every supported window shape, under the layout audit.</summary>
public sealed class DailyCardLayoutTests
{
    public static TheoryData<int, int, string> Windows() => LayoutAuditTests.Windows();

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_card_with_a_long_streak_and_the_longest_run_fits_without_overlaps(int width, int height, string language)
    {
        var audits = new[] { new LayoutAudit("Noto", Metrics(LayoutAuditTests.NotoPath)), new LayoutAudit("IPA", Metrics(LayoutAuditTests.IpaPath)) };
        using var rig = new LayoutRig(width, height, language);
        rig.Fx.Host.RunSeconds(0.5f);
        // The splash and title are switched off so that their elements do not get into the audited
        // frame.
        rig.Host.splashPresenter.SceneObject.SetActive(false);
        rig.Host.titlePresenter.SceneObject.SetActive(false);
        var card = rig.Host.nextPresenter.dailyCard;
        foreach (var stages in new[] { DailySession.DefaultStages, DailySession.MaxStages })
        {
            // Cycles through the three marks, so five stages would give "GYRGY" and all square
            // colours appear.
            var marks = string.Concat(Enumerable.Range(0, stages).Select(i => "GYR"[i % 3]));
            // Long figures are chosen on purpose: a two-digit age, seconds above ten and a
            // three-digit streak take up more room than usual ones.
            card.Show(new DailyOutcome(new DailyResult("2026-12-30", 17, stages, 88, 12.345, marks), Counted: false, Streak: 365));
            // The audit also has to hold for the card's state after copying.
            card.Copy();
            rig.Fx.Host.RunSeconds(1.2f);
            foreach (var audit in audits) audit.Check($"daily card {stages}", rig.Fx.Host.LastFrame, Banners(), []);
        }
        var problems = audits.SelectMany(a => a.Problems).ToList();
        Assert.True(problems.Count == 0, $"{problems.Count} layout problems:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Read anew for each check, since the MAX banner's place follows from the current portrait
    /// column.
    /// </summary>
    private static List<(string, RectF)> Banners() =>
        [("FIVE banner", AdManager.GetFiveBannerRect()), ("MAX banner", MaxPlacement.Banner(PortraitColumn.Current))];

    private static FontMetrics Metrics(string path) => FontMetricsLoader.Load(new FontSource(path, 0))!;
}
