/*
 * Checks the music side of SoundManager, and the mute and volume settings that it shares with
 * effects. PlayBgm and StopBgm act at once on the single looping source, so their results are
 * checked without running a frame. Changes to the volume object reach the sources only at the next
 * frame. PlayLog gains a name at each start, which shows whether a call restarted the music or
 * left it alone.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class SoundManagerMusicTests : IDisposable
{
    private readonly SoundTestRig rig = new();

    public void Dispose() => rig.Dispose();

    private SoundManager Sound => rig.Manager;

    [Fact]
    public void There_is_one_looping_music_source_and_sixteen_effect_sources()
    {
        var sources = rig.Sources();
        // One music source plus sixteen effect channels.
        Assert.Equal(17, sources.Count);
        Assert.Single(sources, s => s.Loop);
    }

    [Fact]
    public void Playing_the_music_twice_starts_it_once_and_keeps_it_looping()
    {
        Sound.PlayBgm(SoundName.Bgm);
        Sound.PlayBgm(SoundName.Bgm);
        // The clip is two seconds long: a looping source is still playing well after that.
        rig.Fx.Host.RunSeconds(5);

        // A single entry shows that asking for the clip already playing is ignored, and that
        // looping does not count as a new start.
        Assert.Equal([SoundName.Bgm], rig.PlayLog);
        Assert.True(rig.Sources().Single(s => s.Loop).IsPlaying);
    }

    [Fact]
    public void Stop_then_play_restarts_the_music_and_stop_clears_the_clip()
    {
        Sound.PlayBgm(SoundName.Bgm);
        Sound.StopBgm();
        var music = rig.Sources().Single(s => s.Loop);
        Assert.False(music.IsPlaying);
        Assert.Null(music.Clip);

        Sound.PlayBgm(SoundName.Bgm);
        // Because stopping cleared the clip, the same name counts as new and is started a second
        // time.
        Assert.Equal([SoundName.Bgm, SoundName.Bgm], rig.PlayLog);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Another_music_clip_replaces_the_current_one()
    {
        Sound.PlayBgm(SoundName.Bgm);
        Sound.PlayBgm(SoundTestRig.OtherBgm);

        Assert.Equal([SoundName.Bgm, SoundTestRig.OtherBgm], rig.PlayLog);
        Assert.Equal(SoundTestRig.OtherBgm, rig.Sources().Single(s => s.Loop).Clip!.Name);
    }

    /// <summary>
    /// The rig writes two music clips, so 0 and 1 are the valid indices and these are the nearest
    /// values outside them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_out_of_range_music_index_changes_nothing(int index)
    {
        Sound.PlayBgm(SoundName.Bgm);
        Sound.PlayBgm(index);

        Assert.Equal([SoundName.Bgm], rig.PlayLog);
        Assert.True(rig.Sources().Single(s => s.Loop).IsPlaying);
    }

    [Fact]
    public void An_unknown_music_name_is_logged_and_leaves_the_music_as_it_was()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Sound.PlayBgm(SoundName.Bgm);
            Sound.PlayBgm("bgm_missing");
        }
        finally
        {
            Log.RemoveSink(log);
        }
        // The failed lookup neither stops the current music nor starts anything.
        Assert.Equal([SoundName.Bgm], rig.PlayLog);
        Assert.True(log.Contains(LogLevel.Warning, "'bgm_missing'"));
    }

    [Fact]
    public void Mute_reaches_every_source_at_the_next_update_and_playback_keeps_running()
    {
        Sound.PlayBgm(SoundName.Bgm);
        Sound.PlaySe(SoundTestRig.LongSe);
        rig.Fx.Host.RunFrame();

        Sound.volume.mute = true;
        // Setting the flag alone touches no source; the manager passes it on during its update.
        Assert.All(rig.Sources(), s => Assert.False(s.Mute));
        rig.Fx.Host.RunFrame();
        Assert.All(rig.Sources(), s => Assert.True(s.Mute));
        // The music and the long effect go on playing while muted.
        Assert.Equal(2, rig.Sources().Count(s => s.IsPlaying));

        Sound.volume.mute = false;
        rig.Fx.Host.RunFrame();
        Assert.All(rig.Sources(), s => Assert.False(s.Mute));
        // Unmuting resumes where the music is: nothing was started again.
        Assert.Equal([SoundName.Bgm, SoundTestRig.LongSe], rig.PlayLog);
    }

    [Fact]
    public void Volumes_are_applied_every_frame_to_music_and_effect_sources()
    {
        rig.Fx.Host.RunFrame();
        Assert.All(rig.Sources(), s => Assert.Equal(s.Loop ? SoundVolume.DefaultBgm : SoundVolume.DefaultSe, s.Volume));

        // Two different values show that each kind of source follows its own setting.
        Sound.volume.bgm = 0.1f;
        Sound.volume.se = 0.2f;
        rig.Fx.Host.RunFrame();
        Assert.All(rig.Sources(), s => Assert.Equal(s.Loop ? 0.1f : 0.2f, s.Volume));

        Sound.volume.Reset();
        rig.Fx.Host.RunFrame();
        Assert.All(rig.Sources(), s => Assert.Equal(s.Loop ? SoundVolume.DefaultBgm : SoundVolume.DefaultSe, s.Volume));
    }
}
