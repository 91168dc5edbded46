/*
 * Checks that the texts on the splash and title screens use only characters listed for the first
 * font atlas. It loads the real main scene headlessly and collects the text components under both
 * presenters.
 */
using System.Text;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class FirstScreenTextsTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    // A character missing from the list costs the window a font rebuild while the splash or the title shows.
    [Fact]
    public void Every_character_of_the_splash_and_the_title_is_in_the_first_font_atlas()
    {
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        var host = BasePresenter.Instance!;
        var known = new HashSet<int>(FirstScreenTexts.All.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value));
        var texts = new List<Text>();
        // Inactive objects count too, since a screen may hold texts that are hidden right after
        // loading.
        host.splashPresenter.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        var splashTexts = texts.Count;
        host.titlePresenter.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        // Without this, finding no texts would leave nothing missing and the test would pass
        // emptily.
        Assert.True(splashTexts > 0 && texts.Count > splashTexts);
        var missing = texts.SelectMany(t => t.Value.EnumerateRunes()).Where(r => !Rune.IsWhiteSpace(r) && !known.Contains(r.Value)).Distinct();
        Assert.Empty(missing);
    }
}
