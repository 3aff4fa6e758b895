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
    private const int Senses = 4;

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
        // The senses that have a description, in slot order: as many monsters come and go every search, without a list.
        Span<int> candidates = stackalloc int[Senses];
        int count = 0;
        for (int slot = 0; slot < Senses; slot++)
        {
            if (KeysOf(monsterData, slot).Count > 0)
            {
                candidates[count++] = slot;
            }
        }
        desType = 0;
        if (count > 0)
        {
            IRandom random = Game.Random.Create();
            order = candidates[random.Range(0, count)];
            List<string> keys = KeysOf(monsterData, order);
            sense = keys[random.Range(0, keys.Count)];
        }
        isMeeted = meetObj.Monster is { } monster && monster.IsMeeted(Game.Logic.player.hasMeetMonster);
    }

    protected override int InitDistance() => DrawDistance(10, 24);

    /// <summary>The description keys of sense <paramref name="slot"/>: sight, hearing, smell, feeling.</summary>
    private static List<string> KeysOf(MonsterData record, int slot) => slot switch
    {
        0 => record.seeDesKey,
        1 => record.listenDesKey,
        2 => record.smellDesKey,
        _ => record.feelDesKey,
    };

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
