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

    public Node(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own flag; it is shown and updated only when every ancestor is active too.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        set => activeSelf = value;
    }

    /// <summary>Local scale on the three axes; widgets scale about their pivot (pop-up windows grow in with it).</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active) => activeSelf = active;

    public T AddChild<T>(T child)
        where T : Node
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        child.AttachTo(Scene);
        return child;
    }

    /// <summary>Detaches the node from its parent without destroying it (pools keep detached widgets).</summary>
    public void RemoveFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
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
        where T : class => components.OfType<T>().FirstOrDefault();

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

    private void AttachTo(Scene? scene)
    {
        foreach (Node node in SelfAndDescendants())
        {
            if (node.Scene == scene)
            {
                continue;
            }
            node.Scene = scene;
            if (scene is not null)
            {
                foreach (Component component in node.components)
                {
                    scene.Register(component);
                }
            }
        }
    }

    internal void SetSceneRoot(Scene scene)
    {
        Scene = scene;
    }
}
