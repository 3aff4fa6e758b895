using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A monster within reach: its button starts the fight.</summary>
public sealed class MonsterMeetObj : IMeetObj
{
    /// <summary>Out of the draws 1..99, those from this value on turn a kind beaten before gold (62 in 99).</summary>
    private const int GoldFrom = 38;

    /// <summary>
    /// The most wins over a kind that still make its gold or purple monster stronger: half as strong again as
    /// the kind, unarmed. Win counts grow without end in easy mode, which never clears them, and an uncapped
    /// count made every win there raise the next such monster's damage: easy mode died five times as often as normal.
    /// At two, gold monsters hit three times as hard as their kind and carry a weapon or an armour, and a careful
    /// player could take on a third as many fights.
    /// </summary>
    public const int MostWinsCounted = 1;

    public MonsterData MonsterData;

    private readonly GameServices game;

    /// <summary>An ordinary monster; a kind that the player has beaten before turns gold, as strong as his wins over it make it.</summary>
    public MonsterMeetObj(GameServices game, MonsterData monsterData)
    {
        this.game = game;
        MonsterData = monsterData;
        color = 0;
        Monster = new Monster(monsterData, game.Random);
        if (game.Logic.player.winCount.TryGetValue(monsterData.monsterId, out int wins)
            && game.Random.Draw(1, 100) >= GoldFrom)
        {
            color = 1;
            Monster = Upgrader(game).GoldUpgrade(monsterData, Math.Min(wins, MostWinsCounted));
            Monster.monsterType = MonsterType.GOLD;
        }
    }

    /// <summary>
    /// The red monster: the stored instance itself, not a copy, so that beating it can take it out of the
    /// player's list of killers.
    /// </summary>
    public MonsterMeetObj(GameServices game, Monster beKilledMonster)
    {
        this.game = game;
        color = 4;
        beKilledMonster.monsterType = MonsterType.RED;
        Monster = beKilledMonster;
        MonsterData = beKilledMonster.MonsterData;
    }

    /// <summary>
    /// An upgraded monster for the purple monster, built for one win fewer than the kind's; the sensed object
    /// recolours it. Its damage scales with that count, so it counts at least one: a purple monster of a kind
    /// beaten once would otherwise deal no damage at all.
    /// </summary>
    public MonsterMeetObj(GameServices game, MonsterData monsterData, int beatCount)
    {
        this.game = game;
        MonsterData = monsterData;
        Monster = Upgrader(game).GoldUpgrade(monsterData, Math.Clamp(beatCount - 1, 1, MostWinsCounted));
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.Monster;

    public Ui.MeetObj? MeetObj { set; get; }

    public string GetMeetDescribe() => game.Text.GetMonsterDes(MonsterData.nameKey);

    public string GetButtonText() => game.Text.GetInteractButton("对战");

    public void Clicked() => game.Logic.StartBattle(Monster!);

    private static GenTargetMonster Upgrader(GameServices game) => new(game.Registry, game.Random, game.LineRandom);
}
