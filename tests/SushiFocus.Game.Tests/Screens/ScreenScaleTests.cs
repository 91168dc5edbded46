/*
 * Checks at three window sizes, 1080x1920, 1536x2048 and 1280x720, that the layout roots of the
 * title, result and splash screens keep a local scale of one, whatever the aspect ratio.
 */
using System.Numerics;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ScreenScaleTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1280, 720, 1f)]
    public void Screens_but_the_splash_keep_their_layout_root_at_full_scale_in_the_portrait_column(int width, int height, float scale)
    {
        using var fx = new HeadlessFixture(width, height);
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        var host = BasePresenter.Instance!;
        // Title and result are shown before their scale is read; the splash is read as the scene
        // load left it.
        host.titlePresenter.Show();
        host.resultPresenter.Show();
        Assert.Equal(new Vector3(scale), host.titlePresenter.fixScreenRateObject.Transform.LocalScale);
        Assert.Equal(new Vector3(scale), host.resultPresenter.fixScreenRateObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, host.splashPresenter.fixScreenRateObject.Transform.LocalScale);
    }
}
