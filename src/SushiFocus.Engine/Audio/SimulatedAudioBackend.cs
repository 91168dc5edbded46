/*
 * Keeps a table of voices and counts down each clip's length as Update is called, so IsPlaying
 * turns false about when real sound would end. Time moves only through Update, and calls with an
 * unknown or released voice do nothing or report silence.
 */
namespace SushiFocus.Engine.Audio;

/// <summary>Audio without a device: a voice "plays" for its clip's length on engine time, looping voices forever.</summary>
public sealed class SimulatedAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, VoiceState> voices = new();
    /// <summary>
    /// Incremented before use, so ids start at 1 and never clash with the 0 that AudioSource takes
    /// as no voice.
    /// </summary>
    private int nextVoice;

    public bool IsDeviceReady => false;

    /// <summary>Clip names in the order they were started, for tests and diagnostics.</summary>
    public List<string> PlayLog { get; } = new();

    public int CreateVoice()
    {
        var id = ++nextVoice;
        voices[id] = new VoiceState();
        return id;
    }

    public void ReleaseVoice(int voice) => voices.Remove(voice);

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        // Returning here also keeps the clip out of PlayLog.
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Clip = clip;
        v.Remaining = clip.LengthSeconds;
        v.Loop = loop;
        v.Volume = volume;
        v.Playing = true;
        PlayLog.Add(clip.Name);
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public float GetVolume(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Playing;

    public void Update(float deltaSeconds)
    {
        foreach (var v in voices.Values)
        {
            // Looping voices are not counted down and play until stopped or released.
            if (!v.Playing || v.Loop) continue;
            v.Remaining -= deltaSeconds;
            // The small tolerance absorbs rounding left by repeated subtraction. A 1 second clip
            // with steps of 0.25 ends on the fourth update.
            if (v.Remaining <= 1e-9) v.Playing = false;
        }
    }

    private sealed class VoiceState
    {
        public AudioClip? Clip;
        /// <summary>
        /// Seconds left, set to the full clip length by each Play.
        /// </summary>
        public double Remaining;
        public bool Loop;
        public bool Playing;
        public float Volume;
    }
}
