/*
 * Sets how a sensed object moves: NORMAL by direction, CLOSE nearer, FAR away.
 */
namespace Wanderer.Game.Enum;

public enum CloseType
{
    NORMAL = 0,
    CLOSE = 1,
    FAR = 2,
}
