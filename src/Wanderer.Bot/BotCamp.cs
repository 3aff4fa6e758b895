using System.Globalization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Windows;

namespace Wanderer.Bot;

/// <summary>
/// Keeping camp through the cart's pages: eating when hungry, wearing the best weapons, armour and soul jar it
/// carries, putting elixirs on what it wears, swallowing one before a hard fight (or when it has spares
/// and none working), dropping the spare weapons and armour (and, carefully, the weakest herbs) once the
/// store grows long, and brewing when it carries herbs, fewer elixirs than it keeps and the money beyond what
/// a smithy would ask for the stones it carries.
/// </summary>
public sealed partial class BotPlayer
{
    /// <summary>Searches between two visits to the cart when hunger does not bring one sooner.</summary>
    private const int CampEvery = 30;

    /// <summary>A store longer than this is cleared of what the bot has no use for.</summary>
    private const int LongStore = 24;

    /// <summary>The price from which a herb is a treasure, kept for the pot however long the store.</summary>
    private const int TreasurePrice = 50;

    /// <summary>Pieces the bot puts in the pot for one brew.</summary>
    private const int PotPieces = 4;

    /// <summary>The rank colour from which a met monster is always a hard fight: purple, and red.</summary>
    private const int HardFight = 3;

    private int nextCamp = CampEvery;

    // The cart's widgets found so far, by name.
    private readonly Dictionary<string, Node> camp = [];

    private Player Wanderer => logic.player;

    /// <summary>Visits the cart when hungry or when its turn comes; true when it did.</summary>
    private bool KeepCamp()
    {
        if (!NeedsFood() && Summary.searches < nextCamp)
        {
            return false;
        }
        nextCamp = Summary.searches + CampEvery;
        OpenPage("toStore");
        EatWhileHungry();
        WearBest(item => item.IsArmor(), item => item.itemData.totalDefense, 1);
        // A soul jar is worn as a weapon, so one of the weapon places is kept for it.
        WearBest(item => item.IsWeapon() && !item.IsSoulHandler(), Damage, global::Wanderer.Game.GameLogic.Center.Car.Store.Store.MaxWeapons - 1);
        WearBest(item => item.IsSoulHandler(), item => item.num, 1);
        UseElixirs();
        if (Wanderer.StoreItem.Count > LongStore)
        {
            DropUseless();
        }
        Tap("leave");
        if (Wanderer.GetMoney() > trade.BrewingReserve() && Wanderer.StoreItem.Count(i => i.IsElixir()) < tactics.ElixirsKept
            && Wanderer.StoreItem.Exists(i => i.itemData.itemType.Contains(ItemType.MEDICINE)))
        {
            OpenPage("toMedicine");
            Brew();
            Tap("leave");
        }
        return true;
    }

    /// <summary>Away from an adventure (on a route, in a shop), a player who minds his hunger eats where he stands.</summary>
    private bool EatOnTheWay()
    {
        if (!tactics.MindsHunger || logic.Center.Adventure.Node.ActiveInHierarchy || Wanderer.hunger >= HungryBelow || Food() < 0)
        {
            return false;
        }
        OpenPage("toStore");
        EatWhileHungry();
        Tap("leave");
        return true;
    }

    private void OpenPage(string page)
    {
        Tap("car");
        Tap(page);
    }

    /// <summary>The store's first food that is not a herb for the pot, else any food; -1 when there is none.</summary>
    private int Food()
    {
        int plain = Wanderer.StoreItem.FindIndex(i => i.IsFood() && !i.itemData.itemType.Contains(ItemType.MEDICINE));
        return plain >= 0 ? plain : Wanderer.StoreItem.FindIndex(i => i.IsFood());
    }

    /// <summary>Hungry, or hurt while there is still room to eat (food heals as it fills); and food at hand.</summary>
    private bool NeedsFood() =>
        (Wanderer.hunger < HungryBelow || (IsHurt && Wanderer.hunger < Wanderer.totalHunger)) && Food() >= 0;

    private void EatWhileHungry()
    {
        while (NeedsFood() && Food() is var food)
        {
            Cell("StoreGrid", food);
            Tap("StoreButton1");
            Summary.meals++;
        }
    }

    /// <summary>Wears the best of a kind up to the number allowed, taking off a worse one to make room.</summary>
    private void WearBest(Func<Item, bool> kind, Func<Item, float> worth, int allowed)
    {
        while (Best(Wanderer.StoreItem, kind, worth, best: true) is var candidate and >= 0)
        {
            Item item = Wanderer.StoreItem[candidate];
            if (Wanderer.EquipWeapon.Count(kind) >= allowed)
            {
                int worst = Best(Wanderer.EquipWeapon, kind, worth, best: false);
                if (worth(Wanderer.EquipWeapon[worst]) >= worth(item))
                {
                    return;
                }
                Cell("WornGrid", worst);
                Tap("StoreButton1");
                candidate = Wanderer.StoreItem.IndexOf(item);
            }
            Cell("StoreGrid", candidate);
            Tap("StoreButton1");
            if (!Wanderer.EquipWeapon.Contains(item))
            {
                throw new InvalidOperationException($"wearing {item.GetName(logic.Game.Text)} was refused: {logic.Game.Windows.MessageWindow!.message!.Text}");
            }
        }
    }

    private static int Best(List<Item> items, Func<Item, bool> kind, Func<Item, float> worth, bool best)
    {
        int found = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (kind(items[i]) && (found < 0 || (best ? worth(items[i]) > worth(items[found]) : worth(items[i]) < worth(items[found]))))
            {
                found = i;
            }
        }
        return found;
    }

    private static float Damage(Item weapon) => weapon.itemData.damageLine.Sum(line => FireTable.CalLineEx(line.damages, 0, false));

    /// <summary>Every elixir goes on a worn weapon or armour that has none, as long as one is bare.</summary>
    private void UseElixirs()
    {
        while (Wanderer.StoreItem.FindIndex(i => i.IsElixir()) is var elixir and >= 0)
        {
            Item taken = Wanderer.StoreItem[elixir];
            // The manual's elixirs strengthen a blow: on an armour they would strengthen the monster's.
            int bare = tactics.ReadsManual
                ? Wanderer.EquipWeapon.FindIndex(i => i.IsWeapon() && !i.IsSoulHandler() && i.addElixir is null)
                : Wanderer.EquipWeapon.FindIndex(i => (i.IsWeapon() || i.IsArmor()) && i.addElixir is null);
            Cell("StoreGrid", elixir);
            if (bare >= 0)
            {
                Tap("StoreButton1");
                Cell("WornGrid", bare);
                Tap("StoreButton2");
                Summary.elixirsApplied++;
            }
            else
            {
                SwallowSpare();
                return;
            }
            if (Wanderer.StoreItem.Contains(taken))
            {
                throw new InvalidOperationException("an elixir stayed in the store after it was used");
            }
        }
    }

    /// <summary>With nothing working and more spares than the one kept for a hard fight, one is swallowed now.</summary>
    private void SwallowSpare()
    {
        if (Wanderer.addElixir is null && Wanderer.StoreItem.Count(i => i.IsElixir()) > 1)
        {
            Cell("StoreGrid", Wanderer.StoreItem.FindIndex(i => i.IsElixir()));
            Tap("StoreButton2");
            Summary.elixirsEaten++;
        }
    }

    /// <summary>
    /// Before a hard fight (a monster above the worn soul's level, or a purple or red one: grown on the
    /// wanderer's own wins, or his killer come back) a spare elixir is swallowed, unless one is working
    /// already. True when it was.
    /// </summary>
    private bool PrepareForHardFight(IMeetObj met)
    {
        int elixir = Wanderer.StoreItem.FindIndex(i => i.IsElixir());
        if (met is not MonsterMeetObj monster || !IsHard(monster) || Wanderer.addElixir is not null || elixir < 0)
        {
            return false;
        }
        OpenPage("toStore");
        Cell("StoreGrid", elixir);
        Tap("StoreButton2");
        Summary.elixirsEaten++;
        Tap("leave");
        return true;
    }

    private bool IsHard(MonsterMeetObj monster) =>
        monster.color >= HardFight || monster.MonsterData.monsterLevel > Wanderer.currentSoul!.MonsterData.monsterLevel;

    /// <summary>
    /// Drops the spare weapons and armour, worse than what it wears, and the weakest herbs and parts beyond the
    /// kinds it keeps for the pot. Stones and treasures stay: the smithy takes stones and a shop pays for the rest.
    /// </summary>
    private void DropUseless()
    {
        while (Wanderer.StoreItem.FindIndex(IsSpare) is var spare and >= 0)
        {
            Drop(spare);
        }
        while (Wanderer.StoreItem.Count(IsPotHerb) > tactics.HerbsKept)
        {
            Drop(Best(Wanderer.StoreItem, IsPotHerb, item => item.itemData.medicinePower, best: false));
        }
    }

    private void Drop(int index)
    {
        int before = Wanderer.StoreItem.Count;
        Cell("StoreGrid", index);
        Tap("StoreButton3");
        if (Wanderer.StoreItem.Count != before - 1)
        {
            throw new InvalidOperationException("the drop button did not drop");
        }
    }

    private static bool IsSpare(Item item) => !item.IsSoulHandler() && (item.IsWeapon() || item.IsArmor());

    /// <summary>A herb or part only the pot has a use for: not food, and not a treasure a shop pays well for.</summary>
    private static bool IsPotHerb(Item item) => item.itemData.itemType is [ItemType.MEDICINE] && item.itemData.basePrice < TreasurePrice;

    /// <summary>A few pieces in the pot (at random, or as the manual teaches), brewed when the shown price is within the money.</summary>
    private void Brew()
    {
        List<Item> bag = logic.Center.Car.Medicine.bagItem;
        if (tactics.ReadsManual)
        {
            List<int> pieces = BotPot.Choose(bag);
            if (pieces.Count == 0)
            {
                return;
            }
            foreach (int id in pieces)
            {
                Cell("IngredientGrid", bag.FindIndex(i => i.itemData.itemId == id));
                Tap("MedicineButton1");
            }
        }
        else
        {
            for (int piece = 0; piece < PotPieces && bag.Count > 0; piece++)
            {
                Cell("IngredientGrid", choice.Range(0, bag.Count));
                Tap("MedicineButton1");
            }
        }
        int price = int.Parse(Named<Label>("PriceText").Text, CultureInfo.InvariantCulture);
        // The pot waits for the smithy: the stones of a piece are rarer than herbs.
        if (price + trade.BrewingReserve() > Wanderer.GetMoney())
        {
            return;
        }
        int elixirs = Wanderer.StoreItem.Count(i => i.IsElixir());
        Tap("Brew");
        if (Wanderer.StoreItem.Count(i => i.IsElixir()) != elixirs + 1)
        {
            throw new InvalidOperationException($"brewing at {price} with {Wanderer.GetMoney()} money made no elixir");
        }
        Summary.elixirsBrewed++;
    }

    private void Cell(string gridName, int index)
    {
        Press((Button)Named<GridLayout>(gridName).Children[index]);
        Frame();
    }

    /// <summary>The widget of that name, looked for in the whole scene only the first time: the cart's pages are built with the scene and stay.</summary>
    private T Named<T>(string name)
        where T : Node
    {
        if (camp.TryGetValue(name, out Node? kept) && kept is T widget && widget.Name == name && widget.Scene == host.Scene)
        {
            return widget;
        }
        T found = host.Find<T>(name);
        camp[name] = found;
        return found;
    }

    private void Tap(string button)
    {
        host.ClickButton(button);
        Frame();
    }

    /// <summary>One frame, so the grids rebuild, and the shown texts checked as after every action.</summary>
    private void Frame()
    {
        host.RunFrames(1);
        Check();
    }
}
