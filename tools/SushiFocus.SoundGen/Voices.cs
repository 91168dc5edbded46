namespace SushiFocus.SoundGen;

/// <summary>The instruments: additive tones with pluck or bell envelopes, pitch sweeps and filtered noise hits.</summary>
internal static class Voices
{
    public const int SampleRate = 32000;

    /// <summary>A tone of summed harmonics with a quick attack, a decay to the sustain level and a release.</summary>
    public static float[] Tone(double hz, double seconds, float[] harmonics, double decay, double sustain, double release = 0.05)
    {
        var length = (int)((seconds + release) * SampleRate);
        var held = seconds * SampleRate;
        var voice = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)SampleRate;
            var level = sustain + (1 - sustain) * Math.Exp(-t / decay);
            var env = Math.Min(1, t / 0.004) * level * (i < held ? 1 : 1 - (i - held) / (length - held));
            voice[i] = (float)(env * Harmonics(2 * Math.PI * hz * t, harmonics));
        }
        return voice;
    }

    /// <summary>A struck bell: inharmonic partials that die away, higher ones faster.</summary>
    public static float[] Bell(double hz, double seconds)
    {
        double[] ratios = [1, 2.01, 3.02, 4.17];
        float[] gains = [1f, 0.45f, 0.22f, 0.12f];
        var voice = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < voice.Length; i++)
        {
            var t = i / (double)SampleRate;
            var sum = 0.0;
            for (var p = 0; p < ratios.Length; p++) sum += gains[p] * Math.Exp(-t * 4 * ratios[p] / seconds) * Math.Sin(2 * Math.PI * hz * ratios[p] * t);
            voice[i] = (float)(Math.Min(1, t / 0.002) * sum * Tail(i, voice.Length));
        }
        return voice;
    }

    /// <summary>A tone gliding exponentially from one pitch to another, optionally wobbling, with an exponential decay.</summary>
    public static float[] Sweep(double fromHz, double toHz, double seconds, float[] harmonics, double decay, double wobbleHz = 0)
    {
        var voice = new float[(int)(seconds * SampleRate)];
        var phase = 0.0;
        for (var i = 0; i < voice.Length; i++)
        {
            var t = i / (double)SampleRate;
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds) * (1 + 0.06 * Math.Sin(2 * Math.PI * wobbleHz * t));
            phase += 2 * Math.PI * hz / SampleRate;
            voice[i] = (float)(Math.Min(1, t / 0.003) * Math.Exp(-t / decay) * Harmonics(phase, harmonics) * Tail(i, voice.Length));
        }
        return voice;
    }

    /// <summary>A noise burst through a one-pole low-pass and high-pass pair (cut-offs in hertz), decaying fast.</summary>
    public static float[] NoiseHit(Noise noise, double seconds, double lowPassHz, double highPassHz, double decay)
    {
        var voice = new float[(int)(seconds * SampleRate)];
        var low = Coefficient(lowPassHz);
        var high = Coefficient(highPassHz);
        float lp = 0, hpBase = 0;
        for (var i = 0; i < voice.Length; i++)
        {
            var t = i / (double)SampleRate;
            lp += low * (noise.NextSigned() - lp);
            hpBase += high * (lp - hpBase);
            voice[i] = (float)((lp - hpBase) * Math.Exp(-t / decay) * Math.Min(1, t / 0.001) * Tail(i, voice.Length));
        }
        return voice;
    }

    public static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    private static double Harmonics(double phase, float[] harmonics)
    {
        var sum = 0.0;
        for (var h = 0; h < harmonics.Length; h++) sum += harmonics[h] * Math.Sin((h + 1) * phase);
        return sum;
    }

    // The last 3 ms fall to zero so a cut-off voice never ends on a step.
    private static double Tail(int i, int length) => Math.Min(1, (length - i) / (0.003 * SampleRate));

    private static float Coefficient(double hz) => (float)(1 - Math.Exp(-2 * Math.PI * hz / SampleRate));
}
