using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;

namespace Wanderer.Bot;

/// <summary>
/// A player's reckoning of a fight from what he can see: the expected blow of his best weapon (a weapon adds
/// half the soul's own) and of the monster, each less a third of the other side's total defence, since a
/// defence is spread over three damage types; and how many blows each side can take.
/// </summary>
internal readonly struct BotOdds
{
    /// <summary>A fight is taken when the monster falls in this share of the blows the player can take.</summary>
    private const float Margin = 0.5f;

    public BotOdds(Player player, Monster monster)
    {
        float own = FireTable.GetEXFloat(player.currentSoul!.MonsterData.damageLine);
        float weapon = player.GetWeaponList().Where(w => !w.IsSoulHandler() && w.num > 0)
            .Select(w => FireTable.GetEXFloat(w.itemData.damageLine) + (own / 2)).DefaultIfEmpty(own).Max();
        MyBlow = Math.Max(0.5f, Math.Max(own, weapon) - (monster.GetTotalDefense() / 3f));
        TheirBlow = Math.Max(0.5f, FireTable.GetEXFloat(monster.GetDamageLine()) - ((player.GetArmor()?.itemData.totalDefense ?? 0) / 3f));
        Winnable = monster.GetTotalLife() / MyBlow < player.life / TheirBlow * Margin;
    }

    public float MyBlow { get; }

    public float TheirBlow { get; }

    public bool Winnable { get; }

    /// <summary>Food heals as much as it feeds: a wounded player eats before he fights again.</summary>
    public static bool IsHurt(Player player) => player.life < player.GetTotalLife() * 0.6f;
}
