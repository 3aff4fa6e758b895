using Wanderer.Engine.Scene;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic;

/// <summary>
/// Builds the recipes every smithy shows, one for each craftable piece (item positions 18 to 49), from
/// pairs of stones and a sum of money that grow with the piece's tier.
/// </summary>
public sealed class GameInitDataGen : GameComponent
{
    public const int FirstCraftable = 18;
    public const int LastCraftable = 49;

    /// <summary>The tier of a craftable piece, 0 for the first eight.</summary>
    public static int TierOf(int itemId) => (itemId - FirstCraftable) / 8;

    public AllScriptable AllScriptable = new();

    /// <summary>The ten pairs of different stones out of five; pair p at entries 2p and 2p+1.</summary>
    public readonly int[] pailie = [0, 1, 1, 2, 2, 3, 3, 4, 0, 2, 2, 4, 1, 4, 1, 3, 0, 4, 0, 3];

    /// <summary>Money for a weapon, by tier.</summary>
    public readonly int[] weaponMoney = [17, 25, 38, 57, 86, 129, 193];

    /// <summary>Money for an armour, by tier.</summary>
    public readonly int[] armorMoney = [34, 51, 76, 114, 172, 258, 387];

    public readonly int[] normalStone = [8, 9, 10, 11, 12];

    public readonly int[] highStone = [13, 14, 15, 16, 17];

    /// <summary>Stone counts by tier, normal then high; a tier with one entry needs no high stones.</summary>
    public readonly int[][] rocknum = [[7], [14], [7, 7], [14, 10], [15, 15], [20, 20], [30, 30]];

    public List<ShopLineCell> commonSmithy = [];

    public GameInitDataGen()
    {
    }

    public GameInitDataGen(AllScriptable allScriptable)
    {
        AllScriptable = allScriptable;
    }

    /// <summary>Replaces the common recipes with one per craftable piece, in item order.</summary>
    public void GenCommonSmithy()
    {
        var recipes = new List<ShopLineCell>(LastCraftable - FirstCraftable + 1);
        for (int index = FirstCraftable; index <= LastCraftable; index++)
        {
            recipes.Add(GetOneSmithy(index));
        }
        commonSmithy = recipes;
    }

    /// <summary>
    /// The recipe of one craftable piece. The stone pair runs over the ten pairs and wraps every ten
    /// pieces, so it does not line up with the tiers of eight; money is always the last material.
    /// </summary>
    public ShopLineCell GetOneSmithy(int index)
    {
        int a = index - FirstCraftable;
        int tier = TierOf(index);
        int[] counts = rocknum[tier];
        int pair = a % 10;
        int s1 = pailie[2 * pair];
        int s2 = pailie[(2 * pair) + 1];
        List<ItemData> items = AllScriptable.itemDatas;
        var materials = new List<ShopLineSupport>
        {
            new() { Item = items[normalStone[s1]], num = counts[0] },
            new() { Item = items[normalStone[s2]], num = counts[0] },
        };
        if (counts.Length > 1)
        {
            materials.Add(new ShopLineSupport { Item = items[highStone[s1]], num = counts[1] });
            materials.Add(new ShopLineSupport { Item = items[highStone[s2]], num = counts[1] });
        }
        bool armour = (a / 4) % 2 == 1;
        materials.Add(new ShopLineSupport { Item = items[ReservedItem.Money], num = armour ? armorMoney[tier] : weaponMoney[tier] });
        return new ShopLineCell { Item = items[index], CellList = materials };
    }
}
