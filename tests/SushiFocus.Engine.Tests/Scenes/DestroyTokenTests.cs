/*
 * Checks that a behaviour's DestroyCancellationToken ends work tied to it, and that a copy gets a
 * token of its own. Timers run on engine time, so RunSeconds makes them due without real waiting.
 */
using R3;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Scenes;

public sealed class DestroyTokenTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_timer_on_the_token_fires_while_its_owner_lives_and_never_after_the_owner_is_destroyed()
    {
        var owner = new SceneObject("owner").AddComponent<LifecycleProbe>();
        var fired = 0;
        Observable.Timer(TimeSpan.FromSeconds(0.1), owner.DestroyCancellationToken).Subscribe(_ => fired++);
        fx.Host.RunSeconds(0.2);
        Assert.Equal(1, fired);

        // Still pending when the owner is destroyed. The full second that follows would be enough
        // for it to fire, so a count still at 1 shows the cancellation.
        Observable.Timer(TimeSpan.FromSeconds(0.5), owner.DestroyCancellationToken).Subscribe(_ => fired++);
        SceneObject.Destroy(owner.SceneObject);
        fx.Host.RunSeconds(1);
        Assert.Equal(1, fired);
        Assert.True(owner.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void A_copy_has_its_own_token_that_outlives_the_original()
    {
        var template = SceneObject.CreateTemplate("template");
        var original = template.AddComponent<LifecycleProbe>();
        // Read before copying, so the original already has a token that a careless copy could
        // share.
        _ = original.DestroyCancellationToken;
        var copy = SceneObject.Instantiate(template).GetComponent<LifecycleProbe>()!;
        var copyToken = copy.DestroyCancellationToken;
        SceneObject.Destroy(template);
        fx.Host.RunFrame();
        Assert.True(original.DestroyCancellationToken.IsCancellationRequested);
        Assert.False(copyToken.IsCancellationRequested);
    }
}
