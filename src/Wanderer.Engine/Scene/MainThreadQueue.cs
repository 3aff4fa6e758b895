using System.Collections.Concurrent;

namespace Wanderer.Engine.Scene;

/// <summary>Work that other threads hand to the main thread; the scene drains it once per frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Whether work waits for the next drain.</summary>
    public bool HasWork => !pending.IsEmpty;

    internal void Drain()
    {
        // Only what was queued before the drain began runs this frame, so a posting loop cannot stall it.
        int count = pending.Count;
        for (int i = 0; i < count && pending.TryDequeue(out Action? work); i++)
        {
            work();
        }
    }
}
