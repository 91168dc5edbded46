/*
 * Drives one backend voice, created by the first Play, reused by later ones and released when the
 * component leaves the world. Volume and mute changes are pushed to that voice at once, or wait
 * for Play when there is none.
 */
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Audio;

/// <summary>Plays one clip at a time with a volume, a loop flag and a mute flag; mute keeps the clip running silently.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// 0 means no voice is held, so a backend must not hand out 0 as an id.
    /// </summary>
    private int voice;
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    /// <summary>
    /// Read only by Play, so a change does not affect a clip already started.
    /// </summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushVolume();
        }
    }

    public bool IsPlaying => voice != 0 && Backend.IsPlaying(voice);

    public void Play()
    {
        if (Clip is null || IsDestroyed) return;
        if (voice == 0) voice = Backend.CreateVoice();
        Backend.Play(voice, Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (voice != 0) Backend.Stop(voice);
    }

    protected internal override void OnLeaveWorld()
    {
        if (voice == 0) return;
        Backend.Stop(voice);
        Backend.ReleaseVoice(voice);
        // Forgetting the released id lets a later Play create a new voice.
        voice = 0;
    }

    /// <summary>
    /// A voice has one owner; sharing it would let the clone stop or release its source's sound.
    /// </summary>
    protected internal override void OnCloned(Component source) => voice = 0;

    private float EffectiveVolume => mute ? 0f : volume;

    private void PushVolume()
    {
        if (voice != 0) Backend.SetVolume(voice, EffectiveVolume);
    }

    private static IAudioBackend Backend => GameHost.Current.Audio;
}
