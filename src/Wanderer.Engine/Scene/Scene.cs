using Wanderer.Engine.Audio;

namespace Wanderer.Engine.Scene;

/// <summary>
/// Runs the component hooks of one tree. Components that join are woken at once; each is started
/// before the first frame it takes part in. A frame updates active components, steps coroutines and
/// timers, runs end-of-frame waits, then drains the work posted from other threads.
/// </summary>
public sealed class Scene
{
    // Only asked whether a component is in: a set, as pools attach and detach components by the thousand.
    private readonly HashSet<Component> components = [];

    // Of those, the ones with an update of their own, in the same order: a step walks only these.
    private readonly List<Component> updating = [];

    // What a step walks and fires, taken before it calls out, so that what joins meanwhile waits for the next
    // step; kept from step to step, as the steps come many a second.
    private readonly List<Component> stepping = [];
    private readonly List<RepeatingTimer> firing = [];
    private readonly List<Component> toStart = [];
    private readonly List<RepeatingTimer> timers = [];

    // The services of what runs in this scene, one per type, so that two scenes in one process never share one.
    private readonly Dictionary<Type, object> provided = [];

    public Scene(EngineServices services)
    {
        Services = services;
        Audio = services.Audio ?? new SilentAudioOutput(() => Time.Time);
        Coroutines = new CoroutineRunner(Time);
        Root = new Node("Root");
        Root.SetSceneRoot(this);
    }

    public EngineServices Services { get; }

    /// <summary>Where the scene's sound goes: the host's device, or a silent output whose clips last their length in scene time.</summary>
    public IAudioOutput Audio { get; }

    public Node Root { get; }

    public FrameTime Time { get; } = new();

    public CoroutineRunner Coroutines { get; }

    public MainThreadQueue MainThread { get; } = new();

    public bool IsStarted { get; private set; }

    /// <summary>Makes <paramref name="service"/> this scene's one <typeparamref name="T"/>, found by <see cref="Get{T}"/>.</summary>
    public void Provide<T>(T service)
        where T : class => provided[typeof(T)] = service;

    /// <summary>The scene's <typeparamref name="T"/>, or an exception naming what the scene lacks.</summary>
    public T Get<T>()
        where T : class => provided.TryGetValue(typeof(T), out object? service)
            ? (T)service
            : throw new InvalidOperationException(typeof(T).Name + " is not in the scene");

    /// <summary>Starts every component that has joined so far (the scene-start hook).</summary>
    public void StartScene()
    {
        IsStarted = true;
        RunPendingStarts();
    }

    public void Step(float deltaTime)
    {
        if (!IsStarted)
        {
            StartScene();
        }
        Time.Advance(deltaTime);
        RunPendingStarts();
        stepping.AddRange(updating);
        foreach (Component component in stepping)
        {
            if (!component.IsDestroyed && component.Started && component.Node.ActiveInHierarchy)
            {
                component.Update();
            }
        }
        stepping.Clear();
        Coroutines.Tick(endOfFrame: false);
        FireTimers();
        Coroutines.Tick(endOfFrame: true);
        MainThread.Drain();
    }

    /// <summary>
    /// How long the scene can go without a step: 0 when a component updates every frame, a routine waits for the
    /// next frame or work is posted; else the time to the first due timer, routine or update (infinity when none).
    /// </summary>
    public double SecondsUntilDue()
    {
        if (!IsStarted || toStart.Count > 0 || MainThread.HasWork)
        {
            return 0;
        }
        double due = Coroutines.SecondsUntilDue();
        foreach (RepeatingTimer timer in timers)
        {
            if (!timer.IsCancelled)
            {
                due = Math.Min(due, Math.Max(0, timer.DueAt - Time.Time));
            }
        }
        // A component without an update of its own has nothing that comes due.
        foreach (Component component in updating)
        {
            if (due <= 0)
            {
                break;
            }
            if (!component.IsDestroyed && component.Started && component.Node.ActiveInHierarchy)
            {
                due = Math.Min(due, Math.Max(0, component.NextUpdateIn));
            }
        }
        return due;
    }

    /// <summary>Lets <paramref name="frames"/> frames pass in which, as <see cref="SecondsUntilDue"/> said, nothing was due.</summary>
    public void Skip(int frames, float step) => Time.Skip(frames, step);

    /// <summary>Calls the action every <paramref name="interval"/> seconds, the first time after <paramref name="delay"/>.</summary>
    public RepeatingTimer Repeat(Action action, double delay, double interval)
    {
        // A timer that is due again at once would catch up forever within one frame.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        var timer = new RepeatingTimer(action, Time.Time + delay, interval);
        timers.Add(timer);
        return timer;
    }

    /// <summary>Destroys every node; each component's destroyed hook runs once.</summary>
    public void Destroy()
    {
        foreach (Node child in Root.Children.ToList())
        {
            child.Destroy();
        }
        timers.Clear();
    }

    internal void Register(Component component)
    {
        if (component.IsDestroyed || !components.Add(component))
        {
            return;
        }
        if (component.HasOwnUpdate)
        {
            updating.Add(component);
        }
        if (!component.Awoken)
        {
            component.Awoken = true;
            component.Awake();
        }
        toStart.Add(component);
        if (IsStarted)
        {
            RunPendingStarts();
        }
    }

    internal void Unregister(Component component)
    {
        if (components.Remove(component) && component.HasOwnUpdate)
        {
            updating.Remove(component);
        }
        toStart.Remove(component);
    }

    private void RunPendingStarts()
    {
        while (toStart.Count > 0)
        {
            Component component = toStart[0];
            toStart.RemoveAt(0);
            if (!component.IsDestroyed && !component.Started)
            {
                component.Started = true;
                component.Start();
            }
        }
    }

    private void FireTimers()
    {
        timers.RemoveAll(t => t.IsCancelled);
        firing.AddRange(timers);
        foreach (RepeatingTimer timer in firing)
        {
            while (!timer.IsCancelled && timer.DueAt <= Time.Time)
            {
                timer.Fire();
            }
        }
        firing.Clear();
    }
}
