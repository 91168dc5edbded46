namespace SushiFocus.Game.Services;

public sealed partial class SoundManager
{
    public void PlayBgm(string name)
    {
        var index = GetBgmIndex(name);
        if (index >= 0) PlayBgm(index);
    }

    /// <summary>Starts the clip looping; the clip already set is left running (or not) untouched.</summary>
    public void PlayBgm(int index)
    {
        if (index < 0 || index >= bgmClips.Length) return;
        var clip = bgmClips[index];
        if (ReferenceEquals(bgmSource.Clip, clip)) return;
        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Play();
    }

    public void StopBgm()
    {
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    /// <summary>The index of the music clip, or -1 (logged) when no clip has that name.</summary>
    public int GetBgmIndex(string name) => Lookup(bgmIndexes, name, BgmFolder);
}
