namespace Wanderer.Game.Enum;

/// <summary>Stored as integers in the save file. The lowering group lists poison before electricity.</summary>
public enum MedicineEffectEnum
{
    NONE = 0,
    AddFire = 1,
    AddIce = 2,
    AddElect = 3,
    AddPoison = 4,
    DecFire = 5,
    DecIce = 6,
    DecPoison = 7,
    DecElect = 8,
    AddCutAttack = 9,
    AddStabAttack = 10,
    AddImpactAttack = 11,
    DecCutAttack = 12,
    DecStabAttack = 13,
    DecImpactAttack = 14,
    AddDefense = 15,
    DecDefense = 16,
    AddAnimalTargetAttack = 17,
    DecAnimalTargetAttack = 18,
}
