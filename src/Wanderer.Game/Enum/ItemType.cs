/*
 * Classes items; EnumTrans names each kind except NONE, which takes its default key.
 */
namespace Wanderer.Game.Enum;

public enum ItemType
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    FOOD = 3,
    MEDICINE = 4,
    ELIXIR = 5,
    SOUL_HANDLER = 6,
    FUC = 7,
    ACHIEVEMENT = 8,
}
