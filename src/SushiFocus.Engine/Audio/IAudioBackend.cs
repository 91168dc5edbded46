namespace SushiFocus.Engine.Audio;

/// <summary>The device side of audio: voices that play clips. Headless simulates playback from clip lengths.</summary>
public interface IAudioBackend
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsDeviceReady { get; }

    int CreateVoice();

    void ReleaseVoice(int voice);

    /// <summary>Starts the clip from the beginning on the voice, replacing what it played.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    /// <summary>Effective volume from 0 to 1 (mute is volume 0).</summary>
    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the frame step in seconds.</summary>
    void Update(float deltaSeconds);
}
