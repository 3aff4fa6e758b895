using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Players;

namespace Wanderer.Bot;

/// <summary>The choices that make one player more careful than another: which fights to take, when to flee, which souls to catch.</summary>
internal interface IBotTactics
{
    /// <summary>How keen the player is, in percent, on fighting a met monster.</summary>
    int FightAppetite(MonsterMeetObj met);

    bool Flee(Attack attack);

    /// <summary>Whether a soul handler is worth this round.</summary>
    bool Capture(Attack attack);

    /// <summary>Normal stones kept of each kind; the rest are sold.</summary>
    int StonesKept { get; }

    /// <summary>High stones kept of each kind, for the third tier; the rest are sold.</summary>
    int HighStonesKept { get; }

    /// <summary>Whether the player forges only pieces better than those of their kind he has, so the stones wait for the next tier.</summary>
    bool SavesForNextTier { get; }

    /// <summary>Pieces of food the player wants in the bag before it leaves a shop.</summary>
    int FoodWanted { get; }

    /// <summary>Whether the player eats wherever it stands, and fetches food from a known shop before hunger bites, selling its kept stones if it must.</summary>
    bool MindsHunger { get; }

    /// <summary>Elixirs carried beyond which the player brews no more.</summary>
    int ElixirsKept { get; }

    /// <summary>Whether the player keeps a purse that equipment, the pot and spare food may not take, and buys the food that fills most for its price.</summary>
    bool KeepsPurse { get; }

    /// <summary>Whether the player fills the pot by the manual for a weapon's elixir rather than at random.</summary>
    bool ReadsManual { get; }

    /// <summary>Kinds of herb and part kept for the pot once the store grows long; the weakest beyond them are dropped.</summary>
    int HerbsKept { get; }

    /// <summary>How keen the player is, in percent, on entering a found area, given how keen he is by nature.</summary>
    int AreaAppetite(int keen);

    /// <summary>A soul to change into now; null leaves the soul page to chance.</summary>
    SoulCream? SoulToWear();

    /// <summary>Whether the player leaves the area before a monster closing in on him can attack.</summary>
    bool Retreats(Adventure adventure);

    /// <summary>Told when the player has just died, before he is reborn.</summary>
    void Died();

    /// <summary>Whether the player keeps away from the area of <paramref name="route"/> for now.</summary>
    bool Shuns(IEnumerable<int> route);
}

/// <summary>
/// The plain player: keen on monsters no stronger than the worn soul, wary of the others and of every one
/// while wounded, flees below 30 % life or after 30 rounds, catches only new kinds at a rate of 25 or more,
/// and keeps what a first-tier recipe takes of a stone.
/// </summary>
internal sealed class PlainTactics(Func<Player> player) : IBotTactics
{
    private const float FleeBelow = 0.3f;
    private const int CaptureFrom = 25;

    /// <summary>Rounds after which a battle is given up: a monster that heals more than it is hurt.</summary>
    public const int HopelessAfter = 30;

    public int StonesKept => 7;

    public bool SavesForNextTier => false;

    public int HighStonesKept => 0;

    public int FoodWanted => 1;

    public bool MindsHunger => false;

    public int ElixirsKept => int.MaxValue;

    public int HerbsKept => int.MaxValue;

    public bool ReadsManual => false;

    public bool KeepsPurse => false;

    public int FightAppetite(MonsterMeetObj met) =>
        BotOdds.IsHurt(player()) ? 0 : met.MonsterData.monsterLevel <= player().currentSoul!.MonsterData.monsterLevel ? 60 : 10;

    public bool Flee(Attack attack) => player().life < player().GetTotalLife() * FleeBelow || attack.round > HopelessAfter;

    public bool Capture(Attack attack) =>
        !player().ownMonster.Contains(attack.monster.MonsterData.monsterId) && attack.MonsterRate() >= CaptureFrom;

    public int AreaAppetite(int keen) => keen;

    public SoulCream? SoulToWear() => null;

    public bool Retreats(Adventure adventure) => false;

    public void Died()
    {
    }

    public bool Shuns(IEnumerable<int> route) => false;
}

/// <summary>
/// The careful player reckons each fight: it takes one it expects to win with life to spare, flees when the
/// monster's next blows could kill it, catches any soul of a kind it lacks or stronger than the worn one while
/// the chance is fair, and keeps a stone's worth of the second tier. It wears the strongest soul it owns while
/// healthy, catches souls as good as the worn one until it has a reserve of them to be reborn in (the worn soul
/// is lost at death), and goes deeper only while healthy. It keeps a bounded store: a few elixirs, a
/// dozen kinds of herb, food for some days, fetched from a shop before hunger bites. An area it has died in
/// twice it keeps away from for a while (<see cref="BotPerils"/>).
/// </summary>
internal sealed class CarefulTactics(Func<Player> player, Func<int> searches) : IBotTactics
{
    private const int CaptureFrom = 15;

    public int StonesKept => 14;

    public bool SavesForNextTier => true;

    /// <summary>What a third-tier recipe takes of a high stone.</summary>
    public int HighStonesKept => 7;

    /// <summary>A few days' food: a trip to a shop may be long, and the bag is lost at death.</summary>
    public int FoodWanted => 4;

    public bool MindsHunger => true;

    /// <summary>Enough for the next hard fights; brewing more only spends the money a smithy asks for.</summary>
    public int ElixirsKept => 3;

    public int HerbsKept => 12;

    public bool ReadsManual => true;

    public bool KeepsPurse => true;

    /// <summary>
    /// A fight against a kind above the worn soul is the way to a stronger soul: it is taken with a soul jar ready,
    /// against a white monster, whose first round can always be fled, even when the monster needs half as many blows
    /// again as the player can take: the jar is thrown or the fight fled before it is lost.
    /// </summary>
    private const float StepUpMargin = 1.5f;

    public int FightAppetite(MonsterMeetObj met)
    {
        if (met.Monster is not { } monster || BotOdds.IsHurt(player()))
        {
            return 0;
        }
        var odds = new BotOdds(player(), monster);
        bool stepUp = met.color == 0 && monster.MonsterData.monsterLevel > WornLevel && HasSoulHandler() && odds.Share < StepUpMargin;
        return odds.Winnable || stepUp ? 90 : 0;
    }

    private bool HasSoulHandler() => player().EquipWeapon.Exists(w => w.IsSoulHandler() && w.num > 0);

    /// <summary>
    /// Fleeing fails after the first round and every failed try gives the monster a free blow (a purple one lets one
    /// escape in nine), so a fight is fled only once it would be lost.
    /// </summary>
    public bool Flee(Attack attack) =>
        (new BotOdds(player(), attack.monster).Losing && !(HasSoulHandler() && Wanted(attack) && attack.MonsterRate() >= GoodChance))
        || attack.round > PlainTactics.HopelessAfter;

    /// <summary>Souls at least as strong as the worn one kept besides it, for the rebirths.</summary>
    private const int ReserveSouls = 2;

    /// <summary>The share of its own life a soul must have left to be worth changing into.</summary>
    private const float FreshSoul = 0.6f;

    public bool Capture(Attack attack)
    {
        int rate = attack.MonsterRate();
        if (!Wanted(attack) || rate < CaptureFrom)
        {
            return false;
        }
        // A jar costs a round's blow: thrown at a good chance, or at the last one, before a blow that may kill the monster or a flight.
        var odds = new BotOdds(player(), attack.monster);
        return rate >= GoodChance || attack.monster.life <= odds.MyBlow * 1.5f || odds.Losing;
    }

    /// <summary>A soul of a kind the player lacks, stronger than the worn one, or as strong while the reserve is short.</summary>
    private bool Wanted(Attack attack)
    {
        int kind = attack.monster.MonsterData.monsterId, level = attack.monster.MonsterData.monsterLevel;
        int worn = WornLevel;
        return level > worn || !player().ownMonster.Contains(kind) || (level == worn && Reserve() < ReserveSouls);
    }

    /// <summary>A capture rate at which a jar is worth a round whatever else the fight holds.</summary>
    private const int GoodChance = 30;

    /// <summary>A found area is entered healthy only, and then gladly: its monsters are unknown, and a shop or smithy may lie past it.</summary>
    public int AreaAppetite(int keen) => BotOdds.IsHurt(player()) ? 0 : Math.Max(keen, HealthyAreaAppetite);

    /// <summary>How keen a healthy careful player is on a found area: the smithies and the deep markets lie far down the tree.</summary>
    private const int HealthyAreaAppetite = 90;

    /// <summary>
    /// A purple monster comes a step nearer with every search and attacks on its own once in reach; one the player
    /// is not sure to beat is left behind with the area while it is still a few steps off.
    /// </summary>
    public bool Retreats(Adventure adventure) =>
        adventure.monsters.OfType<MonsterAdvObj>().Any(m => m.closeType == CloseType.CLOSE && Math.Abs(m.distance) <= RetreatWithin
            && m.meetObj.Monster is { } monster && !new BotOdds(player(), monster).Winnable);

    /// <summary>Steps at which a purple monster the player would lose to makes him leave: two more than its reach.</summary>
    private const int RetreatWithin = 7;

    private readonly BotPerils perils = new();

    /// <summary>The worn soul is gone at death; he comes back in the strongest one left.</summary>
    public void Died() =>
        perils.Died(player().areaRouter, searches(), player().soulCreams.Select(s => s.MonsterData.monsterLevel).DefaultIfEmpty(0).Max());

    public bool Shuns(IEnumerable<int> route) => player().currentSoul is { } worn && perils.Shuns(route, searches(), worn.MonsterData.monsterLevel);

    public SoulCream? SoulToWear()
    {
        Player p = player();
        if (BotOdds.IsHurt(p))
        {
            return null;
        }
        SoulCream? best = p.soulCreams.Where(s => s.life >= s.MonsterData.totalLife * FreshSoul).MaxBy(Strength);
        return best is not null && Strength(best).CompareTo(Strength(p.currentSoul!)) > 0 ? best : null;
    }

    /// <summary>The order in which souls are preferred: level, then life.</summary>
    public static (int Level, float Life) Strength(SoulCream soul) => (soul.MonsterData.monsterLevel, soul.MonsterData.totalLife);

    private int WornLevel => player().currentSoul!.MonsterData.monsterLevel;

    private int Reserve() => player().soulCreams.Count(s => !s.IsWear(player()) && s.MonsterData.monsterLevel >= WornLevel);
}
