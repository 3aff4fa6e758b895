using System.Diagnostics.CodeAnalysis;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// A person met on the way, one of four kinds fixed when he is made: a keeper of memory fragments (0), a
/// teller of the main story (1), a passer-by who mentions something (2), or a challenger (3). The story
/// progress is written straight into the play memory as each window opens.
/// </summary>
public sealed class PeopleMeetObj : IMeetObj
{
    public const int Fragments = 0;
    public const int Story = 1;
    public const int Mention = 2;
    public const int Challenge = 3;

    private const string FragmentName = "记忆碎片";

    public int type;
    public int storyType;
    public int index;
    public int stop;
    public string des = "";
    public string peopleNameKey = "";
    public Player player;
    public PlayerMem PlayerMem;
    public StoryLine storyLine;
    public GenTargetMonster GenTargetMonster;

    private readonly GameServices game;

    /// <summary>Decides the kind: the story first, then fragments, then a challenge or a mention.</summary>
    public PeopleMeetObj(GameServices game)
    {
        this.game = game;
        color = 0;
        TakeScene();
        IRandom random = game.Random.Create();
        if (PlayerMem.story < storyLine.cells.Count && random.Range(0, 100) > Threshold())
        {
            type = Story;
            index = PlayerMem.story;
            peopleNameKey = storyLine.cells[index].desNameKey;
            storyType = storyLine.cells[index].type;
            return;
        }
        if (PlayerMem.worldPiece.Count <= game.Context.worldPieceCount && random.Range(0, 100) > Threshold())
        {
            type = Fragments;
            if (random.Range(0, 100) <= 60)
            {
                SetDesAndPeople();
            }
            else
            {
                peopleNameKey = FragmentName;
            }
            return;
        }
        type = random.Range(0, 100) > 30 ? Challenge : Mention;
        SetDesAndPeople();
    }

    /// <summary>A person of the given kind, named as a fragment keeper, without any draw.</summary>
    public PeopleMeetObj(GameServices game, int type)
    {
        this.game = game;
        TakeScene();
        this.type = type;
        peopleNameKey = FragmentName;
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.People;

    public Ui.MeetObj? MeetObj { set; get; }

    public void SetDesAndPeople()
    {
        StructureData pools = game.Registry.GetStructureData();
        IRandom random = game.Random.Create();
        des = pools.triggerDes[random.Range(0, pools.triggerDes.Count)];
        peopleNameKey = pools.trigger[random.Range(0, pools.trigger.Count)];
    }

    public string GetMeetDescribe()
    {
        LocalString text = game.Text;
        return type switch
        {
            Mention or Challenge => text.Words(text.GetAreaDes(des), text.GetAreaDes(peopleNameKey)),
            Story => text.GetAreaDes(storyLine.cells[index].desNameKey),
            _ => text.GetAreaDes(peopleNameKey),
        };
    }

    public string GetButtonText() => game.Text.GetInteractButton(type == Challenge ? "对战" : "调查");

    public void Clicked()
    {
        switch (type)
        {
            case Fragments when SearchNewStory(PlayerMem.worldPiece, ref index):
                TellFragment();
                break;
            case Challenge:
                Challenger();
                break;
            case Story:
                ContinueStory();
                break;
            default:
                int k = game.Random.Draw(0, game.Context.mentionCount);
                Confirm(game.Text.GetMention("me" + NumberText.Int(k)), null);
                break;
        }
    }

    /// <summary>
    /// Walks the fragments cyclically from a random one and stops at the first that is not collected;
    /// false when every one tested was collected.
    /// </summary>
    public bool SearchNewStory(HashSet<int> mem, ref int which)
    {
        int m = game.Context.worldPieceCount;
        if (m <= 0)
        {
            // A story without fragments has none to find; fragment 0 would be a text that does not exist.
            return false;
        }
        which = game.Random.Draw(0, m);
        int tries = m < 2 ? 1 : m;
        while (mem.Contains(which))
        {
            which = (which + 1) % m;
            tries--;
            if (tries == 0)
            {
                break;
            }
        }
        return !mem.Contains(which);
    }

    /// <summary>A run is told from its first fragment to its last, one window each, each recorded as its window opens.</summary>
    public void ContinueShowPiece()
    {
        if (stop < index)
        {
            return;
        }
        PlayerMem.worldPiece.Add(index);
        Confirm(Piece(index), () =>
        {
            index++;
            ContinueShowPiece();
        });
    }

    /// <summary>A bunch is told in its own order, whichever of its fragments was found, as far as its fragments follow on.</summary>
    public void StoryBunch(int bunchId)
    {
        Storybunch bunch = storyLine.allBunch[bunchId];
        int told = PlayerMem.storyBunch.GetValueOrDefault(bunchId);
        if (told >= bunch.storyBunchCells.Count)
        {
            // Every fragment of the bunch has been told, yet one of them was not recorded: tell it alone.
            TellSingle();
            return;
        }
        StoryBunchCell cell = bunch.storyBunchCells[told];
        index = cell.id;
        PlayerMem.worldPiece.Add(index);
        PlayerMem.storyBunch[bunchId] = told + 1;
        Confirm(Piece(index), () =>
        {
            if (cell.isContinue && PlayerMem.storyBunch[bunchId] < bunch.storyBunchCells.Count)
            {
                StoryBunch(bunchId);
            }
        });
    }

    /// <summary>Tells main-line steps until one that does not lead straight on has been shown.</summary>
    public void ContinueStory()
    {
        if (PlayerMem.story >= storyLine.cells.Count)
        {
            return;
        }
        index = PlayerMem.story;
        PlayerMem.story++;
        StoryLineCell step = storyLine.cells[index];
        Confirm(game.Text.GetStory("sp" + NumberText.Int(index)), () =>
        {
            if (step.type == 0)
            {
                ContinueStory();
            }
        });
    }

    /// <summary>
    /// The found fragment is told with its run or its bunch, or alone, and earns one sp. The memory's total
    /// grows with the player's, since a later load or mode change takes the player's total from the memory.
    /// </summary>
    private void TellFragment()
    {
        if (storyLine.continueMem.FirstOrDefault(run => run.id <= index && index <= run.stop) is { } run)
        {
            index = run.id;
            stop = run.stop;
            ContinueShowPiece();
        }
        else if (storyLine.isBunch.FirstOrDefault(b => b.id == index) is { } inBunch)
        {
            StoryBunch(inBunch.bunchId);
        }
        else
        {
            TellSingle();
        }
        player.AddTotalSp(1);
        PlayerMem.totalSp++;
        game.Logic.Top?.SetTop();
    }

    private void TellSingle()
    {
        PlayerMem.worldPiece.Add(index);
        Confirm(Piece(index), null);
    }

    /// <summary>
    /// A monster of about the worn soul's level, as strong as the soul and the equipment. The level is kept
    /// within the four that the first areas' monster lists provide.
    /// </summary>
    private void Challenger()
    {
        int level = player.currentSoul?.MonsterData.monsterLevel ?? 1;
        MonsterData record = GenTargetMonster.RandomLevelMonster(Math.Clamp(level - 1, 0, 3));
        int beatCount = (player.IsEquipArmor() ? 1 : 0) + level + player.EquipWeaponNum();
        Monster monster = GenTargetMonster.GoldUpgrade(record, beatCount);
        game.Logic.StartBattle(monster, GetMeetDescribe());
    }

    private int Threshold() => player.GetWeaponList().Count == 0 ? 60 : 50;

    [MemberNotNull(nameof(storyLine), nameof(player), nameof(PlayerMem), nameof(GenTargetMonster))]
    private void TakeScene()
    {
        storyLine = game.Registry.GetStoryLine();
        player = game.Logic.player;
        PlayerMem = game.Logic.PlayerMem;
        GenTargetMonster = new GenTargetMonster(game.Registry, game.Random, game.LineRandom);
    }

    private string Piece(int fragment) => game.Text.GetWorldPiece("wp" + NumberText.Int(fragment));

    private void Confirm(string text, Action? then) => game.Windows.ShowConfirmWindow(text, then);
}
