/*
 * Checks looping tweens by comparing the value after a given number of frames with one worked out
 * by hand. At 30 frames per second a 0.5 s loop takes 15 frames, so the position inside a loop is
 * the frame count modulo 15. Completion is recorded as a frame number, which shows both when it
 * came and how often.
 */
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class TweenLoopTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Frame 20 is 5 frames into loop two: Restart gives 3 * 5/15 = 1, Yoyo runs back to 3 - 1 = 2.
    /// Frame 35 is 5 frames into loop three, where Yoyo goes forward again and gives 1.
    /// </summary>
    [Theory]
    // frames run, loop type, expected value (0 → 3 over 0.5 s, linear, 3 loops)
    [InlineData(5, LoopType.Restart, 1f)]
    [InlineData(20, LoopType.Restart, 1f)]
    [InlineData(20, LoopType.Yoyo, 2f)]
    [InlineData(35, LoopType.Yoyo, 1f)]
    [InlineData(45, LoopType.Restart, 3f)]
    [InlineData(45, LoopType.Yoyo, 3f)]
    public void Finite_loops_restart_or_turn_back_and_end_on_the_last_loop(int frames, LoopType type, float expected)
    {
        var x = 0f;
        var done = new List<long>();
        Tweens.To(() => x, v => x = v, 3f, 0.5f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnComplete(() => done.Add(fx.Host.FrameCount));
        fx.Host.RunFrames(frames);
        Assert.Equal(expected, x, 4);
        Assert.Equal(frames >= 45 ? [45L] : [], done);
    }

    [Fact]
    public void Endless_yoyo_keeps_its_phase_after_many_loops()
    {
        var x = 0f;
        // 0.35 s is 10.5 frames, so every loop ends mid-frame; dropping the leftover would drift.
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.35f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        fx.Host.RunFrames(30 * 70);
        // 70 s = 200 loops: back at the start of an even loop.
        Assert.True(tween.IsActive);
        Assert.Equal(0f, x, 3);
        fx.Host.RunFrames(3);
        Assert.Equal(0.1f / 0.35f, x, 3);
    }

    [Fact]
    public void Bad_loop_counts_play_once()
    {
        var x = 0f;
        var tween = Tweens.To(() => x, v => x = v, 1f, 0.2f).SetLoops(-7);
        // Only -1 is used here for endless; -7 falls back to a single play, which ends after 6
        // frames.
        Assert.Equal(1, tween.Loops);
        fx.Host.RunFrames(6);
        Assert.False(tween.IsActive);
    }
}
