/*
 * Selects the table for a text lookup; the sense headings use UI.
 */
namespace Wanderer.Game.Enum;

public enum StringTableEnum
{
    UI = 0,
    AREANAME = 1,
    STATUS = 2,
    INTERACT_BUTTON = 3,
    MONSTER_DES = 4,
    ITEM_DES = 5,
    ELEMENT = 6,
}
