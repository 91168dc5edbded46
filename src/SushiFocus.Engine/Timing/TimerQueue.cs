namespace SushiFocus.Engine.Timing;

/// <summary>Timers on engine time; due timers fire on the main thread in due order when the loop runs them.</summary>
internal sealed class TimerQueue
{
    private readonly object gate = new();
    private readonly List<EngineTimer> timers = new();
    private readonly List<EngineTimer> due = new();
    private long sequence;

    internal EngineClock Clock { get; }

    internal TimerQueue(EngineClock clock) => Clock = clock;

    internal long NextSequence() => Interlocked.Increment(ref sequence);

    internal void Add(EngineTimer timer)
    {
        lock (gate)
        {
            if (!timers.Contains(timer)) timers.Add(timer);
        }
    }

    internal void Remove(EngineTimer timer)
    {
        lock (gate) timers.Remove(timer);
    }

    /// <summary>Fires every timer whose due tick has come, including ones that come due while firing.</summary>
    internal void RunDue()
    {
        var now = Clock.Ticks;
        while (true)
        {
            EngineTimer? next = null;
            lock (gate)
            {
                foreach (var t in timers)
                {
                    if (t.DueTick > now) continue;
                    if (next is null || t.DueTick < next.DueTick || (t.DueTick == next.DueTick && t.Sequence < next.Sequence))
                        next = t;
                }
                if (next is null) return;
                next.Advance();
            }
            next.Fire();
        }
    }
}
