/*
 * Checks when tweens start, step and finish, and what values they write on the way. The headless
 * host advances 1/30 s per frame, so expected values follow from counting frames: a linear 0.5 s
 * tween covers 1/15 of its range in each. Most tests use plain local variables through a getter
 * and setter, others a transform. Tests that expect log output add a memory sink and remove it in
 * a finally block, because Log is reached statically and outlives the test.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(0.5f, 15)]
    [InlineData(0.1f, 3)]
    [InlineData(1f / 3f, 10)]
    [InlineData(2f, 60)]
    public void Reaches_its_end_and_calls_back_once_on_the_frame_its_time_is_up(float duration, int frames)
    {
        var value = 0f;
        var completedOnFrame = new List<long>();
        Tweens.To(() => value, v => value = v, 10f, duration).OnComplete(() => completedOnFrame.Add(fx.Host.FrameCount));

        // Stops one frame short, so finishing early fails here and finishing late fails below. A
        // third of a second must take 10 frames despite float rounding.
        fx.Host.RunFrames(frames - 1);
        Assert.NotEqual(10f, value);
        Assert.Empty(completedOnFrame);

        fx.Host.RunFrames(1);
        // Compared without tolerance: the last step has to write the end value itself, not a sum
        // that comes close to it.
        Assert.Equal(10f, value);
        Assert.Equal([frames], completedOnFrame);

        fx.Host.RunFrames(30);
        Assert.Single(completedOnFrame);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_frame()
    {
        var x = 0f;
        var hook = new SceneObject("hook").AddComponent<UpdateHook>();
        hook.OnUpdate = () =>
        {
            // Behaviours update before tweens step, so this tween already exists when frame 3
            // steps its tweens; it must still wait for frame 4. Stepping it at once would give
            // 1/15 on frame 3.
            if (fx.Host.FrameCount == 3) Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear);
        };

        fx.Host.RunFrames(3);
        Assert.Equal(0f, x);

        fx.Host.RunFrames(1);
        Assert.Equal(1f / 15f, x, 5);
    }

    [Fact]
    public void A_tween_made_between_frames_steps_on_the_next_update()
    {
        fx.Host.RunFrames(2);
        var x = 0f;
        Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear);
        fx.Host.RunFrames(1);
        // Unlike a tween made during an update, this one does not wait an extra frame: the first
        // frame run after its creation moves it by 1/15.
        Assert.Equal(1f / 15f, x, 5);
    }

    [Fact]
    public void Unset_ease_follows_the_default()
    {
        var eased = 0f;
        var defaulted = 0f;
        Tweens.To(() => eased, v => eased = v, 1f, 0.5f).SetEase(TweenDefaults.Ease);
        var tween = Tweens.To(() => defaulted, v => defaulted = v, 1f, 0.5f);
        fx.Host.RunFrames(5);
        Assert.Equal(TweenDefaults.Ease, tween.Ease);
        // Exact equality holds because both tweens have the same range, duration and number of
        // steps; only the way the ease was chosen differs.
        Assert.Equal(eased, defaulted);
        // OutQuad runs ahead of linear in the first half.
        Assert.True(defaulted > 5f / 15f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_the_start_value_and_lands_on_the_end(Ease ease)
    {
        var x = 2f;
        Tweens.To(() => x, v => x = v, 6f, 0.5f).SetEase(ease);
        // One frame in, every curve is still close to the start.
        fx.Host.RunFrames(1);
        var firstStep = x;
        fx.Host.RunFrames(14);
        // The range reaches below the start value 2 to leave room for curves that first pull back.
        Assert.InRange(firstStep, 1.5f, 3.5f);
        Assert.Equal(6f, x);
    }

    /// <summary>
    /// Read from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Fact]
    public void A_delay_holds_the_value_and_the_start_is_read_when_the_delay_ends()
    {
        var t = new SceneObject("box").Transform;
        t.DoLocalMoveX(4f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        fx.Host.RunFrames(10);
        Assert.Equal(0f, t.LocalPosition.X);
        // Moved while the delay still runs. Had the tween read its start when it was created, it
        // would set off from 0 and ignore this position.
        t.LocalPosition = new Vector3(2f, 0, 0);

        // Five frames finish the 15-frame delay and one more moves the box by a fifteenth of the 2
        // units left from 2 to 4.
        fx.Host.RunFrames(5 + 1);
        Assert.Equal(2f + 2f / 15f, t.LocalPosition.X, 4);
        fx.Host.RunFrames(14);
        Assert.Equal(4f, t.LocalPosition.X);
    }

    [Fact]
    public void Axis_moves_leave_the_other_axes_to_other_tweens()
    {
        var t = new SceneObject("box").Transform;
        t.DoLocalMoveX(1f, 0.5f);
        t.DoLocalMoveY(2f, 0.5f);
        t.DoLocalMoveZ(3f, 0.5f);
        fx.Host.RunFrames(15);
        // All three tweens run in the same frames, so one that wrote back a whole position from
        // its own start would wipe out the others' axes.
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);
    }

    [Fact]
    public void Uniform_scale_and_colour_tweens_land_on_their_ends()
    {
        var t = new SceneObject("box").Transform;
        var colour = Mathematics.Color.White;
        t.DoScale(0.25f, 0.2f);
        Tweens.To(() => colour, c => colour = c, new Mathematics.Color(1, 0, 0, 0), 0.2f);
        fx.Host.RunFrames(6);
        Assert.Equal(new Vector3(0.25f), t.LocalScale);
        Assert.Equal(new Mathematics.Color(1, 0, 0, 0), colour);
    }

    [Fact]
    public void Rotation_turns_the_short_way_round()
    {
        var t = new SceneObject("dish").Transform;
        t.LocalEulerAngles = new Vector3(0, 350, 0);
        t.DoLocalRotate(new Vector3(0, 10, 0), 0.5f).SetEase(Ease.Linear);
        // Eight of 15 frames turn 20 * 8/15, about 10.7 degrees, from 350 to about 0.7. The check
        // accepts both sides of zero because the angle may read as just under 360.
        fx.Host.RunFrames(8);
        // Short way: passes 0 degrees; the long way would be near 180 here.
        var yaw = t.LocalEulerAngles.Y;
        Assert.True(yaw < 5f || yaw > 355f, $"yaw {yaw}");
        fx.Host.RunFrames(7);
        Assert.Equal(10f, t.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_duration_is_reported_and_the_tween_finishes_on_its_first_step(float duration)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var x = 0f;
            var done = 0;
            Tweens.To(() => x, v => x = v, 5f, duration).OnComplete(() => done++);
            // The bad duration does not complete the tween on creation; one frame is run, and that
            // step writes the end value and calls back.
            fx.Host.RunFrames(1);
            Assert.Equal(5f, x);
            Assert.Equal(1, done);
            Assert.True(log.Contains(LogLevel.Warning, "duration"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_stops_only_its_own_tween()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var x = 0f;
            // Created before the healthy tween, so an exception that escaped the step loop could
            // keep the second one from moving.
            var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 0.5f);
            Tweens.To(() => x, v => x = v, 1f, 0.5f);
            fx.Host.RunFrames(15);
            Assert.False(broken.IsActive);
            Assert.Equal(1f, x);
            Assert.True(log.Contains(LogLevel.Error, "boom"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
