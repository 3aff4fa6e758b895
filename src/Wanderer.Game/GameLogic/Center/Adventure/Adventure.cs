using System.Collections.Immutable;
using System.Text;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The screen of an adventure area. Each search moves everything around the player, costs hunger, counts
/// a step of survival, lets things arrive and drops those that wandered off, then rebuilds the sense text
/// and the met list (one button per thing within reach). A purple monster within reach may attack by itself.
/// </summary>
public sealed class Adventure : GameComponent
{
    /// <summary>Ordinary monsters placed on entry, and added whenever the list runs short.</summary>
    private const int MonstersPerFill = 5;

    private const int StructuresOnEntry = 3;

    /// <summary>The only sub-area that a search can discover sits at this position.</summary>
    private const int DiscoverableSubArea = 2;

    /// <summary>Kinds beaten that earn the reward item on a win.</summary>
    private const int RewardKinds = 90;

    /// <summary>The UI-table key of the separator between sense lines: entries may hold commas of their own.</summary>
    private const string SenseSeparatorKey = "感知间隔";
    private const float DirectAttackPause = 0.3f;

    private static readonly ImmutableArray<(int FromKinds, int Chance)> PurpleChance = [(18, 55), (11, 46), (8, 37), (5, 28), (3, 19), (1, 10)];

    public Player? Player;
    public PlayerMem? PlayerMem;
    public Label? aliveText;
    public Node? grid;
    public LocalText? DetectText;

    /// <summary>The worn soul and the newest messages beside the sense text on a wide screen.</summary>
    public AdventureSide? Side;
    public List<IAdventureObj?> monsters = [];
    public List<IAdventureObj?> structs = [];
    public IAdventureObj? newArea;
    public IAdventureObj? adv;
    public IAdventureObj? people;
    public AreaData? currentArea;
    public List<IMeetObj> meeting = [];
    public readonly string[] detectKey = ["看见", "听见", "闻见", "感觉"];
    public bool wasMonster;
    public bool firstTime = true;
    public DateTime startTime;
    public GenTargetMonster GenTargetMonster = null!;

    private LocalString Text => Game.Text;

    private Player CurrentPlayer => Player ?? throw new InvalidOperationException("the adventure has not been entered");

    private int MaxDistance => Game.Context.maxDistance;

    // Each entry makes its own chooser; this one serves until the first, once the scene's services can be found.
    protected override void Awake() => GenTargetMonster = NewGenTargetMonster();

    protected override void Start()
    {
        startTime = Services.Clock.Now;
        if (DetectText is not null)
        {
            DetectText.SetGetText(RefreshSee);
        }
    }

    public void SetAdventure(AreaData area)
    {
        GenTargetMonster = NewGenTargetMonster();
        Player = Game.Logic.player;
        PlayerMem = Game.Logic.PlayerMem;
        SetAliveText();
        currentArea = area;
        newArea = null;
        adv = null;
        people = null;
        IniAdvMonsters();
        IniStruct();
        SetSee();
        SetMeet();
    }

    public void SetAliveText()
    {
        if (aliveText is not null)
        {
            aliveText.Text = AliveText();
        }
    }

    /// <summary>The survival count; empty before the first entry.</summary>
    public string AliveText() => Player is null ? "" : Text.Labelled(Text.GetUI("存活"), NumberText.Int(Player.liveTime));

    public void LeftSearch() => Search(AdvDirEnum.LEFT);

    public void FrontSearch() => Search(AdvDirEnum.FRONT);

    public void RightSearch() => Search(AdvDirEnum.RIGHT);

    public void Move(AdvDirEnum dir)
    {
        foreach (IAdventureObj? monster in monsters)
        {
            monster?.Move(dir);
        }
        foreach (IAdventureObj? structure in structs)
        {
            structure?.Move(dir);
        }
        newArea?.Move(dir);
        adv?.Move(dir);
        people?.Move(dir);
    }

    /// <summary>
    /// The rest of a search after the move. A player who starves to death in its hunger step has left the
    /// area: the search ends there, so no second step of survival is counted and nothing attacks the dead.
    /// </summary>
    public void OneRoundSearch()
    {
        Game.Logic.DecHunger(-1);
        Player player = CurrentPlayer;
        if (player.currentSoul is null)
        {
            return;
        }
        player.SurviveSearch();
        player.CostElixir(0.2f);
        SetAliveText();
        NewArea();
        NewPeople();
        RefreshMonster();
        RefreshStructure();
        SetSee();
        SetMeet();
    }

    public static bool IsRemove(IAdventureObj? obj, int max) =>
        obj is null
        || Math.Abs(obj.distance) >= max
        || obj.distance < 0
        || obj.stayTime > 3 * max
        || (Math.Abs(obj.distance) >= 2 * max / 3 && obj.stayTime > 2 * max);

    /// <summary>
    /// The way into the one discoverable sub-area arrives with a first chance of about one in three, else
    /// rarely; it stays until it wanders off.
    /// </summary>
    public void NewArea()
    {
        if (newArea is not null)
        {
            if (IsRemove(newArea, MaxDistance))
            {
                newArea = null;
            }
            return;
        }
        List<int> candidates = UnKnownArea();
        if (candidates.Count == 0)
        {
            return;
        }
        IRandom random = Game.Random.Create();
        int? taken = null;
        foreach (int preferred in new[] { 0, 1, 2 })
        {
            if (candidates.Contains(preferred) && random.Range(0, 100) > 65)
            {
                taken = preferred;
                break;
            }
        }
        if (taken is null)
        {
            if (random.Range(0, 100) <= 80)
            {
                return;
            }
            taken = candidates[random.Range(0, candidates.Count)];
        }
        if (GetAreaData(taken.Value) is { } area)
        {
            newArea = new AreaAdvObj(Game, area);
        }
    }

    /// <summary>The third sub-area of the current area, while the explored tree lacks it; an area with fewer has nothing to discover.</summary>
    public List<int> UnKnownArea()
    {
        GameContext context = Game.Context;
        if (context.currentAreaData is not { } area || area.subArea.Count <= DiscoverableSubArea)
        {
            return [];
        }
        int areaId = area.subArea[DiscoverableSubArea].areaId;
        bool known = context.currentExploreArea?.ExploreAreas.Any(child => child.areaId == areaId) ?? false;
        return known ? [] : [areaId];
    }

    public AreaData? GetAreaData(int areaId) =>
        Game.Context.currentAreaData?.subArea.FirstOrDefault(a => a.areaId == areaId);

    public void NewPeople()
    {
        if (people is not null)
        {
            if (IsRemove(people, MaxDistance))
            {
                people = null;
            }
            return;
        }
        int r = Game.Random.Draw(0, 100);
        if (r < (wasMonster ? 47 : 27))
        {
            people = new PeopleAdvObj(Game);
        }
    }

    /// <summary>The merchant's arrival; no search calls it, so he does not come in normal play.</summary>
    public void NewAdv()
    {
        if (adv is not null)
        {
            if (IsRemove(adv, MaxDistance))
            {
                adv = null;
            }
            return;
        }
        startTime = Services.Clock.Now;
        firstTime = false;
        adv = new AdVedioAdvObj(Game);
    }

    /// <summary>How many structures a place holds: up to three six times in ten, else at most one.</summary>
    public int RandomStructNum()
    {
        IRandom random = Game.Random.Create();
        return random.Range(0, 100) < 60 ? random.Range(0, 4) : random.Range(0, 2);
    }

    /// <summary>Offers the registry's monster of this id as met, without a widget of its own.</summary>
    public void MeetMonsterById(int id) => meeting.Add(new MonsterMeetObj(Game, Game.Registry.GetMonsterData(id)));

    /// <summary>The purple monster's attack a moment later, so that the met list is on screen before the fight opens.</summary>
    public Coroutine CheckDirectAttackByPurpleLater() => StartCoroutine(DirectAttackAfterPause());

    /// <summary>Slots are replaced, never deleted, so the list only grows (by each purple or red monster).</summary>
    public void RefreshMonster()
    {
        for (int i = 0; i < monsters.Count; i++)
        {
            if (IsRemove(monsters[i], MaxDistance))
            {
                monsters[i] = NextMonsterAdvObj();
            }
        }
        if (monsters.Count <= 4)
        {
            AddOrdinaryMonsters();
        }
        IsAddPurpleMonster();
        IsAddRedMonster();
    }

    public void RefreshStructure()
    {
        for (int i = 0; i < structs.Count; i++)
        {
            if (IsRemove(structs[i], (MaxDistance / 2) + 2))
            {
                // The one leaving is no longer around: its kind may come again.
                structs[i] = null;
                structs[i] = NewStructure();
            }
        }
        if (structs.Count <= 1)
        {
            structs.Add(NewStructure());
        }
    }

    public void IniAdvMonsters()
    {
        monsters = [];
        if (currentArea is { areaMonsters.Count: > 0 })
        {
            AddOrdinaryMonsters();
        }
        IsAddPurpleMonster();
        IsAddRedMonster();
    }

    public void IniStruct()
    {
        structs = [];
        for (int i = 0; i < StructuresOnEntry; i++)
        {
            structs.Add(NewStructure());
        }
    }

    /// <summary>A structure of a kind not already around, so no two read alike.</summary>
    public StructureAdvObj NewStructure() =>
        new(Game, [.. structs.OfType<StructureAdvObj>().Select(s => s.MapStructData.nameKey)]);

    public MonsterAdvObj NextMonsterAdvObj() => new(Game, GenTargetMonster.NextMonster());

    /// <summary>The more kinds the player has beaten in this life, the likelier a purple monster comes for him, one at a time.</summary>
    public void IsAddPurpleMonster()
    {
        int kinds = CurrentPlayer.kindsBeatenThisLife.Count;
        if (kinds == 0 || HasCloseType(CloseType.CLOSE))
        {
            return;
        }
        int chance = PurpleChance.First(step => kinds >= step.FromKinds).Chance;
        if (Game.Random.Draw(0, 100) >= chance)
        {
            return;
        }
        int beatCount = 0;
        MonsterData record = RandomCloseMonster(ref beatCount);
        monsters.Add(new MonsterAdvObj(Game, record, CloseType.CLOSE, beatCount));
    }

    /// <summary>A monster that killed an earlier life comes back, red, while none of them is present.</summary>
    public void IsAddRedMonster()
    {
        List<Monster> killers = CurrentPlayer.beKilled;
        if (killers.Count == 0 || IsHasRedMonster())
        {
            return;
        }
        IRandom random = Game.Random.Create();
        if (random.Range(0, 100) < 30)
        {
            monsters.Add(new MonsterAdvObj(Game, killers[random.Range(0, killers.Count)]));
        }
    }

    public bool IsHasRedMonster() => monsters.Any(m => m?.meetObj.color == 4);

    public bool HasCloseType(CloseType type) =>
        monsters.Any(m => m is not null && m.closeType == type && m.meetObj.meetObjType == MeetObjType.Monster);

    /// <summary>A kind beaten before, drawn uniformly over the beaten kinds, with its number of wins.</summary>
    public MonsterData RandomCloseMonster(ref int beatCount)
    {
        Dictionary<int, int> wins = CurrentPlayer.winCount;
        int monsterId = wins.Keys.ElementAt(Game.Random.Draw(0, wins.Count));
        beatCount = wins[monsterId];
        return Game.Registry.GetMonsterData(monsterId);
    }

    /// <summary>Shows the sense text, put together in place: the label copies it without a string being made of it.</summary>
    public void SetSee()
    {
        StringBuilder text = ComposeSee();
        if (DetectText?.text is { } label)
        {
            label.SetText(text);
        }
        Side?.Refresh();
    }

    // The descriptions of one rebuild of the sense text, by sense; kept between searches, as they come by the dozen each time.
    private readonly List<string>[] senses = [[], [], [], []];

    // The sense text is put together here on every search, in the same few kilobytes.
    private readonly StringBuilder seeText = new();

    public string RefreshSee() => ComposeSee().ToString();

    public string ShowSee(List<string>[] strings) => AppendSee(strings).ToString();

    private StringBuilder ComposeSee()
    {
        List<string>[] lists = senses;
        foreach (List<string> list in lists)
        {
            list.Clear();
        }
        foreach (IAdventureObj? monster in monsters)
        {
            monster?.GetDetectDes(lists);
        }
        foreach (IAdventureObj? structure in structs)
        {
            structure?.GetDetectDes(lists);
        }
        newArea?.GetDetectDes(lists);
        adv?.GetDetectDes(lists);
        people?.GetDetectDes(lists);
        return AppendSee(lists);
    }

    private StringBuilder AppendSee(List<string>[] strings)
    {
        StringBuilder text = seeText.Clear();
        for (int i = 0; i < detectKey.Length; i++)
        {
            if (strings[i].Count == 0)
            {
                continue;
            }
            Text.AppendList(text.Append(Text.GetLocalString(StringTableEnum.UI, detectKey[i])), strings[i], SenseSeparatorKey).Append("\n\n");
        }
        return text;
    }

    public void SetMeet()
    {
        ReturnMeetWidgets();
        meeting = [];
        for (int i = 0; i < monsters.Count; i++)
        {
            if (monsters[i] is { } monster && monster.IsNear)
            {
                AddMeetObj(i, monster.meetObj);
            }
        }
        wasMonster = meeting.Count > 0;
        if (newArea is not null && newArea.IsNear)
        {
            AddMeetObj(0, newArea.meetObj);
        }
        if (adv is not null && adv.IsNear)
        {
            AddMeetObj(0, adv.meetObj);
        }
        if (people is not null && people.IsNear)
        {
            AddMeetObj(0, people.meetObj);
        }
        for (int i = 0; i < structs.Count; i++)
        {
            if (structs[i] is { } structure && structure.IsNear)
            {
                AddMeetObj(i, structure.meetObj);
            }
        }
        CheckDirectAttackByPurple();
    }

    public void AddMeetObj(int IAdvId, IMeetObj imeetObj)
    {
        Ui.MeetObj widget = Pool.GetMeetObj(Grid);
        int id = meeting.Count;
        widget.SetMeetObj(id, IAdvId, imeetObj.GetMeetDescribe(), imeetObj.GetButtonText(), GetDesText, GetButtonText, Interact,
            AbstructAdventureObj.GetColorString(Game.Look.Theme, imeetObj.color));
        imeetObj.MeetObj = widget;
        meeting.Add(imeetObj);
    }

    public string GetDesText(int id) => meeting[id].GetMeetDescribe();

    public string GetButtonText(int id) => meeting[id].GetButtonText();

    /// <summary>
    /// The button of entry <paramref name="id"/>: the thing leaves the screen first, then acts. An entry
    /// whose widget has already gone back to the pool has acted and is ignored.
    /// </summary>
    public void Interact(int id, int IAdvId)
    {
        if (id < 0 || id >= meeting.Count || meeting[id].MeetObj is not { } widget)
        {
            return;
        }
        IMeetObj met = meeting[id];
        switch (met.meetObjType)
        {
            case MeetObjType.Monster:
                monsters[IAdvId] = null;
                break;
            case MeetObjType.People:
                people = null;
                break;
            case MeetObjType.Area:
                newArea = null;
                break;
            case MeetObjType.Structure:
                structs[IAdvId] = null;
                break;
            case MeetObjType.AdVedio:
                adv = null;
                break;
        }
        SetSee();
        Pool.StoreMeetObj(widget);
        met.MeetObj = null;
        met.Clicked();
    }

    /// <summary>The first purple monster within reach attacks by itself seven times in ten; no later one is tried.</summary>
    public void CheckDirectAttackByPurple()
    {
        foreach (IMeetObj met in meeting)
        {
            if (met.meetObjType != MeetObjType.Monster || met.color != 3)
            {
                continue;
            }
            if (Game.Random.Draw(0, 100) < 30)
            {
                return;
            }
            Game.Windows.ShowMessage(() => Text.GetUI("直攻击"));
            met.MeetObj?.ClickDyButton();
            return;
        }
    }

    /// <summary>Beating a 90th kind earns the reward item, once while it is carried.</summary>
    public void Win(Monster monster)
    {
        Player player = CurrentPlayer;
        if (player.winCount.Count >= RewardKinds && !player.StoreItem.Any(item => item.itemData.itemId == ReservedItem.Reward))
        {
            Game.Logic.AddItemToPlayer(Game.Registry.GetItem(ReservedItem.Reward));
        }
    }

    /// <summary>Every present monster turns blue and retreats; the met list shows it from the next search.</summary>
    public void AllBlue()
    {
        foreach (IAdventureObj? monster in monsters)
        {
            monster?.ChangeCloseType(CloseType.FAR);
        }
        SetSee();
    }

    private MyPool Pool => Game.Pool;

    private Node Grid => grid ?? throw new InvalidOperationException("the adventure screen has no met list");

    private GenTargetMonster NewGenTargetMonster() => new(Game.Registry, Game.Random, Game.LineRandom);

    private void Search(AdvDirEnum dir)
    {
        Move(dir);
        OneRoundSearch();
    }

    private IEnumerator<Wait?> DirectAttackAfterPause()
    {
        yield return Wait.Seconds(DirectAttackPause);
        CheckDirectAttackByPurple();
    }

    private void AddOrdinaryMonsters()
    {
        for (int i = 0; i < MonstersPerFill; i++)
        {
            monsters.Add(NextMonsterAdvObj());
        }
    }

    private void ReturnMeetWidgets()
    {
        foreach (Ui.MeetObj widget in Grid.Children.Select(child => child.GetComponent<Ui.MeetObj>()).OfType<Ui.MeetObj>().ToList())
        {
            Pool.StoreMeetObj(widget);
        }
        foreach (IMeetObj met in meeting)
        {
            met.MeetObj = null;
        }
    }
}
