namespace SushiFocus.Engine.Audio;

/// <summary>Decoded sound: interleaved 16-bit PCM with its rate and channel count, addressed by name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2) throw new ArgumentException($"Clip '{name}': {sampleRate} Hz, {channels} channels.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples (left, right, left, … for stereo).</summary>
    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    public double LengthSeconds => FrameCount / (double)SampleRate;
}
