using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tweening;

/// <summary>
/// Steps every running tween once per frame without allocating. Tweens made during a frame wait for
/// the next one, so they never step in the frame that created them.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> running = new(256);
    private readonly List<Tween> waiting = new(64);

    /// <summary>Tweens not yet finished or killed, including those waiting for their first frame.</summary>
    internal int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in running) if (t.IsActive && t.Owner is null) n++;
            foreach (var t in waiting) if (t.IsActive && t.Owner is null) n++;
            return n;
        }
    }

    internal void Add(Tween tween, long frame)
    {
        tween.BornFrame = frame;
        waiting.Add(tween);
    }

    internal void Update(float deltaSeconds)
    {
        var frame = GameHost.CurrentOrNull?.FrameCount ?? long.MaxValue;
        PromoteWaiting(frame);
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Owner is not null) continue;
            try
            {
                tween.AdvanceTo(tween.Elapsed + deltaSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"Tween on {tween.Target?.ToString() ?? "no target"} failed and was stopped: {e}");
                tween.Kill();
            }
        }
        RemoveFinished(running);
    }

    /// <summary>Kills every free tween that animates the target; returns how many.</summary>
    internal int Kill(object target, bool complete)
    {
        var killed = KillIn(running, target, complete);
        return killed + KillIn(waiting, target, complete);
    }

    internal void Clear()
    {
        foreach (var t in running) t.Kill();
        foreach (var t in waiting) t.Kill();
        running.Clear();
        waiting.Clear();
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var killed = 0;
        // By index: completing may call back into code that makes new tweens.
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Owner is not null || !t.Animates(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private void PromoteWaiting(long frame)
    {
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var t = waiting[i];
            if (!t.IsActive || t.Owner is not null) continue;
            if (t.BornFrame < frame) running.Add(t);
            else waiting[kept++] = t;
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    private static void RemoveFinished(List<Tween> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && t.Owner is null) list[kept++] = t;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
