using System.Numerics;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ScreenScaleTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 0.85f)]
    public void Screens_but_the_splash_scale_their_layout_root_for_wide_windows(int width, int height, float scale)
    {
        using var fx = new HeadlessFixture(width, height);
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        var host = BasePresenter.Instance!;
        host.titlePresenter.Show();
        host.resultPresenter.Show();
        Assert.Equal(new Vector3(scale), host.titlePresenter.fixScreenRateObject.Transform.LocalScale);
        Assert.Equal(new Vector3(scale), host.resultPresenter.fixScreenRateObject.Transform.LocalScale);
        Assert.Equal(Vector3.One, host.splashPresenter.fixScreenRateObject.Transform.LocalScale);
    }
}
