namespace SushiFocus.Engine.Timing;

/// <summary>Queues posted work (await continuations) for the loop to run on the main thread once per frame.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly object gate = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before the call; work queued meanwhile waits for the next drain.</summary>
    internal void Drain()
    {
        int count;
        lock (gate) count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                if (queue.Count == 0) return;
                item = queue.Dequeue();
            }
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Platform.Log.Exception(e);
            }
        }
    }
}
