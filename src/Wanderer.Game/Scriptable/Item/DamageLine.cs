using Wanderer.Game.Enum;

namespace Wanderer.Game.Scriptable;

/// <summary>The damage of one damage type for fire results 0 to 8.</summary>
public sealed class DamageLine
{
    public const int FireLevels = 9;

    public DamageTypeEnum DamageType;
    public int[] damages = new int[FireLevels];
}
