/*
 * Drives the demo scene on a headless host with a simulated pointer, and checks that a click on
 * its button is counted while a tap just outside it is not. Each test registers the demo scenes,
 * loads the first one, finds the counter among the live objects and aims from the button's own
 * screen rectangle, so the tests don't depend on fixed coordinates.
 */
using SushiFocus.Demo;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.Launch;

public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Clicking_the_demo_button_counts_and_the_press_scales_it_up_then_back()
    {
        DemoScene.Register();
        fx.Host.LoadFirstScene(DemoScene.BuildIndex);
        // Runs one thirtieth of a second past the button's press guard, so the press below comes
        // after it.
        fx.Host.RunSeconds(SushiFocus.Engine.UI.Button.PressGuardSeconds + 1.0 / 30);
        var counter = SceneObject.FindFirstActive<ClickCounter>()!;
        var button = counter.Button!;
        var centre = ((RectTransform)button.Transform).ScreenRect.Center;

        fx.Backend.PressPointer(centre);
        fx.Host.RunFrames(6);
        Assert.True(button.Transform.LocalScale.X > 1.1f);
        fx.Backend.ReleasePointer(centre);
        fx.Host.RunFrames(6);

        Assert.Equal(1, counter.Clicks);
        Assert.Equal("クリック: 1回", counter.Label!.Value);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_press_beside_the_button_counts_nothing()
    {
        DemoScene.Register();
        fx.Host.LoadFirstScene(DemoScene.BuildIndex);
        fx.Host.RunFrame();
        var counter = SceneObject.FindFirstActive<ClickCounter>()!;
        var rect = ((RectTransform)counter.Button!.Transform).ScreenRect;
        // Five units outside the rectangle's corner on both axes.
        fx.Backend.Tap(new System.Numerics.Vector2(rect.X - 5, rect.Y - 5));
        fx.Host.RunFrames(3);
        Assert.Equal(0, counter.Clicks);
    }
}
