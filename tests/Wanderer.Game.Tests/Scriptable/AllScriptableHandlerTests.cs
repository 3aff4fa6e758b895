/*
 * Checks the registry of game records against the real content. Lookups must hand out the shared
 * records themselves, GetItem must build a new item on each call, and random draws must cover
 * exactly their ranges. The registry is constructed directly, outside any scene.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Scriptable;

public class AllScriptableHandlerTests
{
    [Fact]
    public void Lookups_reach_the_records_by_position()
    {
        var registry = new AllScriptableHandler(TestContent.Bundle);
        AllScriptable all = TestContent.Bundle.AllScriptable;

        Assert.Same(all.itemDatas[0], registry.money);
        Assert.Same(registry.money, registry.GetItemData(0));
        Assert.Same(all.monsterDatas[1], registry.GetMonsterData(1));
        Assert.Same(all.statusDatas[0], registry.GetStatus(0));
        // The medicine's id is -1, which cannot clash with a position in the item list.
        Assert.Equal(-1, registry.GetMedicine().itemId);
        Assert.Same(TestContent.Bundle.StoryLine, registry.GetStoryLine());
        Assert.Same(TestContent.Bundle.StructureData, registry.GetStructureData());

        Item blade = registry.GetItem(18);
        Assert.NotSame(blade, registry.GetItem(18));
        // Item 18, a weapon, takes its num from param1, while item 3 gets 0.
        Assert.Equal(registry.GetItemData(18).param1, blade.num);
        Assert.Equal(0, registry.GetItem(3).num);
    }

    [Fact]
    public void Random_draws_stay_in_their_ranges_and_reach_every_end()
    {
        // A fixed seed repeats the same draws on each run, so the result does not vary by luck.
        var chance = new SystemRandomFactory(7);
        var registry = new AllScriptableHandler(TestContent.Bundle);
        // A root with more sub-areas than first areas shows that the draw stops at the sixth.
        registry.root = new AreaData { subArea = Enumerable.Range(0, 9).Select(i => new AreaData { areaId = i }).ToList() };

        var weapons = Draw(() => registry.RandomWeapon(1, chance).itemId);
        var armours = Draw(() => registry.RandomArmor(1, chance).itemId);
        var areas = Draw(() => registry.RandomFirstArea(chance).areaId);

        // Equality of sets fails both on a value outside the range and on one that was not
        // reached.
        Assert.Equal([18, 19, 20, 21], weapons);
        Assert.Equal([22, 23, 24, 25], armours);
        Assert.Equal([0, 1, 2, 3, 4, 5], areas);
    }

    /// <summary>
    /// With six values at most, 400 draws make missing one very unlikely; the set drops repeats and
    /// sorts.
    /// </summary>
    private static SortedSet<int> Draw(Func<int> draw) => [.. Enumerable.Range(0, 400).Select(_ => draw())];
}
