namespace Wanderer.Engine.Scene;

/// <summary>Steps every live coroutine once per frame, and end-of-frame waits after the frame's updates.</summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = [];
    private readonly FrameTime time;

    internal CoroutineRunner(FrameTime time)
    {
        this.time = time;
    }

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator<Wait?> routine)
    {
        var coroutine = new Coroutine(owner, routine);
        running.Add(coroutine);
        // A routine runs up to its first wait at once, so what it sets before waiting is visible to its starter.
        Step(coroutine);
        return coroutine;
    }

    /// <summary>Seconds until a routine resumes: 0 when one waits only for a frame, infinity when none would run.</summary>
    internal double SecondsUntilDue()
    {
        double due = double.PositiveInfinity;
        foreach (Coroutine c in running)
        {
            // A routine of a hidden component does not run until something else shows it again.
            if (c.IsDone || c.Owner.IsDestroyed || (!c.AtEndOfFrame && !c.Owner.Node.ActiveInHierarchy))
            {
                continue;
            }
            due = Math.Min(due, Math.Max(0, c.ResumeAt - time.Time));
        }
        return due;
    }

    internal void Tick(bool endOfFrame)
    {
        for (int i = 0; i < running.Count; i++)
        {
            Coroutine c = running[i];
            if (c.IsDone || c.AtEndOfFrame != endOfFrame || c.ResumeFrame > time.Frame || c.ResumeAt > time.Time)
            {
                continue;
            }
            if (!c.Owner.Node.ActiveInHierarchy && !endOfFrame)
            {
                continue;
            }
            Step(c);
        }
        running.RemoveAll(c => c.IsDone || c.Owner.IsDestroyed);
    }

    private void Step(Coroutine c)
    {
        if (c.IsDone || c.Owner.IsDestroyed)
        {
            c.Finish();
            return;
        }
        if (!c.Routine.MoveNext())
        {
            c.Finish();
            return;
        }
        Wait? wait = c.Routine.Current;
        c.AtEndOfFrame = wait is Wait.EndOfFrameWait;
        c.ResumeFrame = c.AtEndOfFrame ? time.Frame : time.Frame + 1;
        c.ResumeAt = wait is Wait.SecondsWait s ? time.Time + s.Duration : 0;
    }
}
