/*
 * Checks that stepping running tweens creates no garbage: it starts four endless tweens on each of
 * 50 props, warms them up, then measures the bytes this thread allocates over 300 updates.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class TweenAllocationTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Stepping_two_hundred_running_tweens_allocates_nothing()
    {
        var colour = Mathematics.Color.White;
        for (var i = 0; i < 50; i++)
        {
            var t = new SceneObject($"prop {i}").Transform;
            t.DoLocalMoveY(1f, 0.3f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            t.DoLocalRotate(new(0, 180, 0), 0.7f).SetLoops(-1);
            Tweens.To(() => colour, c => colour = c, Mathematics.Color.Black, 0.4f, t).SetLoops(-1, LoopType.Yoyo);
            Tweens.Sequence()
                .Append(t.DoScale(1.2f, 0.1f))
                .AppendCallback(() => { })
                .Append(t.DoLocalMoveX(0.5f, 0.15f))
                .SetLoops(-1);
        }
        // Two seconds let each tween finish at least one loop, so allocations made on first use
        // fall outside the measurement.
        fx.Host.RunFrames(60);
        // 50 × 4 = 200: a sequence counts once, without its steps.
        Assert.Equal(200, fx.Host.Tweens.ActiveCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the tween update directly, so other work of a frame is not measured.
        for (var i = 0; i < 300; i++) fx.Host.Tweens.Update(1f / 30f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, fx.Host.Tweens.ActiveCount);
    }
}
