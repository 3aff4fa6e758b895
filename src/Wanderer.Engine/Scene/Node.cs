using System.Numerics;

namespace Wanderer.Engine.Scene;

/// <summary>
/// One element of the scene tree: a name, an active flag, a place in the tree and the components
/// attached to it. The widget tree derives its widgets from this.
/// </summary>
public class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private string name;
    private Vector3 scale = Vector3.One;

    public Node(string name = "")
    {
        this.name = name;
    }

    public string Name
    {
        get => name;
        set
        {
            if (value == name)
            {
                return;
            }
            string old = name;
            name = value;
            Renamed(old);
        }
    }

    public Node? Parent { get; private set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as the list itself, for the walks done on every layout and pool move: no interface call per child.</summary>
    internal List<Node> ChildList => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own flag; it is shown and updated only when every ancestor is active too.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        set
        {
            if (value != activeSelf)
            {
                activeSelf = value;
                Changed();
            }
        }
    }

    /// <summary>Local scale on the three axes; widgets scale about their pivot (pop-up windows grow in with it).</summary>
    public Vector3 Scale
    {
        get => scale;
        set
        {
            if (value != scale)
            {
                scale = value;
                Changed();
            }
        }
    }

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active) => ActiveSelf = active;

    public T AddChild<T>(T child)
        where T : Node
    {
        child.Detach();
        child.Parent = this;
        children.Add(child);
        child.Changed();
        child.Attached();
        child.AttachTo(Scene);
        return child;
    }

    /// <summary>Detaches the node from its parent without destroying it (pools keep detached widgets).</summary>
    public void RemoveFromParent()
    {
        Detach();
        AttachTo(null);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.Register(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        // Asked for on every click and list build: a plain loop, no enumerator.
        foreach (Component component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Adds to <paramref name="found"/> the first <typeparamref name="T"/> of every node below this one, in tree order, without allocating.</summary>
    public void ComponentsBelow<T>(List<T> found)
        where T : class
    {
        foreach (Node child in children)
        {
            if (child.GetComponent<T>() is { } component)
            {
                found.Add(component);
            }
            child.ComponentsBelow(found);
        }
    }

    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            Node node = stack.Pop();
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
            {
                stack.Push(node.children[i]);
            }
        }
    }

    public Node? FindDescendant(string name) => SelfAndDescendants().FirstOrDefault(n => n.Name == name);

    /// <summary>Destroys the node, its subtree and their components (their destroyed hook runs once).</summary>
    public void Destroy()
    {
        foreach (Node node in SelfAndDescendants().ToList())
        {
            foreach (Component component in node.components)
            {
                component.Destroy();
            }
        }
        RemoveFromParent();
    }

    /// <summary>
    /// Something that decides where this node or its subtree is drawn changed: this node and every ancestor are
    /// marked, so the next layout redoes this path and reuses the parts of the tree that stayed as they were.
    /// </summary>
    protected internal void Changed()
    {
        for (Node? node = this; node is not null; node = node.Parent)
        {
            node.LayoutDirty = true;
        }
    }

    /// <summary>Whether this node or something under it changed since the last layout went through it.</summary>
    internal bool LayoutDirty { get; set; } = true;

    /// <summary>The node has just been put under a new parent.</summary>
    private protected virtual void Attached()
    {
    }

    /// <summary>The node is about to leave its parent.</summary>
    private protected virtual void Detaching()
    {
    }

    /// <summary>The node's name has just changed from <paramref name="oldName"/> (indexes by name follow it).</summary>
    private protected virtual void Renamed(string oldName)
    {
    }

    private void Detach()
    {
        if (Parent is not { } parent)
        {
            return;
        }
        Detaching();
        parent.children.Remove(this);
        parent.Changed();
        Parent = null;
    }

    // Pools move subtrees in and out on every search: the walk allocates nothing. Children are read after the
    // node's components wake, so one that a waking component adds is walked too.
    private void AttachTo(Scene? scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            if (scene is not null)
            {
                foreach (Component component in components)
                {
                    scene.Register(component);
                }
            }
        }
        for (int i = 0; i < children.Count; i++)
        {
            children[i].AttachTo(scene);
        }
    }

    internal void SetSceneRoot(Scene scene)
    {
        Scene = scene;
    }
}
