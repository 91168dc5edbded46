namespace SushiFocus.Game.Services;

public sealed partial class SoundManager
{
    public void PlaySe(string name)
    {
        var index = GetSeIndex(name);
        if (index >= 0) PlaySe(index);
    }

    /// <summary>Queues the effect unless it is already waiting; the range is checked when it is served.</summary>
    public void PlaySe(int index)
    {
        if (!seRequestQueue.Contains(index)) seRequestQueue.Enqueue(index);
    }

    public void StopSe()
    {
        ClearAllSeRequest();
        foreach (var source in seSources)
        {
            source.Stop();
            source.Clip = null;
        }
    }

    public void ClearAllSeRequest() => seRequestQueue.Clear();

    /// <summary>The index of the effect clip, or -1 (logged) when no clip has that name.</summary>
    public int GetSeIndex(string name) => Lookup(seIndexes, name, SeFolder);

    // With every channel busy the effect is dropped, not retried.
    private void PlaySeImpl(int index)
    {
        if (index < 0 || index >= seClips.Length) return;
        foreach (var source in seSources)
        {
            if (source.IsPlaying) continue;
            source.Clip = seClips[index];
            source.Play();
            return;
        }
    }
}
