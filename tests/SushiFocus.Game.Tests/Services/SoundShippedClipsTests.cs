/*
 * Plays the music and the effects by name from the default resources, so a missing or misnamed
 * file shows up as a gap in the play log.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class SoundShippedClipsTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Every_name_the_game_asks_for_plays_from_the_shipped_resources()
    {
        var sound = SoundManager.Instance!;
        sound.PlayBgm(SoundName.Bgm);
        string[] effects = [SoundName.CorrectSe, SoundName.MissSe, SoundName.VictorySe, SoundName.BumpSe, "se_result"];
        foreach (var name in effects) sound.PlaySe(name);
        // One queued effect starts per frame, so five names need five frames.
        fx.Host.RunFrames(effects.Length);

        Assert.Equal([SoundName.Bgm, .. effects], fx.Backend.SimulatedAudio.PlayLog);
        Assert.Equal(1, SceneObject.CountActive<SoundManager>());
    }
}
