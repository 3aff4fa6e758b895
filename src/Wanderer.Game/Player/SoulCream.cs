using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>A captured soul: the monster body it gives and the life it keeps while it is not worn.</summary>
public sealed class SoulCream
{
    /// <summary>The owner's serial number for this soul; unique within one player, set by the owner.</summary>
    public int soulId;

    public MonsterData MonsterData;

    public float life;

    /// <summary>A full soul of monster record <paramref name="id"/>.</summary>
    public SoulCream(int id)
        : this(Records.Registry.GetMonsterData(id))
    {
    }

    public SoulCream(MonsterData monsterData)
    {
        MonsterData = monsterData;
        life = monsterData.totalLife;
    }

    public string GetDes() => Monster.GetDes(this);

    /// <summary>Whether the current player is wearing this soul right now.</summary>
    public bool IsWear() => GameContext.Instance?.player?.currentSoul is { } worn && worn.soulId == soulId;
}
