/*
 * Checks tween sequences by running the headless host for exact numbers of frames, each 1/30 s,
 * and comparing a box's transform, or the frames on which callbacks ran, with worked values. The
 * tests cover where steps are placed, how leftover time passes between steps and loops, ending
 * early, and nesting.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly Transform box;

    public SequenceTests() => box = new SceneObject("box").Transform;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// After 3 frames, 0.1 s of 0.25 s gives 0.4. After 8 frames, 0.2667 s have passed, so the
    /// second step has already used 0.0167 s and x is about 1.0667.
    /// </summary>
    [Theory]
    // x moves 0 → 1 over 0.25 s, then 1 → 2 over 0.25 s (linear).
    [InlineData(3, 0.4f)]
    [InlineData(8, 1f + (8f / 30f - 0.25f) / 0.25f)]
    [InlineData(15, 2f)]
    public void Appended_steps_start_where_the_last_one_left_and_keep_the_leftover_time(int frames, float expected)
    {
        Tweens.Sequence()
            .Append(box.DoLocalMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .Append(box.DoLocalMoveX(2f, 0.25f).SetEase(Ease.Linear));
        fx.Host.RunFrames(frames);
        Assert.Equal(expected, box.LocalPosition.X, 4);
    }

    [Fact]
    public void Join_insert_interval_and_callback_land_on_their_frames()
    {
        var events = new List<(string, long)>();
        void Mark(string what) => events.Add((what, fx.Host.FrameCount));
        // Join starts its step together with the move, so it ends at 0.2 s, frame 6. Insert starts
        // at 0.1 s and lasts 0.1 s, so it ends on frame 6 too. The interval runs from 0.5 s to 1
        // s, which puts the callback on frame 30.
        var seq = Tweens.Sequence()
            .Append(box.DoLocalMoveX(1f, 0.5f).OnComplete(() => Mark("move")))
            .Join(box.DoScale(2f, 0.2f).OnComplete(() => Mark("joined")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("callback"))
            .Insert(0.1f, box.DoLocalMoveY(1f, 0.1f).OnComplete(() => Mark("inserted")));
        seq.OnComplete(() => Mark("sequence"));

        fx.Host.RunFrames(40);

        // Order within a frame counts as well: the sequence's own callback comes after its last
        // step's.
        Assert.Equal([("joined", 6L), ("inserted", 6L), ("move", 15L), ("callback", 30L), ("sequence", 30L)], events);
        Assert.Equal(1f, seq.Duration);
    }

    [Fact]
    public void Endless_restart_replays_from_the_top_with_instant_steps_and_fresh_starts()
    {
        var loops = 0;
        var seq = Tweens.Sequence()
            .Append(box.DoLocalRotate(new Vector3(0, 90, 0), 0f))
            .Append(box.DoLocalRotate(new Vector3(0, 180, 0), 0.5f).SetEase(Ease.Linear))
            .Append(box.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                loops++;
                // Moves the box away from where the step left it, so the next loop must read a new
                // start value.
                box.LocalPosition = new Vector3(5f, 0, 0);
            });
        seq.SetLoops(-1);

        // The instant turn happens on the first frame and the slow one already takes 1/15 of its way.
        fx.Host.RunFrames(1);
        // 90 + 90 × (1/30) / 0.5 = 96.
        Assert.Equal(96f, box.LocalEulerAngles.Y, 2);

        fx.Host.RunFrames(29);
        Assert.Equal(1, loops);
        Assert.Equal(5f, box.LocalPosition.X);

        // The second loop snaps back to 90 at once and the move starts from where the callback put the box.
        fx.Host.RunFrames(1);
        Assert.Equal(96f, box.LocalEulerAngles.Y, 2);
        fx.Host.RunFrames(16);
        Assert.Equal(180f, box.LocalEulerAngles.Y, 2);
        // Frame 47 is 17 frames, or 0.5667 s, into the second loop. The turn took 0.5 s, so the
        // move has had 0.0667 s, which is 2/15 of its way from 5 to 1.
        Assert.Equal(5f - 4f * 2f / 15f, box.LocalPosition.X, 4);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void Endless_sequence_never_drifts_when_loops_end_mid_frame()
    {
        var beats = new List<long>();
        // 0.25 s is 7.5 frames: every other loop ends inside a frame.
        Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => beats.Add(fx.Host.FrameCount)).SetLoops(-1);
        // 1800 frames are 60 s, or 240 loops. If the leftover half frame were dropped, each loop
        // would take 8 frames and only 225 would fit.
        fx.Host.RunFrames(30 * 60);
        Assert.Equal(240, beats.Count);
        Assert.Equal(1800L, beats[^1]);
        Assert.Equal(8L, beats[0]);
    }

    [Fact]
    public void Killing_a_sequence_from_its_own_callback_stops_the_rest()
    {
        // Declared before it is assigned so that the callback can capture it. The callback runs
        // only once frames do, when the variable is set.
        Sequence seq = null!;
        seq = Tweens.Sequence()
            .AppendCallback(() => seq.Kill())
            .Append(box.DoLocalMoveX(1f, 0.2f));
        fx.Host.RunFrames(10);
        Assert.False(seq.IsActive);
        Assert.Equal(0f, box.LocalPosition.X);
    }

    [Fact]
    public void Completing_a_sequence_early_finishes_every_step_and_calls_back()
    {
        var called = 0;
        var seq = Tweens.Sequence()
            .Append(box.DoLocalMoveX(1f, 0.5f))
            .AppendCallback(() => called++)
            .Append(box.DoScale(3f, 0.5f));
        // After 2 frames the first move is only part done and the scale has not begun, so
        // completing has to finish one and apply the other in full.
        fx.Host.RunFrames(2);
        seq.Kill(complete: true);
        Assert.Equal((1f, new Vector3(3f)), (box.LocalPosition.X, box.LocalScale));
        Assert.Equal(1, called);
    }

    [Fact]
    public void Nested_sequences_play_and_steps_owned_elsewhere_are_refused()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var move = box.DoLocalMoveX(1f, 0.2f).SetEase(Ease.Linear);
            var inner = Tweens.Sequence().Append(move);
            // The move already belongs to inner, so outer refuses it and lasts 0.2 + 0.2 = 0.4 s.
            // Had it been accepted, the total would be 0.6 s.
            var outer = Tweens.Sequence().Append(move).Append(inner).Append(box.DoLocalMoveX(0f, 0.2f));
            outer.Append(outer);
            Assert.Equal(0.4f, outer.Duration, 5);

            fx.Host.RunFrames(6);
            Assert.Equal(1f, box.LocalPosition.X, 4);
            fx.Host.RunFrames(6);
            Assert.Equal(0f, box.LocalPosition.X);
            Assert.True(outer.IsComplete);
            Assert.True(log.Contains(LogLevel.Warning, "already belongs to a sequence"));
            Assert.True(log.Contains(LogLevel.Warning, "the sequence itself"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
