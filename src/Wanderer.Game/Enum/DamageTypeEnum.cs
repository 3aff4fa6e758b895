/*
 * Lists the three damage kinds that EnumTrans turns into keys.
 */
namespace Wanderer.Game.Enum;

public enum DamageTypeEnum
{
    STAB = 0,
    CUT = 1,
    IMPACT = 2,
}
