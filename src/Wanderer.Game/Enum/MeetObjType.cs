/*
 * Tells what a met object is, so Adventure.Interact knows which slot to clear.
 */
namespace Wanderer.Game.Enum;

public enum MeetObjType
{
    None = 0,
    Monster = 1,
    People = 2,
    Area = 3,
    Structure = 4,
    AdVedio = 5,
}
