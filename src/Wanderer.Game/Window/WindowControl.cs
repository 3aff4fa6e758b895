using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// Grows a window in and shrinks it out by its curves; one animation lasts about 1 / <see cref="animationSpeed"/>
/// seconds. Once a window is hidden, every routine it was running ends with it, so that an old closing
/// timer or animation never reaches a window shown again later.
/// </summary>
public sealed class WindowControl : GameComponent
{
    private readonly List<Coroutine> routines = [];
    private readonly List<Coroutine> closings = [];

    /// <summary>Maps the time 0..1 to the scale while showing.</summary>
    public AnimationCurve showCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);

    /// <summary>Maps the time 0..1 to the scale while hiding.</summary>
    public AnimationCurve hideCurve = AnimationCurve.EaseInOut(0, 1, 1, 0);

    /// <summary>How many times per second the time runs from 0 to 1.</summary>
    public float animationSpeed = 5;

    /// <summary>Starts the opening animation; a closing one still under way is given up, so a text shown now is seen.</summary>
    public void Show()
    {
        foreach (Coroutine closing in closings)
        {
            closing.Stop();
        }
        closings.Clear();
        Run(ShowPanel());
    }

    /// <summary>Starts the closing animation; a window already hidden stays so, with nothing left waiting to close it later.</summary>
    public void Hide()
    {
        if (Node.ActiveSelf)
        {
            closings.RemoveAll(c => c.IsDone);
            closings.Add(Run(HidePanel()));
        }
    }

    /// <summary>Runs a routine that belongs to this window's time on screen.</summary>
    public Coroutine Run(IEnumerator<Wait?> routine)
    {
        routines.RemoveAll(r => r.IsDone);
        Coroutine started = StartCoroutine(routine);
        routines.Add(started);
        return started;
    }

    /// <summary>
    /// Hides the window at once and ends what it was running. The scale goes back to full, so a window
    /// that is later shown without an animation is not left shrunk.
    /// </summary>
    public void HideNow()
    {
        Node.SetActive(false);
        Node.Scale = System.Numerics.Vector3.One;
        foreach (Coroutine routine in routines)
        {
            routine.Stop();
        }
        routines.Clear();
        closings.Clear();
    }

    public IEnumerator<Wait?> ShowPanel()
    {
        Node.SetActive(true);
        float time = 0;
        while (time <= 1)
        {
            Node.Scale = Vector(showCurve.Evaluate(time));
            time += Scene.Time.DeltaTime * animationSpeed;
            yield return Wait.NextFrame;
        }
    }

    public IEnumerator<Wait?> HidePanel()
    {
        float time = 0;
        while (time <= 1)
        {
            Node.Scale = Vector(hideCurve.Evaluate(time));
            time += Scene.Time.DeltaTime * animationSpeed;
            yield return Wait.NextFrame;
        }
        HideNow();
    }

    private static System.Numerics.Vector3 Vector(float scale) => new(scale, scale, scale);
}
