using System.Runtime.InteropServices;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Center.Shop;
using Wanderer.Game.GameLogic.Center.Smithy;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Bot;

/// <summary>
/// The bot's trading, through the lines' own buttons: in a shop it sells what it has no use for and buys
/// food and better equipment it can afford; in a smithy it forges the best piece it can make and does not
/// carry yet. A visit ends when there is nothing more to do, or after a few trades.
/// </summary>
internal sealed class BotTrade(GameLogic logic, BotSummary summary, Action<Button> press, BotTradeRoute route, IBotTactics tactics)
{
    /// <summary>What the bot carries to sell before it makes a trip to a shop for it, in money.</summary>
    private const int WorthATrip = 20;

    private const int TradesPerVisit = 12;

    /// <summary>Hunger below which a player who minds it fetches food: a trip may take a hundred searches' hunger.</summary>
    private const int FetchFoodBelow = 200;

    private const int LastNormalStone = 12;


    /// <summary>Pieces for a weapon's elixir a player who brews by the manual keeps: two pots' worth.</summary>
    private const int PotStockKept = 2 * BotPot.MainPieces;

    /// <summary>Money beyond the purse before ingredients are bought for the pot.</summary>
    private const int SpareMoney = 300;

    /// <summary>Ingredients bought before: each is tried once before the strongest is bought again.</summary>
    private readonly HashSet<int> tried = [];

    /// <summary>Money kept after buying equipment, so that the smithy can still be paid.</summary>
    private const int Reserve = 100;

    /// <summary>The most stones the bot buys to make up a set for the next tier: it tops up what it gathered.</summary>
    private const int StonesToBuy = 8;

    private int tradesThisVisit;
    private bool visiting;
    private List<int>? destination;
    private DestinationInputs destinationInputs = DestinationInputs.None;

    private Player Player => logic.player;

    /// <summary>Told of every piece forged.</summary>
    public Action<ItemData>? Forged { get; set; }

    /// <summary>
    /// A step on the way to a known smithy when the bot can forge a piece it lacks, or to a known shop
    /// that buys enough of what it carries; false when it is not travelling.
    /// </summary>
    public bool Travel()
    {
        route.Remember();
        if (!logic.Center.Shop.Node.ActiveInHierarchy && !logic.Center.Smithy.Node.ActiveInHierarchy)
        {
            visiting = false;
        }
        if (!route.Travelling && !visiting && (FoodShop() ?? Destination()) is { } destination)
        {
            route.Head(destination);
        }
        return route.Step();
    }

    /// <summary>
    /// The known smithy or shop worth a trip, ranked again only when the places known, the goods or the want of food
    /// changed: the ranking reads every known shop's lines against the whole bag, and most steps change none of them.
    /// </summary>
    private List<int>? Destination()
    {
        bool outOfFood = OutOfFood();
        if (!destinationInputs.Matches(route.KnownCount, Player, outOfFood))
        {
            destination = RankDestination();
            destinationInputs = DestinationInputs.Of(route.KnownCount, Player, outOfFood);
        }
        return destination;
    }

    /// <summary>
    /// The nearest known shop that sells food the bot can pay for, with its money or with what it would sell there,
    /// when it is getting hungry with none in the bag.
    /// </summary>
    private List<int>? FoodShop()
    {
        if (!OutOfFood())
        {
            return null;
        }
        // Worked out once for every known shop, as the ranking does.
        HashSet<int> stock = PotStock();
        Dictionary<int, double> bag = BagCounts();
        return route.Known(AreaTypeEnum.SHOP).FirstOrDefault(k =>
        {
            float means = Player.GetMoney() + SaleWorth(k.Area, stock, bag);
            return k.Area.shopLineCells.Exists(line => IsFood(line.Item) && line.Item.basePrice <= means);
        }).Route;
    }

    /// <summary>Getting hungry with no food, for a player who minds it.</summary>
    private bool OutOfFood() => tactics.MindsHunger && Player.hunger < FetchFoodBelow && FoodCount() == 0;

    private static bool IsFood(ItemData record) => record.itemType.Contains(ItemType.FOOD);

    private List<int>? RankDestination()
    {
        if (CanForgeSomething() && route.Known(AreaTypeEnum.SMITHY).FirstOrDefault() is { Route: { } smithy })
        {
            return smithy;
        }
        // The shop that pays most, the nearest of equals: the first of the known shops (nearest first) whose worth beats those before it.
        HashSet<int> stock = PotStock();
        Dictionary<int, double> bag = BagCounts();
        List<int>? best = null;
        float bestWorth = 0;
        foreach ((List<int> route, AreaData area) in route.Known(AreaTypeEnum.SHOP))
        {
            float worth = SaleWorth(area, stock, bag);
            if (best is null || bestWorth.CompareTo(worth) < 0)
            {
                (best, bestWorth) = (route, worth);
            }
        }
        return bestWorth >= WorthATrip ? best : null;
    }

    /// <summary>One trading action on a shop or smithy page; false when there is none (the bot then leaves).</summary>
    public bool Act()
    {
        Shop shop = logic.Center.Shop;
        Smithy smithy = logic.Center.Smithy;
        if (shop.Node.ActiveInHierarchy)
        {
            return Visit(() => shop.ShopVertical.lines.Count == shop.shopPriceCells.Count ? TradeIn(shop) : Waited());
        }
        if (smithy.Node.ActiveInHierarchy)
        {
            return Visit(() => smithy.SmithyVertical.lines.Count == smithy.shopLineCells.Count ? ForgeIn(smithy) : Waited());
        }
        visiting = false;
        return false;
    }

    private bool Visit(Func<bool> act)
    {
        if (!visiting)
        {
            visiting = true;
            tradesThisVisit = 0;
        }
        if (tradesThisVisit >= TradesPerVisit || !act())
        {
            tradesThisVisit = TradesPerVisit;
            return false;
        }
        tradesThisVisit++;
        return true;
    }

    /// <summary>The list builds at the end of the frame it was set in; the bot lets that frame pass.</summary>
    private static bool Waited() => true;

    private bool TradeIn(Shop shop)
    {
        List<ShopPriceCell> cells = shop.shopPriceCells;
        List<ShopLineTwo> lines = shop.ShopVertical.lines;
        HashSet<int> stock = PotStock();
        int sell = cells.FindIndex(cell => shop.IsHasItem(cell.ItemData) && Unneeded(cell.ItemData, stock));
        if (sell >= 0)
        {
            press(lines[sell].sellButton!);
            summary.sold++;
            return true;
        }
        int buy = FoodCount() < tactics.FoodWanted ? BestFood(cells, cell => IsFood(cell.ItemData) && shop.IsEnoughMoney(cell.buyPrice + FoodReserve())) : -1;
        int kept = Math.Max(Reserve, Purse());
        if (buy < 0)
        {
            buy = cells.FindIndex(cell => shop.IsEnoughMoney(cell.buyPrice + kept) && Better(cell.ItemData) && !ForgesAsGood(cell.ItemData));
        }
        if (buy < 0)
        {
            buy = StonePiece(shop, kept);
        }
        if (buy < 0)
        {
            buy = PotPiece(shop, kept, stock);
        }
        if (buy < 0)
        {
            return false;
        }
        tried.Add(cells[buy].ItemData.itemId);
        press(lines[buy].buyButton!);
        summary.bought++;
        return true;
    }

    /// <summary>
    /// For a player who brews by the manual and has money to spare beyond the purse, the strongest ingredient for a
    /// weapon's elixir the shop sells that he has not tried yet, else the strongest, while he carries fewer than two pots' worth; -1 for none.
    /// </summary>
    private int PotPiece(Shop shop, int kept, HashSet<int> stock)
    {
        if (!tactics.ReadsManual || stock.Count >= PotStockKept)
        {
            return -1;
        }
        List<ShopPriceCell> cells = shop.shopPriceCells;
        int found = -1;
        for (int i = 0; i < cells.Count; i++)
        {
            ItemData record = cells[i].ItemData;
            if (BotPot.ForBlows(record) && shop.IsEnoughMoney(cells[i].buyPrice + kept + SpareMoney)
                && (found < 0 || (!tried.Contains(record.itemId), record.medicinePower).CompareTo((!tried.Contains(cells[found].ItemData.itemId), cells[found].ItemData.medicinePower)) > 0))
            {
                found = i;
            }
        }
        return found;
    }

    /// <summary>The ingredients for a weapon's elixir kept from the shops, as item ids a piece: the strongest two pots' worth (none for a player who brews without the manual).</summary>
    private HashSet<int> PotStock() =>
        tactics.ReadsManual ? [.. BotPot.Pieces(Player.StoreItem.Where(i => BotPot.ForBlows(i.itemData)), PotStockKept)] : [];

    private bool ForgeIn(Smithy smithy)
    {
        List<ShopLineCell> recipes = smithy.shopLineCells;
        int best = -1;
        for (int i = 0; i < recipes.Count; i++)
        {
            ItemData piece = recipes[i].Item;
            if (smithy.IsEnough(recipes[i].CellList).Count == 0 && Wanted(piece) && (best < 0 || Worth(piece) > Worth(recipes[best].Item)))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            return false;
        }
        press((Button)smithy.SmithyVertical.lines[best].DyButton!.Node);
        summary.forged++;
        Forged?.Invoke(recipes[best].Item);
        // One piece a visit: the stones left are kept for the next.
        tradesThisVisit = TradesPerVisit;
        return true;
    }

    /// <summary>What the bot never uses: herbs, parts and treasures (but those a manual's pot keeps), and stones beyond those it keeps of a kind (all of a kind short of a set when food is wanted).</summary>
    private bool Unneeded(ItemData record, HashSet<int> potStock, Dictionary<int, double>? bag = null)
    {
        List<ItemType> kinds = record.itemType;
        if (kinds.Contains(ItemType.FOOD) || kinds.Contains(ItemType.SOUL_HANDLER) || kinds.Contains(ItemType.FUC)
            || kinds.Contains(ItemType.WEAPON) || kinds.Contains(ItemType.ARMOR) || record.itemId == ReservedItem.Money)
        {
            return false;
        }
        if (potStock.Contains(record.itemId))
        {
            return false;
        }
        int kept = StonesKept(record);
        float carried = CarriedCount(record, bag);
        // Food wanted: every stone short of a whole set goes; a set the next tier takes stays.
        return carried > (OutOfFood() && carried < kept ? 0 : kept);
    }

    /// <summary>How many of a stone the bot keeps; 0 for anything else.</summary>
    private int StonesKept(ItemData record)
    {
        bool normalStone = record.itemId is >= SmithyVertical.FirstStone and <= LastNormalStone;
        bool highStone = record.itemId is > LastNormalStone and <= SmithyVertical.LastStone;
        return normalStone ? tactics.StonesKept : highStone ? tactics.HighStonesKept : 0;
    }

    /// <summary>
    /// For a player saving for the next tier: a stone that the wanted recipe nearest to complete still lacks, while
    /// the money beyond the purse pays for it; -1 for none. Gathering alone fills a set slowly, and the next death may take it.
    /// </summary>
    private int StonePiece(Shop shop, int kept)
    {
        if (!tactics.SavesForNextTier)
        {
            return -1;
        }
        List<ItemData> lacking = logic.Game.InitData.commonSmithy.Where(recipe => Wanted(recipe.Item))
            .Select(recipe => recipe.CellList.Where(m => m.Item.itemId != ReservedItem.Money && CarriedCount(m.Item) < m.num).ToList())
            .Where(missing => missing.TrueForAll(m => m.num <= StonesKept(m.Item)) && missing.Sum(m => m.num - CarriedCount(m.Item)) <= StonesToBuy)
            .MinBy(missing => missing.Sum(m => m.num - CarriedCount(m.Item)))?.Select(m => m.Item).ToList() ?? [];
        List<ShopPriceCell> cells = shop.shopPriceCells;
        return cells.FindIndex(cell => lacking.Exists(stone => stone.itemId == cell.ItemData.itemId)
            && shop.IsEnoughMoney(cell.buyPrice + kept));
    }

    /// <summary>
    /// A piece worth forging: one not carried, and for a player saving for the next tier one above the first tier (the
    /// shops sell that, and its stones are half a second-tier piece's) better than any of its kind he has, or a weapon
    /// as good as his best: weapons are worn several at once, each of its own damage type.
    /// </summary>
    private bool Wanted(ItemData piece) =>
        !Owned(piece) && (!tactics.SavesForNextTier || (GameInitDataGen.TierOf(piece.itemId) > 0 && (Better(piece) || AsGoodWeapon(piece))));

    private bool AsGoodWeapon(ItemData piece) => KindOf(piece) == ItemType.WEAPON && Worth(piece) >= BestOwned(ItemType.WEAPON);

    /// <summary>
    /// For a player saving for the next tier: whether a known smithy would make a piece of the same kind, as good,
    /// from the stones he carries; he forges that rather than buy.
    /// </summary>
    private bool ForgesAsGood(ItemData record) =>
        tactics.SavesForNextTier && route.Known(AreaTypeEnum.SMITHY).Any()
        && logic.Game.InitData.commonSmithy.Exists(recipe => KindOf(recipe.Item) == KindOf(record) && Worth(recipe.Item) >= Worth(record)
            && recipe.CellList.TrueForAll(m => m.Item.itemId == ReservedItem.Money || Carried(m)));

    private bool CanForgeSomething() =>
        logic.Game.InitData.commonSmithy.Exists(recipe => Wanted(recipe.Item) && recipe.CellList.TrueForAll(Carried));

    /// <summary>
    /// The money a smithy asks for the cheapest piece the bot lacks and carries the stones of, 0 when it
    /// carries none: money is scarce and lost on every death, so jars and food wait while it is short.
    /// </summary>
    public int ForgingReserve()
    {
        int cheapest = 0;
        bool any = false;
        foreach (ShopLineCell recipe in logic.Game.InitData.commonSmithy)
        {
            if (Wanted(recipe.Item) && recipe.CellList.TrueForAll(m => m.Item.itemId == ReservedItem.Money || Carried(m)) && MoneyOf(recipe) is var money
                && (!any || money < cheapest))
            {
                (cheapest, any) = (money, true);
            }
        }
        return cheapest;
    }

    /// <summary>The money kept back from the pot: what the smithy will ask, and the careful player's purse.</summary>
    public int BrewingReserve() => Math.Max(ForgingReserve(), Purse());

    /// <summary>
    /// The purse a player who keeps one never spends on equipment or the pot: what the dearest recipe of the next
    /// tier asks (the tier above the best forged piece it owns), so the stones of that piece can be paid for when
    /// they are found.
    /// </summary>
    private int Purse()
    {
        if (!tactics.KeepsPurse)
        {
            return 0;
        }
        int next = Owned().Where(i => i.itemData.itemId is >= GameInitDataGen.FirstCraftable and <= GameInitDataGen.LastCraftable)
            .Select(i => GameInitDataGen.TierOf(i.itemData.itemId) + 1).DefaultIfEmpty(0).Max();
        return logic.Game.InitData.commonSmithy.Where(recipe => GameInitDataGen.TierOf(recipe.Item.itemId) == next)
            .Select(MoneyOf).DefaultIfEmpty(0).Max();
    }


    private static int MoneyOf(ShopLineCell recipe) => recipe.CellList.Where(m => m.Item.itemId == ReservedItem.Money).Sum(m => m.num);

    /// <summary>
    /// The money kept back when buying food: the forging reserve; a player with a purse spends it on the first
    /// piece only, since food heals as well as fills and would otherwise take every coin.
    /// </summary>
    private int FoodReserve() => !tactics.KeepsPurse ? ForgingReserve() : FoodCount() == 0 ? 0 : BrewingReserve();

    private bool Carried(ShopLineSupport material) => Smithy.Carries(Player, material);

    /// <summary>What the shop would pay for everything the bot would sell there.</summary>
    private float SaleWorth(AreaData shop, HashSet<int> potStock, Dictionary<int, double> bag)
    {
        // Summed in double, as Enumerable.Sum sums floats.
        double worth = 0;
        foreach (ShopLineCell line in shop.shopLineCells)
        {
            // What is not carried adds nothing, needed or not; most lines are such.
            float carried = CarriedCount(line.Item, bag);
            if (carried != 0 && Unneeded(line.Item, potStock, bag))
            {
                worth += carried * Shop.SellPrice(line.Item.basePrice);
            }
        }
        return (float)worth;
    }

    private float CarriedCount(ItemData record) => Carried(static (item, id) => item.itemData.itemId == id, record.itemId);

    // From the bag's counts when a reckoning over many goods has them: the same sums, each found at once.
    private float CarriedCount(ItemData record, Dictionary<int, double>? bag) =>
        bag is null ? CarriedCount(record) : (float)bag.GetValueOrDefault(record.itemId);

    /// <summary>What the bag holds of each item, summed as <see cref="Carried"/> sums it (in double, in the bag's order).</summary>
    private Dictionary<int, double> BagCounts()
    {
        Dictionary<int, double> counts = [];
        foreach (Item item in Player.StoreItem)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(counts, item.itemData.itemId, out _) += item.num;
        }
        return counts;
    }

    private int FoodCount() => (int)Carried(static (item, _) => item.IsFood(), 0);

    // Asked for every line of every known shop at each step: summed as Enumerable.Sum does (in double), without iterators.
    private float Carried<T>(Func<Item, T, bool> which, T state)
    {
        double count = 0;
        foreach (Item item in Player.StoreItem)
        {
            if (which(item, state))
            {
                count += item.num;
            }
        }
        return (float)count;
    }

    /// <summary>The food the bot would buy: the cheapest, or for a thrifty player the one that fills most for its price.</summary>
    private int BestFood(List<ShopPriceCell> cells, Predicate<ShopPriceCell> wanted)
    {
        float Cost(ShopPriceCell cell) => tactics.KeepsPurse ? cell.buyPrice / Math.Max(1, cell.ItemData.param1) : cell.buyPrice;
        int found = -1;
        for (int i = 0; i < cells.Count; i++)
        {
            if (wanted(cells[i]) && (found < 0 || Cost(cells[i]) < Cost(cells[found])))
            {
                found = i;
            }
        }
        return found;
    }

    /// <summary>A weapon or armour worth more in a fight than the best of its kind the bot has.</summary>
    private bool Better(ItemData record)
    {
        ItemType? kind = KindOf(record);
        return kind is { } owned && Worth(record) > BestOwned(owned);
    }

    /// <summary>The worth of the best piece of <paramref name="kind"/> carried or worn, 0 when there is none.</summary>
    private float BestOwned(ItemType kind)
    {
        float best = 0;
        bool any = false;
        Weigh(Player.StoreItem);
        Weigh(Player.EquipWeapon);
        return best;

        void Weigh(List<Item> items)
        {
            foreach (Item item in items)
            {
                if (KindOf(item.itemData) == kind && Worth(item.itemData) is var worth && (!any || worth > best))
                {
                    (best, any) = (worth, true);
                }
            }
        }
    }

    // Asked for every recipe at each step: the bag and the worn pieces looked through without iterators.
    private bool Owned(ItemData record) => Holds(Player.StoreItem, record.itemId) || Holds(Player.EquipWeapon, record.itemId);

    private static bool Holds(List<Item> items, int itemId)
    {
        foreach (Item item in items)
        {
            if (item.itemData.itemId == itemId)
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerable<Item> Owned() => Player.StoreItem.Concat(Player.EquipWeapon);

    private static ItemType? KindOf(ItemData record) =>
        record.itemType.Contains(ItemType.WEAPON) ? ItemType.WEAPON : record.itemType.Contains(ItemType.ARMOR) ? ItemType.ARMOR : null;

    /// <summary>A weapon's expected damage, an armour's total defence; nothing else counts.</summary>
    private static float Worth(ItemData record) => KindOf(record) switch
    {
        ItemType.WEAPON => FireTable.GetEXFloat(record.damageLine),
        ItemType.ARMOR => record.totalDefense,
        _ => 0,
    };
}
