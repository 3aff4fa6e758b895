namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>The points of an attack at which an effect that changes one quantity is asked to act.</summary>
public enum AttackStage
{
    /// <summary>After the elixirs and group bonuses, on the damage array and on the element array.</summary>
    NORMAL_DAMAGE = 0,

    /// <summary>On the damage done to the monster's spell shield.</summary>
    DAMAGE_SPELLSHIELD = 1,

    /// <summary>On the wear done to the defender's armour.</summary>
    DAMAGE_ARMOR = 2,

    /// <summary>On the defender's body total defence.</summary>
    CAL_DAMAGE = 3,

    /// <summary>On the body damage.</summary>
    FINAL_DAMAGE = 4,

    /// <summary>On the wear done to the attacker's weapon.</summary>
    DAMAGE_WEAPON = 5,
}
