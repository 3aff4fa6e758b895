namespace Wanderer.Engine.Scene;

/// <summary>A main-thread timer that calls its action after a first delay and then at a fixed interval, until cancelled.</summary>
public sealed class RepeatingTimer
{
    private readonly Action action;

    internal RepeatingTimer(Action action, double dueAt, double interval)
    {
        this.action = action;
        DueAt = dueAt;
        Interval = interval;
    }

    internal double DueAt { get; private set; }

    public double Interval { get; }

    public bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;

    internal void Fire()
    {
        DueAt += Interval;
        action();
    }
}
