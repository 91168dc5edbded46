/*
 * Drives two voices of the Raylib audio backend through play, stop, loop and release, checking
 * after each stage which of them still report playing.
 */
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class AudioTests(WindowFixture fx)
{
    /// <summary>
    /// 22050 samples at 44100 per second make half a second of mono tone at about 421 Hz (0.06 ×
    /// 44100 / 2π).
    /// </summary>
    private static AudioClip Beep() =>
        new("beep", Enumerable.Range(0, 22050).Select(i => (short)(MathF.Sin(i * 0.06f) * 8000)).ToArray(), 44100, 1);

    [WindowFact]
    public void VoicesPlayStopAndLoopWithOrWithoutADevice()
    {
        Assert.NotNull(fx.Backend);
        using var audio = new RaylibAudioBackend();
        var clip = Beep();
        var a = audio.CreateVoice();
        var b = audio.CreateVoice();
        audio.Play(a, clip, 0.5f, loop: false);
        audio.Play(b, clip, 1f, loop: true);
        Assert.True(audio.IsPlaying(a) && audio.IsPlaying(b));
        audio.Stop(a);
        audio.Update(1f);
        Assert.False(audio.IsPlaying(a));
        Assert.True(audio.IsPlaying(b));
        audio.ReleaseVoice(b);
        Assert.False(audio.IsPlaying(b));
        // 12345 did not come from CreateVoice, so playing on it must neither throw nor start
        // anything.
        audio.Play(12345, clip, 1f, loop: false);
        Assert.False(audio.IsPlaying(12345));
    }
}
