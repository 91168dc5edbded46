using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Events from the input reader thread and the window polls, kept in time order until a frame takes them.</summary>
internal sealed class TimedEventQueue
{
    private readonly Lock gate = new();
    private readonly List<InputEvent> events = new();

    public void Add(in InputEvent e)
    {
        lock (gate)
        {
            // Nearly always appended; an event stamped before ones already queued slots in behind its equals.
            var at = events.Count;
            while (at > 0 && events[at - 1].Time > e.Time) at--;
            events.Insert(at, e);
        }
    }

    public void DrainInto(InputState input)
    {
        lock (gate)
        {
            foreach (var e in events) input.Enqueue(e);
            events.Clear();
        }
    }
}
