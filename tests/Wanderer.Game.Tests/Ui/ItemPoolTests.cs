/*
 * Checks that `ItemPool` hands widgets back last in, first out, detaches and deactivates them
 * while stored, and makes a new one when empty.
 */
using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

public sealed class ItemPoolTests
{
    [Fact]
    public void TheLastStoredWidgetComesBackFirstAndAnEmptyPoolMakesNewOnes()
    {
        using KitHost kit = KitHost.Create();
        Node parent = kit.Canvas;
        ItemPool<DyButton> pool = kit.Pool.DyButtonPool;
        DyButton a = pool.Get(parent), b = pool.Get(parent);
        Assert.NotSame(a, b);

        pool.Store(a);
        pool.Store(b);
        pool.Store(b); // a second store of the same widget must not hand it out twice
        Assert.Equal([null, null], new[] { a.Node.Parent, b.Node.Parent });
        Assert.False(a.Node.ActiveSelf);

        Node other = parent.AddChild(new Node("other"));
        // Taking b, then a, then a fresh widget shows that the double store left only one entry
        // for b. Each is attached to the new parent and active again.
        Assert.Same(b, pool.Get(other));
        Assert.Same(a, pool.Get(other));
        DyButton fresh = pool.Get(other);

        Assert.DoesNotContain(fresh, new[] { a, b });
        Assert.Equal([b.Node, a.Node, fresh.Node], other.Children);
        Assert.All(other.Children, n => Assert.True(n.ActiveSelf));
    }
}
