using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;

namespace Wanderer.Bot;

/// <summary>
/// What the choice of a trading trip was made from: how many places were known, the bag by kind and amount,
/// what is worn by kind, and whether the bot was out of food (what it keeps and sells follows that). The choice
/// reads items by kind only, so equal inputs give the same choice.
/// </summary>
internal sealed class DestinationInputs
{
    public static readonly DestinationInputs None = new(-1, [], [], false);

    private readonly int known;
    private readonly (int Id, float Num)[] bag;
    private readonly int[] worn;
    private readonly bool outOfFood;

    private DestinationInputs(int known, (int Id, float Num)[] bag, int[] worn, bool outOfFood)
    {
        this.known = known;
        this.bag = bag;
        this.worn = worn;
        this.outOfFood = outOfFood;
    }

    public static DestinationInputs Of(int known, Player player, bool outOfFood) =>
        new(known, [.. player.StoreItem.Select(i => (i.itemData.itemId, i.num))], [.. player.EquipWeapon.Select(i => i.itemData.itemId)], outOfFood);

    public bool Matches(int knownNow, Player player, bool outOfFoodNow)
    {
        if (knownNow != known || outOfFoodNow != outOfFood || player.StoreItem.Count != bag.Length || player.EquipWeapon.Count != worn.Length)
        {
            return false;
        }
        for (int i = 0; i < bag.Length; i++)
        {
            Item item = player.StoreItem[i];
            if (item.itemData.itemId != bag[i].Id || item.num != bag[i].Num)
            {
                return false;
            }
        }
        for (int i = 0; i < worn.Length; i++)
        {
            if (player.EquipWeapon[i].itemData.itemId != worn[i])
            {
                return false;
            }
        }
        return true;
    }
}
