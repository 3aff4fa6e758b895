/*
 * Ranks monsters by colour; the numbers differ from IMeetObj.color, where blue is 2 and purple 3.
 */
namespace Wanderer.Game.Enum;

public enum MonsterType
{
    WHITE = 0,
    GOLD = 1,
    PURPLE = 2,
    BLUE = 3,
    RED = 4,
}
