using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A monster sensed by one of the senses its record describes, with one description chosen for its whole life.</summary>
public sealed class MonsterAdvObj : AbstructAdventureObj
{
    /// <summary>The key of the chosen description; "" until chosen, and left "" for a record with no description at all.</summary>
    public string sense = "";

    /// <summary>The sense slot (0 sight .. 3 feeling) this monster is reported in.</summary>
    public int order;

    /// <summary>Whether the player had met this kind when the object was made.</summary>
    public bool isMeeted;

    /// <summary>An ordinary monster: white, or gold for a kind beaten before.</summary>
    public MonsterAdvObj(GameServices game, MonsterData monsterData)
        : base(game)
    {
        meetObj = new MonsterMeetObj(game, monsterData);
        Init(monsterData);
    }

    /// <summary>The red monster: the very one that killed an earlier life.</summary>
    public MonsterAdvObj(GameServices game, Monster beKilledMonster)
        : base(game)
    {
        meetObj = new MonsterMeetObj(game, beKilledMonster);
        Init(beKilledMonster.MonsterData);
    }

    /// <summary>An upgraded monster in the given mode (the purple monster comes in close).</summary>
    public MonsterAdvObj(GameServices game, MonsterData monsterData, CloseType closeType, int beatCount)
        : base(game)
    {
        meetObj = new MonsterMeetObj(game, monsterData, beatCount);
        ChangeCloseType(closeType);
        Init(monsterData);
    }

    public MonsterData MonsterData => ((MonsterMeetObj)meetObj).MonsterData;

    public void Init(MonsterData monsterData)
    {
        sense = "";
        List<string>[] bySense = [monsterData.seeDesKey, monsterData.listenDesKey, monsterData.smellDesKey, monsterData.feelDesKey];
        List<int> candidates = [.. Enumerable.Range(0, bySense.Length).Where(slot => bySense[slot].Count > 0)];
        desType = 0;
        if (candidates.Count > 0)
        {
            IRandom random = Game.Random.Create();
            order = candidates[random.Range(0, candidates.Count)];
            List<string> keys = bySense[order];
            sense = keys[random.Range(0, keys.Count)];
        }
        isMeeted = meetObj.Monster is { } monster && monster.IsMeeted(Game.Logic.player.hasMeetMonster);
    }

    protected override int InitDistance() => DrawDistance(10, 24);

    protected override Color KindColour(Theme theme) => theme.MonsterSense;

    public override void GetDetectDes(List<string>[] strings)
    {
        if (sense.Length == 0)
        {
            return;
        }
        RefreshDetectDes(strings);
    }

    public override void RefreshDetectDes(List<string>[] strings) =>
        strings[order].Add(SenseLine(Game.Text.GetMonsterDes(sense), coloured: true));
}
