/*
 * Checks the smithy recipes generated from the real item records. GetOneSmithy is tested on chosen
 * items for exact materials and counts, and GenCommonSmithy for the shape of the whole list it
 * stores in commonSmithy.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Tests.Scriptable;

public class GameInitDataGenTests
{
    /// <summary>
    /// Shared by the recipe cases; the list test makes its own, because GenCommonSmithy replaces
    /// the generator's list.
    /// </summary>
    private static readonly GameInitDataGen Generator = new(TestContent.Bundle.AllScriptable);

    /// <summary>
    /// Keeps the list's order, so comparing the result also checks that money comes last.
    /// </summary>
    private static (int Item, int Num)[] Materials(ShopLineCell recipe) =>
        recipe.CellList.Select(m => (m.Item.itemId, m.num)).ToArray();

    // Pieces from every tier, weapons and armours, and the places where the stone pair wraps (27, 28, 38).
    [Theory]
    [InlineData(18, new[] { 8, 7, 9, 7, 0, 17 })]
    [InlineData(22, new[] { 8, 7, 10, 7, 0, 34 })]
    [InlineData(27, new[] { 8, 14, 11, 14, 0, 25 })]
    [InlineData(28, new[] { 8, 14, 9, 14, 0, 25 })]
    [InlineData(33, new[] { 10, 14, 12, 14, 0, 51 })]
    [InlineData(34, new[] { 9, 7, 12, 7, 14, 7, 17, 7, 0, 38 })]
    [InlineData(38, new[] { 8, 7, 9, 7, 13, 7, 14, 7, 0, 76 })]
    [InlineData(45, new[] { 9, 14, 11, 14, 14, 10, 16, 10, 0, 57 })]
    [InlineData(46, new[] { 8, 14, 12, 14, 13, 10, 17, 10, 0, 114 })]
    [InlineData(49, new[] { 9, 14, 10, 14, 14, 10, 15, 10, 0, 114 })]
    public void A_recipe_takes_its_stone_pair_and_the_money_of_its_tier_and_kind(int index, int[] itemAndCount)
    {
        ShopLineCell recipe = Generator.GetOneSmithy(index);

        Assert.Same(TestContent.Bundle.AllScriptable.itemDatas[index], recipe.Item);
        // Attribute arguments cannot hold tuples, so pairs are written flat and split here: 8, 7,
        // 9, 7, 0, 17 becomes 7 of item 8, 7 of item 9 and 17 of item 0, money.
        var expected = itemAndCount.Chunk(2).Select(p => (p[0], p[1])).ToArray();
        Assert.Equal(expected, Materials(recipe));
    }

    [Fact]
    public void The_common_list_has_one_recipe_per_craftable_piece_with_three_or_five_materials_ending_in_money()
    {
        var generator = new GameInitDataGen(TestContent.Bundle.AllScriptable);
        generator.GenCommonSmithy();
        List<ShopLineCell> first = generator.commonSmithy;
        // A second run must build a fresh list; appending would give 64 recipes instead of 32.
        generator.GenCommonSmithy();

        Assert.NotSame(first, generator.commonSmithy);
        Assert.Equal(Enumerable.Range(18, 32), generator.commonSmithy.Select(r => r.Item.itemId));
        // Ids 18 to 33 take one pair of materials plus money, and 34 to 49 take two pairs plus
        // money.
        Assert.All(generator.commonSmithy, r => Assert.Equal(r.Item.itemId < 34 ? 3 : 5, r.CellList.Count));
        Assert.All(generator.commonSmithy, r => Assert.Equal(0, r.CellList[^1].Item.itemId));
    }
}
