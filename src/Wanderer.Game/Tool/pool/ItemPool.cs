using Wanderer.Engine.Scene;

namespace Wanderer.Game.Tool;

/// <summary>
/// Keeps the resting widgets of one kind. Lists are rebuilt after every purchase, search and bag change,
/// so widgets go back here instead of being destroyed, and the pool only grows.
/// </summary>
/// <typeparam name="T">the component that marks the widget kind</typeparam>
public sealed class ItemPool<T>
    where T : Component
{
    /// <summary>Makes a new widget of this kind from the scene's template.</summary>
    public Func<T>? item;

    /// <summary>The resting widgets, the last stored on top.</summary>
    public readonly Stack<T> cards = new();

    /// <summary>Hides the widget and keeps it detached; a widget already resting is not taken twice.</summary>
    public void Store(T widget)
    {
        if (widget.Node.Parent is null && cards.Contains(widget))
        {
            return;
        }
        widget.Node.SetActive(false);
        widget.Node.RemoveFromParent();
        cards.Push(widget);
    }

    /// <summary>The last stored widget, or a new one from the template, shown under <paramref name="parent"/>.</summary>
    public T Get(Node parent)
    {
        T widget = cards.Count > 0
            ? cards.Pop()
            : (item ?? throw new InvalidOperationException($"the pool of {typeof(T).Name} has no template"))();
        parent.AddChild(widget.Node);
        widget.Node.SetActive(true);
        return widget;
    }
}
