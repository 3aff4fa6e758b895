using System.Diagnostics.CodeAnalysis;

namespace Wanderer.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The scene calls <see cref="Awake"/> once when the component joins it,
/// <see cref="Start"/> once before its first frame, <see cref="Update"/> every frame while the node is
/// active, and <see cref="OnDestroy"/> once when it is destroyed.
/// </summary>
// A trimmed build keeps each component's own Update, which the scene looks for by reflection.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    /// <summary>Whether the component has been added to a node.</summary>
    public bool IsAttached => node is not null;

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene");

    public EngineServices Services => Scene.Services;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>
    /// Seconds until <see cref="Update"/> has something to do, so that a window at rest may sleep until then: 0 (every
    /// frame) for a component that has an update, never for one that has none. A component whose update only waits
    /// for a known moment says so here.
    /// </summary>
    protected internal virtual double NextUpdateIn => OwnUpdate.Of(GetType()) ? 0 : double.PositiveInfinity;

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs a routine on the main thread; it advances once per frame while this component lives.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait?> routine) => Scene.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine coroutine) => coroutine.Stop();

    /// <summary>Whether this component's type has an update of its own; the scene steps only those.</summary>
    internal bool HasOwnUpdate => OwnUpdate.Of(GetType());


    internal void Attach(Node owner)
    {
        if (node is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached");
        }
        node = owner;
    }

    internal void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        if (Awoken)
        {
            OnDestroy();
        }
        node?.Scene?.Unregister(this);
    }
}
