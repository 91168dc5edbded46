/*
 * Builds a complete WAVE file in one array: a fixed 44-byte header, then the samples, all
 * little-endian. WavReader reads 16, 24 and 32-bit output back to the same samples; 8-bit output
 * loses the low byte of each.
 */
using System.Buffers.Binary;
using SushiFocus.Engine.Audio;

namespace SushiFocus.Engine.Assets;

/// <summary>Writes 16-bit clips as RIFF WAVE integer PCM (16 bits by default; 8, 24 and 32 for tools and tests).</summary>
public static class WavWriter
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip, int bitsPerSample = 16) =>
        Encode(clip.Samples, clip.SampleRate, clip.Channels, bitsPerSample);

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, int channels, int bitsPerSample = 16)
    {
        if (bitsPerSample is not (8 or 16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(bitsPerSample), bitsPerSample, "8, 16, 24 or 32 bits");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        var bytesPerSample = bitsPerSample / 8;
        var dataBytes = samples.Length * bytesPerSample;
        var file = new byte[HeaderBytes + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples at 16 bits give 200 data
        // bytes and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // Length of the format chunk's body; the 1 written next is the integer PCM code that
        // WavReader checks for.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo at 16 bits gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var s = span.Slice(HeaderBytes + i * bytesPerSample, bytesPerSample);
            var v = samples[i];
            switch (bytesPerSample)
            {
                // The shift gives -128 to 127, and adding 128 moves that to the unsigned range 0
                // to 255.
                case 1: s[0] = (byte)((v >> 8) + 128); break;
                case 2: BinaryPrimitives.WriteInt16LittleEndian(s, v); break;
                // The sample fills the upper two bytes, where WavReader looks for it.
                case 3: s[0] = 0; BinaryPrimitives.WriteInt16LittleEndian(s[1..], v); break;
                default: BinaryPrimitives.WriteInt32LittleEndian(s, v << 16); break;
            }
        }
        return file;
    }

    /// <summary>
    /// Encoding runs first, so a bad bit depth throws before the file is touched; an existing file
    /// is overwritten.
    /// </summary>
    public static void Write(string path, AudioClip clip, int bitsPerSample = 16) =>
        File.WriteAllBytes(path, Encode(clip, bitsPerSample));
}
