/*
 * Numbers the special effects a monster can have, from life changes and equipment damage or repair
 * to shifts in elements, attack and defence.
 */
namespace Wanderer.Game.Enum;

/// <summary>A monster's special effect; parameter 0 of every effect is its sp cost.</summary>
public enum MonsterEffectEnum
{
    NONE = 0,
    DecEnemyLifeByRate = 1,
    AddPlayerLifeByRate = 2,
    DecEnemyLife = 3,
    AddPlayerLife = 4,
    DamageWeaponAddition = 5,
    DamageArmorAddition = 6,
    DamageShieldAddition = 7,
    RepairWeapon = 8,
    RepairArmor = 9,
    AddFire = 10,
    AddIce = 11,
    AddElect = 12,
    AddPoison = 13,
    DecFire = 14,
    DecIce = 15,
    /// <summary>
    /// Poison precedes electricity here, unlike in the raising group, so no fixed offset turns
    /// AddElect (12) into DecElect (17).
    /// </summary>
    DecPoison = 16,
    DecElect = 17,
    AddCutAttack = 18,
    AddStabAttack = 19,
    AddImpactAttack = 20,
    DecCutAttack = 21,
    DecStabAttack = 22,
    DecImpactAttack = 23,
    DecDefense = 24,
    AddFinalAttack = 25,
    DecFinalAttack = 26,
}
