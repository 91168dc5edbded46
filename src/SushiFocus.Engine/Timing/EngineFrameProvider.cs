/*
 * Keeps the registered work items and, on each Run, steps a snapshot of them in registration
 * order, dropping those that finish or throw.
 */
using R3;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Timing;

/// <summary>R3's frame provider driven by the engine loop: EveryUpdate and frame operators step once per frame.</summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = new();
    private readonly List<IFrameRunnerWorkItem> running = new();
    private readonly object gate = new();

    public static EngineFrameProvider Instance { get; } = new();

    private EngineFrameProvider() { }

    public override long GetFrameCount() => GameHost.CurrentOrNull?.FrameCount ?? 0;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (gate) items.Add(callback);
    }

    internal void Clear()
    {
        lock (gate) items.Clear();
    }

    internal void Run(long frameCount)
    {
        lock (gate)
        {
            // The snapshot lets MoveNext register or clear items without breaking the loop, and
            // keeps the lock free while items run. An item added during a run is first stepped in
            // the next one.
            running.Clear();
            running.AddRange(items);
        }
        foreach (var item in running)
        {
            bool keep;
            try
            {
                keep = item.MoveNext(frameCount);
            }
            catch (Exception e)
            {
                Platform.Log.Exception(e);
                // Dropping a failed item keeps it from throwing again each frame.
                keep = false;
            }
            if (!keep)
            {
                lock (gate) items.Remove(item);
            }
        }
        running.Clear();
    }
}
