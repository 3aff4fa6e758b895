using System.Collections.Concurrent;

namespace Wanderer.Engine.Ads;

/// <summary>
/// The stand-in's own thread, on which every listener is called, one report after another in the order
/// they were posted, as a device's ad service calls back from its threads. It starts with the first report.
/// </summary>
internal sealed class AdEventThread(Action<string> log) : IDisposable
{
    private readonly BlockingCollection<Action> pending = [];
    private readonly Lock gate = new();
    private Thread? worker;

    public void Post(Action report)
    {
        lock (gate)
        {
            if (pending.IsAddingCompleted)
            {
                return;
            }
            if (worker is null)
            {
                worker = new Thread(Run) { IsBackground = true, Name = "local ads" };
                worker.Start();
            }
            pending.Add(report);
        }
    }

    private void Run()
    {
        foreach (Action report in pending.GetConsumingEnumerable())
        {
            try
            {
                report();
            }
            catch (Exception e)
            {
                // A listener's fault must not end the thread: later reports would be lost with it.
                log("local ads: a listener failed: " + e.Message);
            }
        }
    }

    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            pending.CompleteAdding();
            running = worker;
        }
        if (running is null || running.Join(TimeSpan.FromSeconds(2)))
        {
            pending.Dispose();
        }
    }
}
