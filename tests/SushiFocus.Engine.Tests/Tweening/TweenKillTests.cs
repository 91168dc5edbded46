/*
 * Checks how tweens end early: killed by handle, from inside a callback, by target, or because a
 * scene object was destroyed. The tests share one pattern: start tweens, run some frames through
 * the fixture's host, stop them, then run enough further frames that a tween still alive would
 * show itself by moving its value. The host steps 30 frames per second, so 0.5 s is 15 frames.
 * xUnit builds a new instance, and so a new fixture, for every test case.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class TweenKillTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, int expectedCallbacks)
    {
        var x = 0f;
        var done = 0;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        fx.Host.RunFrames(6);
        var before = x;

        // Six of 15 linear frames have run, so x is about 0.4: a plain kill leaves it there with
        // no callback, a completing kill jumps to 1 and calls back once.
        tween.Kill(complete);
        fx.Host.RunFrames(30);

        Assert.False(tween.IsActive);
        Assert.Equal(complete ? 1f : before, x);
        Assert.Equal(expectedCallbacks, done);
        // Killing a tween that has already ended must do nothing, even with complete set, or the
        // callback would run twice.
        tween.Kill(complete: true);
        Assert.Equal(expectedCallbacks, done);
    }

    [Fact]
    public void Callbacks_may_kill_their_own_tween_kill_others_and_start_new_ones()
    {
        var a = 0f;
        var b = 0f;
        var c = 0f;
        var calls = 0;
        Tween? other = null;
        // Declared before it is assigned because the callback has to capture the tween that
        // carries it.
        Tween self = null!;
        self = Tweens.To(() => a, v => a = v, 1f, 0.2f).OnComplete(() =>
        {
            calls++;
            // The tween is already completing here, so this call must not run the callback again;
            // calls would then exceed 1.
            self.Kill(complete: true);
            other!.Kill();
            Tweens.To(() => c, v => c = v, 1f, 0.2f);
        });
        other = Tweens.To(() => b, v => b = v, 1f, 1f);

        fx.Host.RunFrames(6);
        var bWhenKilled = b;
        // The tween for c is created during frame 6 and first moves on frame 7, so its six frames
        // end exactly on frame 12.
        fx.Host.RunFrames(6);

        Assert.Equal(1, calls);
        Assert.False(other.IsActive);
        Assert.Equal(bWhenKilled, b);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void Kill_by_target_stops_that_target_and_sequences_moving_it_only()
    {
        var dish = new SceneObject("dish").Transform;
        var cup = new SceneObject("cup").Transform;
        dish.DoLocalMoveX(1f, 1f);
        var bob = Tweens.Sequence().Append(dish.DoScale(2f, 0.5f)).Append(dish.DoScale(1f, 0.5f));
        bob.SetLoops(-1);
        cup.DoLocalMoveX(1f, 1f);
        fx.Host.RunFrames(3);

        var killed = dish.KillTweens();
        var dishPose = (dish.LocalPosition, dish.LocalScale);
        fx.Host.RunFrames(30);

        // The count is 2, not 3: the move is one and the sequence is one, however many scale
        // tweens it holds.
        Assert.Equal(2, killed);
        Assert.False(bob.IsActive);
        Assert.Equal(dishPose, (dish.LocalPosition, dish.LocalScale));
        Assert.Equal(1f, cup.LocalPosition.X);
    }

    [Fact]
    public void Kill_by_target_with_complete_lands_on_the_end()
    {
        var dish = new SceneObject("dish").Transform;
        var done = 0;
        dish.DoLocalMoveY(3f, 1f).OnComplete(() => done++);
        fx.Host.RunFrames(2);
        Tweens.Kill(dish, complete: true);
        // No frame runs between the kill and this check, so the jump to the end and the callback
        // both happen inside Kill.
        Assert.Equal(3f, dish.LocalPosition.Y);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tween_not_yet_stepped_can_be_killed_by_target()
    {
        var dish = new SceneObject("dish").Transform;
        dish.DoLocalMoveX(5f, 0.5f);
        Assert.Equal(1, dish.KillTweens());
        fx.Host.RunFrames(20);
        Assert.Equal(0f, dish.LocalPosition.X);
    }

    [Fact]
    public void Destroying_the_target_or_the_linked_object_stops_tweens_silently()
    {
        var prop = new SceneObject("prop");
        var owner = new SceneObject("owner");
        var x = 0f;
        var calls = 0;
        var onTarget = prop.Transform.DoLocalMoveX(1f, 0.5f).OnComplete(() => calls++);
        var linked = Tweens.To(() => x, v => x = v, 1f, 0.5f).SetLink(owner).OnComplete(() => calls++);
        fx.Host.RunFrames(3);

        SceneObject.Destroy(prop);
        SceneObject.Destroy(owner);
        // The value is sampled one frame after the destroy calls, so the test accepts tweens that
        // stop during that frame but not later.
        fx.Host.RunFrames(1);
        var xWhenDestroyed = x;
        fx.Host.RunFrames(30);

        Assert.False(onTarget.IsActive);
        Assert.False(linked.IsActive);
        Assert.Equal(0, calls);
        Assert.Equal(xWhenDestroyed, x);
        Assert.Equal(0, fx.Host.Tweens.ActiveCount);
    }
}
