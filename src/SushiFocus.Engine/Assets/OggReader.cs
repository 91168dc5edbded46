/*
 * Decodes a whole in-memory file through NVorbis, collecting its float samples as 16-bit values
 * until the stream ends. Failures come back as false with a reason, which ResourceStore logs
 * before skipping the file.
 */
using System.Diagnostics.CodeAnalysis;
using NVorbis;
using SushiFocus.Engine.Audio;

namespace SushiFocus.Engine.Assets;

/// <summary>Decodes an Ogg Vorbis stream (mono or stereo) to a 16-bit clip.</summary>
internal static class OggReader
{
    public static bool TryRead(string name, byte[] file, [NotNullWhen(true)] out AudioClip? clip, out string error)
    {
        clip = null;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            if (reader.Channels is < 1 or > 2)
            {
                error = $"{reader.Channels} channels (only mono and stereo play)";
                return false;
            }
            var samples = new List<short>();
            // The length is a multiple of the channel count, so a full buffer holds whole frames:
            // 8192 floats for stereo.
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                // Clamped before scaling, since 1.2 would become 39320 and not fit a short; 1
                // becomes 32767 and -1 becomes -32767.
                for (var i = 0; i < read; i++) samples.Add((short)Math.Round(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue));
            }
            clip = new AudioClip(name, samples.ToArray(), reader.SampleRate, reader.Channels);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder throws several unrelated exception types for damaged streams.
            error = e.Message;
            return false;
        }
    }
}
