/*
 * Plays clips through raylib's audio device, or forwards calls to a simulated backend if the
 * constructor created one. On the device, CreateVoice gives an id that Play, Stop and SetVolume
 * look up, and an id not in the table is ignored. A clip is encoded and loaded on first use, then
 * shared through one alias per voice. Update has to be called regularly, because it restarts loops
 * and notices when a sound has run out.
 */
using Raylib_cs;
using SushiFocus.Engine.Audio;
using SushiFocus.Engine.Platform;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Voices on the real audio device: one loaded sound per clip, an alias of it per voice so voices
/// overlap freely, loops restarted on update. Without a device it logs once and simulates instead.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly SimulatedAudioBackend? simulated;
    /// <summary>
    /// Keyed by object identity, so two clips with equal content load two sounds; entries stay
    /// until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private int nextVoice;

    public RaylibAudioBackend(bool openDevice = true)
    {
        if (openDevice) InitAudioDevice();
        if (openDevice && IsAudioDeviceReady()) return;
        if (openDevice) Log.Warning("No audio device could be opened; sound is simulated and silent.");
        simulated = new SimulatedAudioBackend();
    }

    public bool IsDeviceReady => simulated is null;

    public int CreateVoice()
    {
        if (simulated is not null) return simulated.CreateVoice();
        var id = ++nextVoice;
        voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice)
    {
        if (simulated is not null)
        {
            simulated.ReleaseVoice(voice);
            return;
        }
        if (!voices.Remove(voice, out var v)) return;
        v.Unload();
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (simulated is not null)
        {
            simulated.Play(voice, clip, volume, loop);
            return;
        }
        if (!voices.TryGetValue(voice, out var v)) return;
        // The same clip keeps its alias and just restarts; a different one must free the old alias
        // before the field is overwritten.
        if (!ReferenceEquals(v.Clip, clip))
        {
            v.Unload();
            v.Alias = LoadSoundAlias(SoundOf(clip));
            v.Clip = clip;
        }
        v.Loop = loop;
        v.Playing = true;
        StopSound(v.Alias);
        SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (simulated is not null) simulated.Stop(voice);
        else if (voices.TryGetValue(voice, out var v) && v.Clip is not null)
        {
            v.Playing = false;
            StopSound(v.Alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (simulated is not null) simulated.SetVolume(voice, volume);
        else if (voices.TryGetValue(voice, out var v) && v.Clip is not null) SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice)
    {
        if (simulated is not null) return simulated.IsPlaying(voice);
        return voices.TryGetValue(voice, out var v) && v.Playing;
    }

    public void Update(float deltaSeconds)
    {
        if (simulated is not null)
        {
            simulated.Update(deltaSeconds);
            return;
        }
        foreach (var v in voices.Values)
        {
            // Stop clears Playing, so a voice still marked as playing while its alias is silent
            // has reached the clip's end. A loop's restart waits for this call.
            if (!v.Playing || v.Clip is null || IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) PlaySound(v.Alias);
            else v.Playing = false;
        }
    }

    public void Dispose()
    {
        if (simulated is not null) return;
        // Aliases borrow the sample data of their sound, so they are unloaded before the sounds,
        // and the device closes last.
        foreach (var v in voices.Values) v.Unload();
        voices.Clear();
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = LoadWaveFromMemory(".wav", Assets.WavWriter.Encode(clip));
        sound = LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave is no longer needed.
        UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public bool Loop;
        public bool Playing;

        public void Unload()
        {
            // A null Clip means no alias is loaded, which makes a second Unload, or one on a voice
            // that never played, do nothing.
            if (Clip is null) return;
            StopSound(Alias);
            UnloadSoundAlias(Alias);
            Clip = null;
            Playing = false;
        }
    }
}
