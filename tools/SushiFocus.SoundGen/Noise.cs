namespace SushiFocus.SoundGen;

/// <summary>A seeded xorshift source, so every run writes the same files.</summary>
internal sealed class Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648f - 1f;
    }

    /// <summary>Uniform integer in [0, count).</summary>
    public int NextIndex(int count) => (int)((NextSigned() + 1f) * 0.5f * count) % count;
}
