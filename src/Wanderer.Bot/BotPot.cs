using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Bot;

/// <summary>
/// What a player who has read the brewing manual puts in the pot for a weapon's elixir: the strongest few
/// pieces of one phase whose main virtue strengthens a blow, and one piece of the phase that generates it, so
/// that those pieces give their main virtue in full instead of half of it and half of their side virtue.
/// </summary>
internal static class BotPot
{
    /// <summary>Pieces of the chosen phase put in the pot.</summary>
    public const int MainPieces = 3;

    /// <summary>The phase that generates each phase, by <see cref="FiveElementEnum"/> value: the pot's own cycle read backwards.</summary>
    private static readonly FiveElementEnum[] Generator =
        [.. Enumerable.Range(0, MedicineResult.relate.Length)
            .Select(phase => (FiveElementEnum)Enumerable.Range(0, MedicineResult.relate.Length).First(from => MedicineResult.relate[from].Generates == phase))];

    /// <summary>The item ids to put in, one entry a piece; empty when no ingredient strengthens a blow.</summary>
    public static List<int> Choose(IReadOnlyList<Item> ingredients)
    {
        List<int> best = [];
        float bestStrength = 0;
        foreach (FiveElementEnum phase in Enum.GetValues<FiveElementEnum>())
        {
            List<int> main = Pieces(ingredients.Where(i => i.itemData.FiveElement == phase && ForBlows(i.itemData)), MainPieces);
            if (main.Count == 0)
            {
                continue;
            }
            // The generating phase's pieces lend the chosen phase a tendency of their strength, spent a piece at a time.
            List<int> helper = Pieces(ingredients.Where(i => i.itemData.FiveElement == Generator[(int)phase]), 1);
            bool full = helper.Count == 1 && Power(ingredients, helper[0]) >= main.Count;
            float strength = main.Sum(id => Power(ingredients, id)) * (full ? MedicineResult.Strengthened : MedicineResult.Neutral);
            if (strength > bestStrength)
            {
                bestStrength = strength;
                best = full ? [.. main, .. helper] : main;
            }
        }
        return best;
    }

    /// <summary>Up to <paramref name="count"/> pieces, strongest first, as item ids (a stack gives as many as it holds).</summary>
    public static List<int> Pieces(IEnumerable<Item> stacks, int count) =>
        [.. stacks.OrderByDescending(i => i.itemData.medicinePower)
            .SelectMany(i => Enumerable.Repeat(i.itemData.itemId, (int)Math.Max(0, i.num)))
            .Take(count)];

    private static int Power(IReadOnlyList<Item> ingredients, int itemId) =>
        ingredients.First(i => i.itemData.itemId == itemId).itemData.medicinePower;

    /// <summary>An ingredient whose main virtue strengthens a blow.</summary>
    public static bool ForBlows(ItemData record) => record.itemType.Contains(ItemType.MEDICINE) && record.mainEffect is MedicineEffectEnum.AddFire or MedicineEffectEnum.AddIce
        or MedicineEffectEnum.AddElect or MedicineEffectEnum.AddPoison or MedicineEffectEnum.AddCutAttack
        or MedicineEffectEnum.AddStabAttack or MedicineEffectEnum.AddImpactAttack;
}
