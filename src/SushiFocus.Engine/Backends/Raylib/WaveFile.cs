/*
 * Lays out a fixed 44-byte header by byte offset and copies the samples in behind it, all
 * little-endian. Samples are written in the order the clip holds them, so several channels must
 * already be interleaved.
 */
using System.Buffers.Binary;
using SushiFocus.Engine.Audio;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>A clip as a 16-bit PCM RIFF/WAVE file in memory, the form raylib's loader takes without a device.</summary>
internal static class WaveFile
{
    private const int HeaderSize = 44;

    public static byte[] FromClip(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples make 2000 data bytes and a
        // size of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400. The next field is the bytes of one
        // sample across the channels, 4 for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], clip.Samples[i]);
        return bytes;
    }
}
