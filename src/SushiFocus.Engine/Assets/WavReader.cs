/*
 * Walks the chunks of a RIFF file from byte 12, skipping unknown ones, until the first "data"
 * chunk completes the clip. TryReadFormat must have accepted a "fmt " chunk before that point,
 * because Convert needs its sample width and channel count to split the bytes. Each failure
 * returns false with a reason and a null clip.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using SushiFocus.Engine.Audio;

namespace SushiFocus.Engine.Assets;

/// <summary>Decodes RIFF WAVE sound (integer PCM of 8, 16, 24 or 32 bits, or 32-bit float; mono or stereo) to 16-bit clips.</summary>
public static class WavReader
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>False with a reason when the bytes are not a WAVE file this game can play.</summary>
    public static bool TryRead(string name, ReadOnlySpan<byte> file, [NotNullWhen(true)] out AudioClip? clip, out string error)
    {
        clip = null;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF WAVE file";
            return false;
        }
        Format? format = null;
        var at = 12;
        // A chunk header takes 8 bytes; fewer left over at the end are ignored.
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            // Compared unsigned and before the cast below, since a size over int.MaxValue would
            // turn negative; after this check the slice fits the file.
            if (size > (uint)(file.Length - body))
            {
                error = $"chunk '{System.Text.Encoding.ASCII.GetString(id)}' runs past the end of the file";
                return false;
            }
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (!TryReadFormat(chunk, out format, out error)) return false;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The bytes cannot be split into samples without a format, so the order of the two
                // chunks matters.
                if (format is not { } f)
                {
                    error = "sound data comes before its format";
                    return false;
                }
                clip = new AudioClip(name, Convert(chunk, f), f.SampleRate, f.Channels);
                error = "";
                return true;
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }
        // Reached when the chunks run out before any "data" chunk.
        error = format is null ? "no format chunk" : "no sound data";
        return false;
    }

    /// <summary>
    /// Byte rate and block size (offsets 8 and 12) are not read; Convert works out the frame size
    /// from bits and channels.
    /// </summary>
    private static bool TryReadFormat(ReadOnlySpan<byte> chunk, [NotNullWhen(true)] out Format? format, out string error)
    {
        format = null;
        if (chunk.Length < 16)
        {
            error = "format chunk is too short";
            return false;
        }
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible header keeps the real format code in the first bytes of its sub-format id.
        if (tag == ExtensibleFormat && chunk.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        var supported = (tag == PcmFormat && bits is 8 or 16 or 24 or 32) || (tag == FloatFormat && bits == 32);
        // Only the first problem is reported. Passing all three checks also meets the AudioClip
        // constructor's demands on rate and channels.
        if (!supported) error = $"format {tag} with {bits} bits is not supported";
        else if (channels is < 1 or > 2) error = $"{channels} channels (only mono and stereo play)";
        else if (rate <= 0) error = $"sample rate {rate}";
        else error = "";
        if (error.Length > 0) return false;
        format = new Format(tag == FloatFormat, bits / 8, channels, rate);
        return true;
    }

    private static short[] Convert(ReadOnlySpan<byte> data, Format format)
    {
        // For 16-bit stereo this is 4, so 10 data bytes give 2 whole frames and 4 samples.
        var frameBytes = format.BytesPerSample * format.Channels;
        // A trailing partial frame would split a channel pair, so it is dropped.
        var count = data.Length / frameBytes * format.Channels;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * format.BytesPerSample, format.BytesPerSample);
            // Wider integers keep their top 16 bits: 24-bit skips the low byte, 32-bit shifts it
            // out with the next. Eight-bit sound is unsigned around 128, so 0 becomes -32768, 128
            // becomes 0 and 255 becomes 32512. The float case must come first, because 4-byte
            // floats would otherwise fall into the 32-bit integer case.
            samples[i] = format switch
            {
                { IsFloat: true } => (short)Math.Round(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f) * short.MaxValue),
                { BytesPerSample: 1 } => (short)((s[0] - 128) << 8),
                { BytesPerSample: 2 } => BinaryPrimitives.ReadInt16LittleEndian(s),
                { BytesPerSample: 3 } => BinaryPrimitives.ReadInt16LittleEndian(s[1..]),
                _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
            };
        }
        return samples;
    }

    /// <summary>
    /// Created only by TryReadFormat after its checks, so BytesPerSample is 1 to 4 and Channels 1
    /// or 2, and the frame size is never zero.
    /// </summary>
    private sealed record Format(bool IsFloat, int BytesPerSample, int Channels, int SampleRate);
}
