using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>
/// Everything that belongs to one mode's run. The player's body is the soul cream he wears: its monster
/// gives his maximum life, his effect and his natural attack. He is alive while he wears a soul.
/// </summary>
public sealed class Player
{
    /// <summary>Raised when the worn soul or the life that comes with it changes, so the status bar can follow.</summary>
    public event Action<Player>? StatusChanged;

    public int memVersion = 1;
    public SoulCream? currentSoul;
    public float life;
    public int totalSp = 1;
    public int sp = 1;
    public int hunger = 500;
    public int totalHunger = 500;
    public List<int> areaRouter;
    public ExploreArea ExploreArea;
    public List<Item> StoreItem;
    public List<Item> EquipWeapon;
    public List<SoulCream> soulCreams;
    public int GOODSID;
    public int SOULID;
    public HashSet<int> hasMeetMonster;
    public HashSet<int> ownMonster;
    public List<Achievement> achievements;
    public Dictionary<int, int> winCount;

    /// <summary>
    /// The kinds beaten since the last death, which draw purple monsters. Easy mode keeps its win counts
    /// through death, and a purple chance read from them rose with every kind ever beaten: easy mode, never
    /// cleared, died more often than normal mode. Not saved (see <see cref="StorePlayer"/>).
    /// </summary>
    public HashSet<int> kindsBeatenThisLife;
    public int liveTime = 1;
    public Item? addElixir;
    public List<Monster> beKilled;

    /// <summary>
    /// How many killers are remembered. Each one is a whole monster in the save, and every death used to add
    /// one: the list grew without end (easy mode's save passed 100 MB in two million searches).
    /// </summary>
    public const int KillersKept = 10;

    private readonly Records records;

    /// <summary>A new wanderer in the soul of monster 1, with the soul of monster 0 in reserve and no money.</summary>
    public Player(Records records)
    {
        this.records = records;
        StoreItem = [];
        EquipWeapon = [];
        soulCreams = [];
        hasMeetMonster = [0, 1];
        ownMonster = [];
        achievements = [];
        winCount = [];
        kindsBeatenThisLife = [];
        beKilled = [];
        areaRouter = [0];
        ExploreArea = new ExploreArea(0);
        ExploreArea.Root(records.FirstAreaNum);
        AddSoulCream(0);
        AddSoulCream(1);
        currentSoul = soulCreams[1];
        life = currentSoul.life;
        AddItemToStoreItem(records.Registry.GetItem(ReservedItem.Money));
    }

    public bool IsAlive => currentSoul is not null;

    public void AddItemToStoreItem(Item item)
    {
        if (GOODSID == int.MaxValue)
        {
            RenumberGoods();
        }
        item.goodsId = GOODSID;
        StoreItem.Add(item);
        GOODSID++;
    }

    public void AddSoulCream(int monsterId)
    {
        if (SOULID == int.MaxValue)
        {
            RenumberSouls();
        }
        var soul = new SoulCream(records.Registry.GetMonsterData(monsterId)) { soulId = SOULID };
        SOULID++;
        soulCreams.Add(soul);
        ownMonster.Add(monsterId);
    }

    /// <summary>A search survived; the count stops at its limit rather than turn negative.</summary>
    public void SurviveSearch()
    {
        if (liveTime < int.MaxValue)
        {
            liveTime++;
        }
    }

    /// <summary>Changes souls: the soul taken off keeps the life it had, the one put on gives back its own.</summary>
    public void SetSoulCream(SoulCream soulCream)
    {
        if (currentSoul is not null)
        {
            currentSoul.life = life;
        }
        currentSoul = soulCream;
        life = soulCream.life;
        StatusChanged?.Invoke(this);
    }

    public void ReBorn(SoulCream soulCream)
    {
        currentSoul = soulCream;
        soulCream.life = soulCream.MonsterData.totalLife;
        life = soulCream.life;
        StatusChanged?.Invoke(this);
    }

    public void AddLife(int x)
    {
        life = Math.Max(0, life + x);
        if (currentSoul is not null)
        {
            life = Math.Min(life, GetTotalLife());
        }
    }

    /// <summary>
    /// The killer comes back red until it is beaten. One per kind, the latest, and only the most recent
    /// <see cref="KillersKept"/>; a longer list from an older save is cut down at the next death.
    /// </summary>
    public void RememberKiller(Monster killer)
    {
        beKilled.Add(killer);
        var kinds = new HashSet<int>();
        List<Monster> kept = [.. Enumerable.Reverse(beKilled).Where(k => kinds.Add(k.MonsterData.monsterId)).Take(KillersKept).Reverse()];
        beKilled.Clear();
        beKilled.AddRange(kept);
    }

    public void AddHunger(int x) => hunger = Math.Min(totalHunger, Math.Max(0, hunger + x));

    /// <summary>
    /// The most SP the wanderer may hold: what the story has given, but at least the one a new journey starts
    /// with, so a fresh start reads 1/1 and not 1/0.
    /// </summary>
    public int SpLimit => LimitOfSp(totalSp);

    public static int LimitOfSp(int totalSp) => Math.Max(1, totalSp);

    public void AddSp(int x) => sp = Math.Min(totalSp, Math.Max(0, sp + x));

    public void AddTotalSp(int x)
    {
        totalSp += x;
        sp = Math.Min(totalSp, Math.Max(0, sp + x));
    }

    public void AddMoney(float num)
    {
        Item money = MoneyStack();
        money.num = Math.Max(0, money.num + num);
    }

    /// <summary>No floor: callers check the money first.</summary>
    public void CostMoney(float num) => MoneyStack().num -= num;

    public int GetMoney() => (int)MoneyStack().num;

    public Item? GetArmor() => EquipWeapon.Find(e => e.IsArmor());

    public List<Item> GetWeaponList() => EquipWeapon.FindAll(e => e.IsWeapon());

    public bool IsEquipArmor() => EquipWeapon.Exists(e => e.IsArmor());

    public int EquipWeaponNum() => EquipWeapon.Count(e => e.IsWeapon());

    /// <summary>
    /// The most wins over one kind that are counted. A gold monster grows with the wins over its kind, and
    /// past this its damage lines could no longer be made; no journey of play comes near it.
    /// </summary>
    public const int MaxWins = 10_000;

    public void WinMonster(int id)
    {
        winCount[id] = Math.Min(MaxWins, winCount.GetValueOrDefault(id) + 1);
        kindsBeatenThisLife.Add(id);
    }

    /// <summary>The worn soul's full life; 0 while dead.</summary>
    public int GetTotalLife() => currentSoul?.MonsterData.totalLife ?? 0;

    public int GetTotalHunger() => totalHunger;

    /// <summary>Wears down every attached elixir and the taken one; an elixir that runs out is gone.</summary>
    public void CostElixir(float consume)
    {
        foreach (Item equipped in EquipWeapon)
        {
            if (equipped.addElixir is { } elixir)
            {
                elixir.num -= consume;
                if (elixir.num <= 0)
                {
                    equipped.addElixir = null;
                }
            }
        }
        if (addElixir is not null)
        {
            addElixir.num -= consume;
            if (addElixir.num <= 0)
            {
                addElixir = null;
            }
        }
    }

    public void AddAchievement(Achievement achievement)
    {
        achievements.Add(achievement);
        if (achievement == Achievement.LOARD_OF_SILENTFOREST)
        {
            AddItemToStoreItem(records.Registry.GetItem(ReservedItem.Reward));
        }
    }

    public MonsterEffectEnum GetEffectEnum() => Worn.MonsterData.effect;

    public List<int> GetEffectParam() => Worn.MonsterData.effectParam;

    public void Test()
    {
    }

    // Ids only tell held things apart; once the counter has handed out every one, the held things are numbered afresh from 0.
    private void RenumberGoods()
    {
        GOODSID = 0;
        foreach (Item item in StoreItem.Concat(EquipWeapon).Append(addElixir).OfType<Item>())
        {
            item.goodsId = GOODSID++;
        }
    }

    // The two starting souls keep ids 0 and 1, which mark them as never lost.
    private void RenumberSouls()
    {
        SOULID = 2;
        foreach (SoulCream soul in soulCreams.Where(s => s.soulId > 1))
        {
            soul.soulId = SOULID++;
        }
    }

    private SoulCream Worn => currentSoul ?? throw new InvalidOperationException("the player wears no soul");

    /// <summary>Entry 0 is always the money stack; an empty store gets one first.</summary>
    private Item MoneyStack()
    {
        if (StoreItem.Count == 0)
        {
            AddItemToStoreItem(records.Registry.GetItem(ReservedItem.Money));
        }
        return StoreItem[0];
    }
}
