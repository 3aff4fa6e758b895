/*
 * Decides which centre panel an area gets; ROUTE falls through to the area chooser.
 */
namespace Wanderer.Game.Enum;

public enum AreaTypeEnum
{
    ROUTE = 0,
    ADVENTURE = 1,
    SHOP = 2,
    SMITHY = 3,
}
