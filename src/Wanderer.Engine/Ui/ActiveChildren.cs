using System.Collections;

namespace Wanderer.Engine.Ui;

/// <summary>
/// The child widgets of a node whose own flag is on, in sibling order. Layouts walk them every time they place
/// their children, so walking, counting and asking for any make no enumerator on the heap.
/// </summary>
public readonly struct ActiveChildren : IEnumerable<Widget>
{
    private readonly List<Scene.Node> children;

    internal ActiveChildren(List<Scene.Node> children)
    {
        this.children = children;
    }

    public Enumerator GetEnumerator() => new(children);

    public bool Any()
    {
        foreach (Widget _ in this)
        {
            return true;
        }
        return false;
    }

    public int Count()
    {
        int count = 0;
        foreach (Widget _ in this)
        {
            count++;
        }
        return count;
    }

    IEnumerator<Widget> IEnumerable<Widget>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<Widget>
    {
        private readonly List<Scene.Node> children;
        private int next;

        internal Enumerator(List<Scene.Node> children)
        {
            this.children = children;
        }

        public Widget Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < children.Count)
            {
                if (children[next++] is Widget { ActiveSelf: true } widget)
                {
                    Current = widget;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose()
        {
        }
    }
}
