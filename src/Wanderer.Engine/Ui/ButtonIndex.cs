namespace Wanderer.Engine.Ui;

/// <summary>
/// The buttons under one canvas, by name and by caption, kept as widgets join and leave and as captions change,
/// so finding the button to click never walks the whole tree nor reads every caption. A button whose caption
/// may have changed is only marked; its caption is read again when the captions are next looked up, so a label
/// that changes every frame costs nothing until someone asks.
/// </summary>
internal sealed class ButtonIndex
{
    private readonly ButtonsByText byName = new();
    private readonly ButtonsByText byCaption = new();
    private readonly HashSet<Button> all = [];
    private readonly Dictionary<Button, string> captionOf = [];
    private readonly HashSet<Button> stale = [];

    public IReadOnlyList<Button> Named(string name) => byName[name];

    public IReadOnlyList<Button> Captioned(string caption)
    {
        foreach (Button button in stale)
        {
            if (captionOf.Remove(button, out string? old))
            {
                byCaption.Remove(old, button);
            }
            string now = button.Caption;
            captionOf[button] = now;
            byCaption.Add(now, button);
        }
        stale.Clear();
        return byCaption[caption];
    }

    /// <summary>Takes in every button of a subtree that has just come under the canvas.</summary>
    public void Add(Scene.Node subtree)
    {
        CaptionsChangedAbove(subtree);
        AddTree(subtree);
    }

    /// <summary>Lets go of every button of a subtree that is leaving the canvas.</summary>
    public void Remove(Scene.Node subtree)
    {
        CaptionsChangedAbove(subtree);
        RemoveTree(subtree);
    }

    public void Rename(Widget widget, string oldName)
    {
        if (widget is Button button && all.Contains(button))
        {
            byName.Remove(oldName, button);
            byName.Add(button.Name, button);
        }
    }

    /// <summary>
    /// Something under <paramref name="node"/>, or the node itself, changed what a caption reads: every button
    /// holding it reads its caption again.
    /// </summary>
    public void CaptionsChanged(Scene.Node node)
    {
        for (Scene.Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder is Button button && all.Contains(button))
            {
                stale.Add(button);
            }
        }
    }

    private void CaptionsChangedAbove(Scene.Node subtree)
    {
        if (subtree.Parent is { } parent)
        {
            CaptionsChanged(parent);
        }
    }

    private void AddTree(Scene.Node subtree)
    {
        if (subtree is Button button && all.Add(button))
        {
            byName.Add(button.Name, button);
            stale.Add(button);
        }
        // Pools move widgets in and out all the time: the walk allocates nothing.
        List<Scene.Node> children = subtree.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            AddTree(children[i]);
        }
    }

    private void RemoveTree(Scene.Node subtree)
    {
        if (subtree is Button button && all.Remove(button))
        {
            byName.Remove(button.Name, button);
            stale.Remove(button);
            if (captionOf.Remove(button, out string? caption))
            {
                byCaption.Remove(caption, button);
            }
        }
        List<Scene.Node> children = subtree.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            RemoveTree(children[i]);
        }
    }
}
