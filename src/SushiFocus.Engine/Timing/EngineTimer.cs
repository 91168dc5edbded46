/*
 * Holds one timer's schedule and callback, while the TimerQueue decides when it fires. Change sets
 * the due tick and joins the queue; RunDue then calls Advance under its lock and Fire after
 * releasing it.
 */
namespace SushiFocus.Engine.Timing;

/// <summary>A one-shot or periodic timer on engine time; its callback runs on the main thread.</summary>
internal sealed class EngineTimer : ITimer
{
    private readonly TimerQueue queue;
    private readonly TimerCallback callback;
    private readonly object? state;
    private long periodTicks;
    private bool disposed;

    internal long DueTick { get; private set; }
    internal long Sequence { get; private set; }

    internal EngineTimer(TimerQueue queue, TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        this.queue = queue;
        this.callback = callback;
        this.state = state;
        Change(dueTime, period);
    }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (disposed) return false;
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            queue.Remove(this);
            return true;
        }
        // Zero marks a one-shot timer. A positive period rounds up to whole ticks, so 1 ms becomes
        // 60.
        periodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : Math.Max(1, EngineClock.FromTimeSpan(period));
        DueTick = queue.Clock.Ticks + EngineClock.FromTimeSpan(dueTime);
        // A fresh number places the timer behind others already due at the same tick.
        Sequence = queue.NextSequence();
        queue.Add(this);
        return true;
    }

    /// <summary>Called under the queue's lock just before firing: reschedules or removes.</summary>
    internal void Advance()
    {
        if (periodTicks > 0)
        {
            // Counts from the previous due tick, so a late frame adds no drift: due at 1000 with
            // period 600, the timer next fires for 1600 and 2200, both in one RunDue if the clock
            // is already there.
            DueTick += periodTicks;
            Sequence = queue.NextSequence();
        }
        else
        {
            queue.Remove(this);
        }
    }

    internal void Fire()
    {
        if (!disposed) callback(state);
    }

    public void Dispose()
    {
        disposed = true;
        queue.Remove(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
