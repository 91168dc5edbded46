/*
 * Guards the audio quality of the shipped WAV files by measuring their samples directly, without a
 * host or a SoundManager. Read decodes a file from the Resources folder beside the test binaries,
 * and the tests then check its length, level and edges. Peak and AssertMonoUnclippedAndAudible
 * serve both the effects and the music.
 */
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Audio;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

/// <summary>Checks the shipped sound files as the game reads them from its Resources folder.</summary>
public sealed class SoundResourceTests
{
    /// <summary>
    /// This is 32766, and the check below allows peaks up to one less, so a sample at or next to
    /// full scale counts as clipped.
    /// </summary>
    private const int ClipLimit = short.MaxValue - 1;

    [Theory]
    [InlineData(SoundName.CorrectSe, 0.2, 1.5)]
    [InlineData(SoundName.MissSe, 0.2, 1.5)]
    [InlineData(SoundName.VictorySe, 0.5, 2.5)]
    [InlineData(SoundName.BumpSe, 0.1, 1.0)]
    [InlineData("se_result", 0.5, 2.5)]
    public void Each_effect_is_short_unclipped_audible_and_starts_and_ends_quietly(string name, double minSeconds, double maxSeconds)
    {
        var clip = Read("SE", name);
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        AssertMonoUnclippedAndAudible(clip);
        // Fades at both ends: no click when the effect starts or stops.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
        // Effects sit above the music.
        Assert.True(Peak(clip) > 1.5 * Peak(Read("BGM", SoundName.Bgm)), $"{name} is not louder than the music");
    }

    [Fact]
    public void The_music_is_a_long_small_loop_whose_end_joins_its_start()
    {
        var path = PathOf("BGM", SoundName.Bgm);
        Assert.InRange(new FileInfo(path).Length, 1, 2 * 1024 * 1024);
        var clip = Read("BGM", SoundName.Bgm);
        Assert.True(clip.LengthSeconds >= 20, $"the loop lasts {clip.LengthSeconds} s");
        AssertMonoUnclippedAndAudible(clip);

        var s = clip.Samples;
        // The step heard when the loop wraps round; short operands are widened to int, so the
        // difference cannot overflow.
        var seam = Math.Abs(s[0] - s[^1]);
        // Sorted so that the middle element is the median step, which a few loud jumps cannot
        // raise much; the 64 added below is slack in sample units.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Order().ToArray();
        // The jump from the last sample back to the first is no bigger than an ordinary step inside the music.
        Assert.True(seam <= steps[steps.Length / 2] + 64, $"seam jump {seam}, median step {steps[steps.Length / 2]}");
    }

    private static void AssertMonoUnclippedAndAudible(AudioClip clip)
    {
        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { 32000, 44100 });
        Assert.InRange(Peak(clip), 3000, ClipLimit - 1);
        var rms = Math.Sqrt(clip.Samples.Average(v => (double)v * v));
        Assert.True(rms > 500, $"{clip.Name} is nearly silent (rms {rms:0})");
    }

    /// <summary>
    /// The cast matters: Math.Abs on a short throws for -32768, while as an int it gives 32768.
    /// </summary>
    private static int Peak(AudioClip clip) => clip.Samples.Max(v => Math.Abs((int)v));

    private static AudioClip Read(string folder, string name)
    {
        // The reader reports failure through its result, and the error text becomes the assertion
        // message.
        var ok = WavReader.TryRead(name, File.ReadAllBytes(PathOf(folder, name)), out var clip, out var error);
        Assert.True(ok, error);
        return clip!;
    }

    private static string PathOf(string folder, string name) =>
        Path.Combine(AppContext.BaseDirectory, "Resources", "Audio", folder, name + ".wav");
}
