using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Rendering;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Tests.Layout;

/// <summary>Every screen state at every supported window shape and in both languages, checked with each of the two common Debian fonts.</summary>
public sealed class LayoutAuditTests
{
    public const string NotoPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string IpaPath = "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf";

    // Every shape in Japanese; English, whose words run longer, on the narrowest, the widest and the tallest.
    public static TheoryData<int, int, string> Windows() => new()
    {
        { 540, 960, GameLanguage.Japanese },
        { 720, 1280, GameLanguage.Japanese },
        { 1080, 1920, GameLanguage.Japanese },
        { 1280, 720, GameLanguage.Japanese },
        { 960, 540, GameLanguage.Japanese },
        { 389, 691, GameLanguage.Japanese }, // 9:16 at 90 % of a 1366×768 screen's height
        { 540, 960, GameLanguage.English },
        { 1280, 720, GameLanguage.English },
        { 389, 691, GameLanguage.English },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_spills_and_nothing_covers_a_control_or_a_sushi(int width, int height, string language)
    {
        var audits = new[] { new LayoutAudit("Noto", Metrics(NotoPath)), new LayoutAudit("IPA", Metrics(IpaPath)) };
        using var rig = new LayoutRig(width, height, language);
        var states = 0;
        foreach (var state in rig.States())
        {
            states++;
            foreach (var audit in audits) audit.Check(state.Name, state.Frame, state.Ads, state.Sushi);
        }
        Assert.Equal(24, states);
        var problems = audits.SelectMany(a => a.Problems).ToList();
        Assert.True(problems.Count == 0, $"{problems.Count} layout problems:\n" + string.Join("\n", problems));
    }

    private static FontMetrics Metrics(string path)
    {
        Assert.True(File.Exists(path), $"{path} is missing; install fonts-noto-cjk and fonts-ipafont-gothic.");
        return FontMetricsLoader.Load(new FontSource(path, 0))!;
    }
}
