/*
 * Checks how SoundManager queues sound effects and spreads them over its channels. PlaySe only
 * queues a request; each frame takes one request from the queue and starts it on a free channel,
 * which adds the clip name to the rig's PlayLog. The tests therefore alternate requests with
 * single frames and read the log, or look at the sources, where a false Loop marks an effect
 * channel.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class SoundManagerEffectTests : IDisposable
{
    private readonly SoundTestRig rig = new();

    public void Dispose() => rig.Dispose();

    private SoundManager Sound => rig.Manager;

    [Fact]
    public void A_request_starts_at_the_next_update_and_a_duplicate_waiting_request_is_absorbed()
    {
        Sound.PlaySe(SoundTestRig.LongSe);
        Sound.PlaySe(SoundTestRig.LongSe);
        Assert.Empty(rig.PlayLog);

        rig.Fx.Host.RunFrame();
        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
        // Extra frames show that the duplicate was dropped, not merely delayed.
        rig.Fx.Host.RunFrames(3);
        Assert.Single(rig.PlayLog);
    }

    [Fact]
    public void Requests_a_b_a_start_one_per_frame_in_order_and_the_second_a_is_absorbed()
    {
        Sound.PlaySe(SoundTestRig.LongSe);
        Sound.PlaySe(SoundTestRig.OtherSe);
        Sound.PlaySe(SoundTestRig.LongSe);

        rig.Fx.Host.RunFrame();
        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
        rig.Fx.Host.RunFrame();
        Assert.Equal([SoundTestRig.LongSe, SoundTestRig.OtherSe], rig.PlayLog);
        rig.Fx.Host.RunFrames(3);
        Assert.Equal(2, rig.PlayLog.Count);
    }

    [Fact]
    public void An_effect_requested_again_after_it_started_overlaps_on_the_next_free_channel()
    {
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();
        // The first request has left the queue by starting, so this one is no longer a duplicate
        // and gets its own channel.
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();

        var playing = rig.Sources().Where(s => !s.Loop && s.IsPlaying).ToList();
        Assert.Equal(2, playing.Count);
        Assert.All(playing, s => Assert.Equal(SoundTestRig.LongSe, s.Clip!.Name));
    }

    [Fact]
    public void With_all_sixteen_channels_busy_a_request_is_dropped_and_never_retried()
    {
        for (var i = 0; i < 16; i++)
        {
            // One request per frame is needed, since a second one for the same clip would be
            // absorbed while the first waits. Sixteen 1/30 s frames take about half a second, so
            // none of the ten-second clips ends meanwhile.
            Sound.PlaySe(SoundTestRig.LongSe);
            rig.Fx.Host.RunFrame();
        }
        Assert.Equal(16, rig.Sources().Count(s => !s.Loop && s.IsPlaying));

        // The seventeenth request finds no free channel; its frame uses it up without a start.
        Sound.PlaySe(SoundTestRig.ShortSe);
        rig.Fx.Host.RunFrame();
        Sound.StopSe();
        // Channels are free now; a request kept somewhere would start here.
        rig.Fx.Host.RunFrames(3);
        Assert.Equal(16, rig.PlayLog.Count);
        Assert.DoesNotContain(SoundTestRig.ShortSe, rig.PlayLog);
    }

    [Fact]
    public void A_channel_whose_clip_ended_is_reused_first()
    {
        Sound.PlaySe(SoundTestRig.ShortSe);
        rig.Fx.Host.RunFrame();
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();
        // The 0.05 s clip on the first channel is over by now, while the long one still holds the
        // second.
        rig.Fx.Host.RunFrames(3);
        Sound.PlaySe(SoundTestRig.OtherSe);
        rig.Fx.Host.RunFrame();

        var effects = rig.Sources().Where(s => !s.Loop).ToList();
        // The new effect took the first channel again instead of moving on to a third.
        Assert.Equal(SoundTestRig.OtherSe, effects[0].Clip!.Name);
        Assert.Equal(SoundTestRig.LongSe, effects[1].Clip!.Name);
    }

    [Fact]
    public void StopSe_drops_waiting_requests_and_silences_and_clears_every_channel()
    {
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();
        // These two are still waiting when StopSe is called, so neither may ever reach the log.
        Sound.PlaySe(SoundTestRig.OtherSe);
        Sound.PlaySe(SoundTestRig.ShortSe);

        Sound.StopSe();
        rig.Fx.Host.RunFrames(3);

        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
        Assert.All(rig.Sources().Where(s => !s.Loop), s =>
        {
            Assert.False(s.IsPlaying);
            Assert.Null(s.Clip);
        });
    }

    [Fact]
    public void An_out_of_range_index_uses_its_frame_and_plays_nothing()
    {
        // Bad indices are queued like good ones: -1 uses the first frame, 99 the second, and the
        // real effect starts in the third.
        Sound.PlaySe(-1);
        Sound.PlaySe(99);
        Sound.PlaySe(SoundTestRig.LongSe);

        rig.Fx.Host.RunFrames(2);
        Assert.Empty(rig.PlayLog);
        rig.Fx.Host.RunFrame();
        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
    }

    [Theory]
    [InlineData("se_missing")]
    [InlineData("")]
    [InlineData(SoundName.Bgm)]
    public void An_unknown_effect_name_is_logged_and_queues_nothing(string name)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Sound.PlaySe(name);
            Sound.PlaySe(SoundTestRig.LongSe);
            rig.Fx.Host.RunFrame();
        }
        finally
        {
            Log.RemoveSink(log);
        }
        // The known effect takes the first frame: the unknown name held no slot.
        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
        // The lookup reports an unknown name as -1.
        Assert.Equal(-1, Sound.GetSeIndex(name));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{name}'") && e.Message.Contains("Audio/SE"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_serving()
    {
        // The rig's manager already holds Instance, so this one must give way, leaving one active
        // manager after the frame.
        var second = new SceneObject("second").AddComponent<SoundManager>();
        rig.Fx.Host.RunFrame();

        Assert.True(second.IsDestroyed);
        Assert.Same(Sound, SoundManager.Instance);
        Assert.Equal(1, SceneObject.CountActive<SoundManager>());
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();
        Assert.Equal([SoundTestRig.LongSe], rig.PlayLog);
    }
}
