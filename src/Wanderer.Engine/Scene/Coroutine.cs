/*
 * Holds a routine's wait state, which CoroutineRunner rewrites after each step and checks before
 * the next.
 */
namespace Wanderer.Engine.Scene;

/// <summary>A frame-stepped routine started by a component.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator<Wait?> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }

    internal IEnumerator<Wait?> Routine { get; }

    /// <summary>
    /// Scene time in seconds; 0 for untimed waits, so ResumeFrame alone holds them back.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    internal bool AtEndOfFrame { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets the flag; the runner's next Tick drops the routine.
    /// </summary>
    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;
}
