/*
 * Runs SoundManager over an empty resource folder, where it must keep working and answer each
 * request with a warning. The folder is created before the fixture that reads it.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class SoundMissingResourcesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("sushifocus-nosound").FullName;
    private readonly HeadlessFixture fx;

    public SoundMissingResourcesTests() => fx = new HeadlessFixture(resourceRoot: root);

    public void Dispose()
    {
        // The host goes first, so that it is no longer using the folder when that is deleted.
        fx.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Without_sound_folders_the_manager_runs_and_every_request_is_logged_and_ignored()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var sound = new SceneObject("sound").AddComponent<SoundManager>();
            sound.PlayBgm(SoundName.Bgm);
            sound.PlaySe(SoundName.CorrectSe);
            // Frames run with nothing queued, so the update also has to cope with having no clips.
            fx.Host.RunFrames(2);
            sound.StopBgm();
            sound.StopSe();
        }
        finally
        {
            Log.RemoveSink(log);
        }
        Assert.Empty(fx.Backend.SimulatedAudio.PlayLog);
        Assert.True(log.Contains(LogLevel.Warning, $"'{SoundName.Bgm}'"));
        Assert.True(log.Contains(LogLevel.Warning, $"'{SoundName.CorrectSe}'"));
        // Missing sounds count as warnings only.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
