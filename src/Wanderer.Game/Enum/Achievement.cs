/*
 * Names the single achievement, numbered zero and so also the default value.
 */
namespace Wanderer.Game.Enum;

public enum Achievement
{
    LOARD_OF_SILENTFOREST = 0,
}
