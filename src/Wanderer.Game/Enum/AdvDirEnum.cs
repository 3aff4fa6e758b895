/*
 * Gives the search directions, which each sensed object maps to farther, nearer or staying.
 */
namespace Wanderer.Game.Enum;

public enum AdvDirEnum
{
    LEFT = 0,
    FRONT = 1,
    RIGHT = 2,
}
