using SushiFocus.Engine.Audio;

namespace SushiFocus.SoundGen;

/// <summary>A mono float mix. A looping track wraps tails past its end onto its start, so the seam joins smoothly.</summary>
internal sealed class Track(int sampleRate, double seconds, bool loop)
{
    private readonly float[] mix = new float[(int)Math.Round(sampleRate * seconds)];

    public int SampleRate => sampleRate;

    public void Add(double startSeconds, float[] voice, float gain = 1f)
    {
        var start = (int)Math.Round(startSeconds * sampleRate);
        for (var i = 0; i < voice.Length; i++)
        {
            var at = start + i;
            if (loop) at %= mix.Length;
            else if (at >= mix.Length) break;
            mix[at] += voice[i] * gain;
        }
    }

    /// <summary>Scales the mix so its loudest sample reaches the peak (0 to 1).</summary>
    public void Normalize(float peak)
    {
        var max = mix.Max(MathF.Abs);
        if (max <= 0f) return;
        for (var i = 0; i < mix.Length; i++) mix[i] *= peak / max;
    }

    /// <summary>Short linear fades at both ends keep a one-shot sound from clicking.</summary>
    public void FadeEnds(double inSeconds, double outSeconds)
    {
        var fadeIn = (int)(inSeconds * sampleRate);
        var fadeOut = (int)(outSeconds * sampleRate);
        for (var i = 0; i < fadeIn && i < mix.Length; i++) mix[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut && i < mix.Length; i++) mix[^(i + 1)] *= i / (float)fadeOut;
    }

    public AudioClip ToClip(string name)
    {
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++) samples[i] = (short)Math.Round(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, samples, sampleRate, 1);
    }
}
