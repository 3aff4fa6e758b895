using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scriptable;

/// <summary>A monster living in an area and its weight in weighted draws.</summary>
public sealed class AreaMonster
{
    [ContentName("monster")]
    public MonsterData monsterData = new();
    public int num;
}
