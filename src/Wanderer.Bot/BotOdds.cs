using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;

namespace Wanderer.Bot;

/// <summary>
/// A player's reckoning of a fight from what he can see: the expected blow of his best weapon (a weapon adds
/// half the soul's own) with the elixir it carries, and of the monster, each less a third of the other side's
/// total defence, since a defence is spread over three damage types; and how many blows each side can take.
/// </summary>
internal readonly struct BotOdds
{
    /// <summary>A fight is taken when the monster falls in this share of the blows the player can take.</summary>
    private const float Margin = 0.5f;

    public BotOdds(Player player, Monster monster)
    {
        float own = FireTable.GetEXFloat(player.currentSoul!.MonsterData.damageLine);
        float defence = monster.GetTotalDefense() / 3f;
        ElementEnum weakness = monster.MonsterData.weakness;
        float bare = own + AttackGain(player.addElixir, defence, weakness);
        float weapon = player.GetWeaponList().Where(w => !w.IsSoulHandler() && w.num > 0)
            .Select(w => FireTable.GetEXFloat(w.itemData.damageLine) + (own / 2) + AttackGain(w.addElixir, defence, weakness))
            .DefaultIfEmpty(bare).Max();
        MyBlow = Math.Max(0.5f, Math.Max(bare, weapon) - defence);
        Item? armour = player.GetArmor();
        float guard = ((armour?.itemData.totalDefense ?? 0) / 3f) + DefenceGain(armour is null ? player.addElixir : armour.addElixir);
        TheirBlow = Math.Max(0.5f, FireTable.GetEXFloat(monster.GetDamageLine()) - guard);
        Share = monster.GetTotalLife() / MyBlow / (player.life / TheirBlow);
        Winnable = Share < Margin;
        Losing = monster.life / MyBlow > player.life / TheirBlow;
    }

    public float MyBlow { get; }

    public float TheirBlow { get; }

    /// <summary>The blows a monster at full life needs, as a share of the blows the player can take now.</summary>
    public float Share { get; }

    /// <summary>The monster falls, at full life, well before the player would.</summary>
    public bool Winnable { get; }

    /// <summary>As the fight stands, the player would fall first.</summary>
    public bool Losing { get; }

    /// <summary>Food heals as much as it feeds: a wounded player eats before he fights again.</summary>
    public static bool IsHurt(Player player) => player.life < player.GetTotalLife() * 0.6f;

    /// <summary>
    /// What an elixir adds to a blow: an attack type grows by its strength; an element takes points from the blow
    /// that the body's defence would have stopped, and counts twice against the element the monster is weak to.
    /// </summary>
    private static float AttackGain(Item? elixir, float defence, ElementEnum weakness) =>
        Cells(elixir).Sum(cell => cell.MedicineEffect switch
        {
            MedicineEffectEnum.AddCutAttack or MedicineEffectEnum.AddStabAttack or MedicineEffectEnum.AddImpactAttack => cell.effect,
            MedicineEffectEnum.AddFire or MedicineEffectEnum.AddIce or MedicineEffectEnum.AddElect or MedicineEffectEnum.AddPoison =>
                Math.Min(cell.effect, defence) + (ElementOf(cell.MedicineEffect) == weakness ? cell.effect : 0),
            _ => 0,
        });

    /// <summary>What an elixir on the armour takes off the monster's blow.</summary>
    private static float DefenceGain(Item? elixir) =>
        Cells(elixir).Sum(cell => cell.MedicineEffect switch
        {
            MedicineEffectEnum.DecCutAttack or MedicineEffectEnum.DecStabAttack or MedicineEffectEnum.DecImpactAttack or MedicineEffectEnum.AddDefense => cell.effect,
            _ => 0,
        });

    private static IEnumerable<MedicineEffectCell> Cells(Item? elixir) => elixir?.effectCellList ?? [];

    private static ElementEnum ElementOf(MedicineEffectEnum effect) => effect switch
    {
        MedicineEffectEnum.AddFire => ElementEnum.FIRE,
        MedicineEffectEnum.AddIce => ElementEnum.ICE,
        MedicineEffectEnum.AddElect => ElementEnum.ELECT,
        _ => ElementEnum.POISON,
    };
}
