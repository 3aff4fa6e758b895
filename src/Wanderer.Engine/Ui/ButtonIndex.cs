namespace Wanderer.Engine.Ui;

/// <summary>
/// The buttons under one canvas, by name and all together, kept as widgets join and leave, so finding the
/// button to click never walks the whole tree.
/// </summary>
internal sealed class ButtonIndex
{
    private readonly Dictionary<string, List<Button>> byName = [];
    private readonly HashSet<Button> all = [];

    public IReadOnlyCollection<Button> All => all;

    public IReadOnlyList<Button> Named(string name) => byName.TryGetValue(name, out List<Button>? named) ? named : [];

    /// <summary>Takes in every button of a subtree that has just come under the canvas.</summary>
    public void Add(Scene.Node subtree)
    {
        if (subtree is Button button && all.Add(button))
        {
            NamedList(button.Name).Add(button);
        }
        // Pools move widgets in and out all the time: the walk allocates nothing.
        IReadOnlyList<Scene.Node> children = subtree.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Add(children[i]);
        }
    }

    /// <summary>Lets go of every button of a subtree that is leaving the canvas.</summary>
    public void Remove(Scene.Node subtree)
    {
        if (subtree is Button button && all.Remove(button))
        {
            Unname(button, button.Name);
        }
        IReadOnlyList<Scene.Node> children = subtree.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Remove(children[i]);
        }
    }

    public void Rename(Widget widget, string oldName)
    {
        if (widget is Button button && all.Contains(button))
        {
            Unname(button, oldName);
            NamedList(button.Name).Add(button);
        }
    }

    private List<Button> NamedList(string name)
    {
        if (!byName.TryGetValue(name, out List<Button>? named))
        {
            named = [];
            byName[name] = named;
        }
        return named;
    }

    private void Unname(Button button, string name)
    {
        if (byName.TryGetValue(name, out List<Button>? named))
        {
            named.Remove(button);
            if (named.Count == 0)
            {
                byName.Remove(name);
            }
        }
    }
}
