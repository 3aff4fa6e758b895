using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>A captured soul: the monster body it gives and the life it keeps while it is not worn.</summary>
public sealed class SoulCream
{
    /// <summary>The owner's serial number for this soul; unique within one player, set by the owner.</summary>
    public int soulId;

    public MonsterData MonsterData;

    public float life;

    public SoulCream(MonsterData monsterData)
    {
        MonsterData = monsterData;
        life = monsterData.totalLife;
    }

    public string GetDes(LocalString text) => Monster.GetDes(text, this);

    /// <summary>Whether <paramref name="player"/> is wearing this soul right now.</summary>
    public bool IsWear(Player? player) => player?.currentSoul is { } worn && worn.soulId == soulId;
}
