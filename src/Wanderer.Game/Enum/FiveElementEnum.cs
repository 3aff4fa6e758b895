/*
 * Lists the five elements; in EnumTrans earth takes the default arm.
 */
namespace Wanderer.Game.Enum;

public enum FiveElementEnum
{
    gold = 0,
    wood = 1,
    water = 2,
    fire = 3,
    earth = 4,
}
