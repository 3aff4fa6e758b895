using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A monster within reach: its button starts the fight.</summary>
public sealed class MonsterMeetObj : IMeetObj
{
    /// <summary>Out of the draws 1..99, those from this value on turn a kind beaten before gold (62 in 99).</summary>
    private const int GoldFrom = 38;

    public MonsterData MonsterData;
    public GenTargetMonster GenTargetMonster;

    /// <summary>An ordinary monster; a kind that the player has beaten before turns gold, as strong as his wins over it make it.</summary>
    public MonsterMeetObj(MonsterData monsterData)
    {
        GenTargetMonster = new GenTargetMonster();
        MonsterData = monsterData;
        color = 0;
        Monster = new Monster(monsterData);
        if (AdventureServices.Player.winCount.TryGetValue(monsterData.monsterId, out int wins)
            && GameRandom.Create().Range(1, 100) >= GoldFrom)
        {
            color = 1;
            Monster = GenTargetMonster.GoldUpgrade(monsterData, wins);
            Monster.monsterType = MonsterType.GOLD;
        }
    }

    /// <summary>
    /// The red monster: the stored instance itself, not a copy, so that beating it can take it out of the
    /// player's list of killers.
    /// </summary>
    public MonsterMeetObj(Monster beKilledMonster)
    {
        GenTargetMonster = new GenTargetMonster();
        color = 4;
        beKilledMonster.monsterType = MonsterType.RED;
        Monster = beKilledMonster;
        MonsterData = beKilledMonster.MonsterData;
    }

    /// <summary>An upgraded monster for the purple monster; the sensed object recolours it.</summary>
    public MonsterMeetObj(MonsterData monsterData, int beatCount)
    {
        GenTargetMonster = new GenTargetMonster();
        MonsterData = monsterData;
        Monster = GenTargetMonster.GoldUpgrade(monsterData, beatCount - 1);
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.Monster;

    public Ui.MeetObj? MeetObj { set; get; }

    public string GetMeetDescribe() => AdventureServices.Text.GetMonsterDes(MonsterData.nameKey);

    public string GetButtonText() => AdventureServices.Text.GetInteractButton("对战");

    public void Clicked() => AdventureServices.Logic.StartBattle(Monster!);
}
