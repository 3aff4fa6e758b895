/*
 * Judges a loaded play memory by rules of its own and returns the broken ones as text, so an empty
 * list means the memory holds together. Problems first tests what both players share, then sends
 * the easy and the normal player through PlayerProblems, which reports into the same list by a
 * callback. A broken rule does not stop the run, so one memory can yield several messages. The
 * predicates at the end serve the rules on numbers, item records, killers and the explored tree.
 */
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Players;

/// <summary>
/// What the game relies on in a play memory it has read, stated apart from the reader that enforces it:
/// every id has a record, counters are ahead of the ids they handed out, the money stack comes first,
/// the worn soul is owned, counts are finite and not negative, progress lies within the story.
/// </summary>
internal static class SaveInvariants
{
    public static List<string> Problems(PlayerMem mem)
    {
        AllScriptableHandler registry = mem.Records.Registry;
        var problems = new List<string>();
        // The condition is already evaluated when it arrives here, so a rule must guard its own
        // lookups, as the money rule does by testing the count before it takes element 0.
        void Check(bool holds, string what)
        {
            if (!holds)
            {
                problems.Add(what);
            }
        }

        StoryLine story = registry.GetStoryLine();
        int pieces = mem.Records.WorldPieceCount;
        Check(mem.memVersion == 2, "memory version " + mem.memVersion);
        // The step may equal the number of cells, which is the finished story: with six cells, 0
        // to 6 pass and 7 fails.
        Check(mem.story >= 0 && mem.story <= story.cells.Count, "story step " + mem.story);
        Check(mem.worldPiece.All(p => p >= 0 && p < pieces), "a fragment without a record");
        Check(mem.totalSp >= 0 && mem.totalSp <= mem.worldPiece.Count, "total sp " + mem.totalSp);
        // Find gives null for an id the story line lacks, and the pattern then fails. A bunch of
        // two cells takes progress 0, 1 or 2.
        Check(mem.storyBunch.All(p => story.allBunch.Find(b => b.storyBunchId == p.Key) is { } bunch && p.Value >= 0 && p.Value <= bunch.storyBunchCells.Count), "bunch progress");
        foreach ((string mode, Player player) in (ReadOnlySpan<(string, Player)>)[("easy", mem.easyMode), ("normal", mem.normalMode)])
        {
            // Marks where this player's messages begin, so the prefix goes on them alone. With two
            // shared problems found, the easy player's start at index 2.
            int before = problems.Count;
            PlayerProblems(player, mem, registry, Check);
            for (int i = before; i < problems.Count; i++)
            {
                problems[i] = mode + ": " + problems[i];
            }
        }
        return problems;
    }

    private static void PlayerProblems(Player player, PlayerMem mem, AllScriptableHandler registry, Action<bool, string> check)
    {
        List<MonsterData> monsters = registry.AllScriptable.monsterDatas;
        bool IsMonster(int id) => id >= 0 && id < monsters.Count;
        // Identity is asked for, not an equal id: a copy of the soul would take changes that the
        // owned one never sees.
        check(player.currentSoul is not null && player.soulCreams.Any(s => ReferenceEquals(s, player.currentSoul)), "the worn soul is not an owned one");
        check(player.soulCreams.Select(s => s.soulId).Distinct().Count() == player.soulCreams.Count, "two souls share an id");
        check(player.soulCreams.All(s => s.soulId >= 0 && s.soulId < player.SOULID), "the soul counter is not ahead");
        check(player.soulCreams.All(s => monsters.Contains(s.MonsterData) && Finite(s.life)), "a soul without a record");
        // These are the items whose ids the player's counter must have passed. The killers' gear
        // joins below for the record rules only, so its ids are not held to the counter.
        List<Item> held = [.. player.StoreItem, .. player.EquipWeapon, .. player.addElixir is null ? [] : new[] { player.addElixir }];
        check(held.All(i => i.goodsId >= 0 && i.goodsId < player.GOODSID), "the goods counter is not ahead");
        check(player.StoreItem.Count > 0 && player.StoreItem[0].itemData.itemId == ReservedItem.Money, "no money stack first");
        List<Item> items = [.. held, .. player.beKilled.SelectMany(m => new[] { m.weapon, m.armor }).OfType<Item>()];
        check(items.All(i => Finite(i.num) && IsRecord(i.itemData, registry)), "an item count that is negative or not finite, or an item without a record");
        // A missing effect list counts as an empty one, both on the item and on its attached
        // elixir.
        check(items.SelectMany(i => (i.effectCellList ?? []).Concat(i.addElixir?.effectCellList ?? [])).All(e => System.Enum.IsDefined(e.MedicineEffect) && float.IsFinite(e.effect)), "an elixir effect");
        check(player.StoreItem.Skip(1).All(i => i.itemData.itemId != ReservedItem.Money), "a second money stack");
        check(player.EquipWeapon.All(i => i.IsWeapon() || i.IsArmor() || i.IsSoulHandler()), "a worn item that is not a thing to wear");
        check(player.addElixir is null || player.addElixir.IsElixir(), "a taken elixir that is not an elixir");
        // Only the items themselves are asked here. An elixir attached to one of them may have an
        // empty effect list.
        check(items.All(i => i.itemData != registry.GetMedicine() || i.effectCellList is { Count: > 0 }), "an elixir without effects");
        check(items.All(i => i.addElixir is null || i.IsWeapon() || i.IsArmor()), "an elixir attached to what is not worn");
        // A param1 of 0 or less sets no upper bound.
        check(items.All(i => !(i.IsWeapon() || i.IsArmor()) || i.itemData.param1 <= 0 || i.num <= i.itemData.param1), "durability above its full");
        // Money is the one stack that may hold a fraction, such as 12.75.
        check(items.All(i => !i.itemData.canOverLay || i.itemData.itemId == ReservedItem.Money || i.num == MathF.Floor(i.num)), "a fractional count of a stack");
        check(player.life <= player.GetTotalLife() && player.soulCreams.All(s => s.life <= s.MonsterData.totalLife), "life above its total");
        check(player.winCount.All(w => w.Value <= Player.MaxWins), "a win count past those counted");
        check(Finite(player.life), "life " + player.life);
        check(player.hunger >= 0 && player.hunger <= player.totalHunger, "hunger " + player.hunger);
        // With a totalSp of 0 a player may still have 1 point, hence the lower limit of 1 on the
        // bound.
        check(player.sp >= 0 && player.sp <= Math.Max(1, mem.totalSp), "sp " + player.sp);
        check(player.liveTime >= 0, "searches survived " + player.liveTime);
        check(player.hasMeetMonster.All(IsMonster) && player.ownMonster.All(IsMonster), "a monster met or owned without a record");
        check(player.winCount.All(w => IsMonster(w.Key) && w.Value >= 1), "a win count");
        check(player.achievements.All(a => System.Enum.IsDefined(a)), "an achievement");
        check(player.areaRouter.Count > 0 && player.areaRouter[0] == 0 && player.areaRouter.All(a => a >= 0), "the route");
        // The shield must be finite but may be below 0, unlike the killer's life.
        check(player.beKilled.All(m => monsters.Contains(m.MonsterData) && Finite(m.life) && float.IsFinite(m.shieldLife) && DamageLinesHold(m)), "a killer");
        check(TreeIdsHold(player.ExploreArea), "an explored area with a negative id");
    }

    private static bool Finite(float value) => float.IsFinite(value) && value >= 0;

    /// <summary>
    /// The elixir record is compared on its own because it need not stand in the list of item
    /// records.
    /// </summary>
    private static bool IsRecord(ItemData data, AllScriptableHandler registry) =>
        data == registry.GetMedicine() || registry.AllScriptable.itemDatas.Contains(data);

    /// <summary>
    /// No override, or one without damage lines, passes. Lines that are given must be three, each
    /// with one value per fire level.
    /// </summary>
    private static bool DamageLinesHold(Monster monster) =>
        monster.OverwriteMonsterData?.damageLine is not { } lines || (lines.Count == 3 && lines.All(l => l.damages.Length == DamageLine.FireLevels && l.damages.All(d => d >= 0)));

    private static bool TreeIdsHold(ExploreArea root)
    {
        // Open nodes wait on a stack of their own, so a very deep tree cannot exhaust the call
        // stack.
        var open = new Stack<ExploreArea>([root]);
        while (open.TryPop(out ExploreArea? node))
        {
            if (node.areaId < 0)
            {
                return false;
            }
            foreach (ExploreArea child in node.ExploreAreas)
            {
                open.Push(child);
            }
        }
        return true;
    }
}
