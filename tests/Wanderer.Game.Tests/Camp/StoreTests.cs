/*
 * Runs the store page from the player's side: a test fills the store or the worn list, opens the
 * page, clicks cells and action buttons, then checks the lists, the item, the message and what the
 * page shows. Cells are addressed by position and the money holds cell 0, so the first item given
 * sits at cell 1. The buttons act on the chosen item, which is why a cell click comes before a
 * button click. Brewed and WeaponJar build items that are not taken straight from a content
 * record.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using static Wanderer.Game.Tests.Camp.CampHost;

namespace Wanderer.Game.Tests.Camp;

/// <summary>The store page driven through its cells and buttons: eating, wearing, taking off, dropping and applying elixirs.</summary>
public sealed class StoreTests
{
    /// <summary>
    /// These ids double as positions in the content's item list, which Record indexes directly, so
    /// they depend on that list's order.
    /// </summary>
    private const int Rations = 1;
    private const int Hatchet = 18;
    private const int Dagger = 21;
    private const int PaddedCoat = 22;
    private const int LeatherJerkin = 23;

    private static readonly string[] Locales = ["en", "zh-Hans"];

    public static TheoryData<string> BothLocales => [.. Locales];

    [Theory]
    [MemberData(nameof(BothLocales))]
    public void EatingOnePieceUpdatesTheCountAndTheLastOneClosesThePopUp(string locale)
    {
        using CampHost camp = Start(locale);
        // 100 leaves room for a piece worth 30, which gives the 130 checked below.
        camp.Game.Player.hunger = 100;
        Item rations = camp.Give(Rations, 2);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        Assert.Equal([camp.Button("食用"), camp.Button("食用2"), camp.Button("dropAll")], camp.Buttons("Store"));
        camp.Click("StoreButton1");

        Assert.Equal(130, camp.Game.Player.hunger);
        // The cell shows the name and the remaining count, and the pop-up stays open because a
        // piece is left.
        Assert.Equal(rations.GetName(camp.Game.Text) + " 1", camp.Cells("StoreGrid")[1]);
        Assert.True(camp.Shows("StoreDes"));

        camp.Click("StoreButton1");
        Assert.DoesNotContain(rations, camp.Stored);
        // With the stack gone, the money's cell is the one that remains.
        Assert.Single(camp.Cells("StoreGrid"));
        Assert.False(camp.Shows("StoreDes"));
    }

    // Rations fill by 30: at 95 of 100 one piece fills the wanderer.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void EatingAllStopsWhenFullOrWhenTheStackIsGoneAndSaysWhatItAte(int pieces, int left)
    {
        using CampHost camp = Start();
        // One piece would take 95 to 125, which is capped at 100, so eating stops there: 3 pieces
        // leave 2, a single piece leaves 0, and the message is the same.
        camp.Game.Player.totalHunger = 100;
        camp.Game.Player.hunger = 95;
        Item rations = camp.Give(Rations, pieces);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton2");

        Assert.Equal(100, camp.Game.Player.hunger);
        // An eaten-up stack leaves the store, so absence counts as 0 and the count on the removed
        // item is not consulted.
        Assert.Equal(left, camp.Stored.Contains(rations) ? rations.num : 0);
        Assert.Equal("Ate Dry Rations ×1 · Hunger: 100/100 · You are full", camp.Game.Message);
    }

    [Fact]
    public void EatingWhenFullOnlySaysSo()
    {
        using CampHost camp = Start();
        // Hunger is not set here: the test counts on a new game starting with the wanderer full.
        Item rations = camp.Give(Rations, 2);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton1");

        Assert.Equal(camp.UiText("饱了"), camp.Game.Message);
        Assert.Equal(2, rations.num);
    }

    [Theory]
    [MemberData(nameof(BothLocales))]
    public void WearingAndTakingOffMoveTheSameItemBetweenTheGrids(string locale)
    {
        using CampHost camp = Start(locale);
        // For a weapon num is its remaining condition, not a stack size. Starting at 31 of 40
        // shows whether wearing and taking off carry the value along or reset it.
        Item hatchet = camp.Give(Hatchet, 31);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        Assert.Equal(hatchet.GetName(camp.Game.Text) + " 31/40", camp.Cells("StoreGrid")[1]);
        Assert.True(camp.Shows("StoreWeaponTable"));
        Assert.False(camp.Shows("StoreDesText"));
        // One mark shows at a time, in the grid that holds the chosen item; the pair flips once
        // the worn cell is clicked.
        Assert.Equal((true, false), (camp.Shows("StoreGridChosenMark"), camp.Shows("WornGridChosenMark")));
        camp.Click("StoreButton1");

        Assert.Same(hatchet, Assert.Single(camp.Worn));
        Assert.Equal([hatchet.GetName(camp.Game.Text) + " 31/40"], camp.Cells("WornGrid"));
        Assert.False(camp.Shows("StoreDes"));

        camp.ClickCell("WornGrid", 0);
        Assert.Equal(camp.Button("脱下"), camp.Buttons("Store")[0]);
        Assert.Equal((false, true), (camp.Shows("StoreGridChosenMark"), camp.Shows("WornGridChosenMark")));
        camp.Click("StoreButton1");

        Assert.Empty(camp.Worn);
        // The item taken off goes to the end of the store, and it must be the very object that was
        // worn, not a copy with the same numbers.
        Assert.Same(hatchet, camp.Stored[^1]);
        Assert.Equal(31, hatchet.num);
    }

    /// <summary>
    /// A row holds the ids already worn, the id to put on and the key of the refusal text; -1 asks
    /// for the jar from WeaponJar instead of a record.
    /// </summary>
    public static TheoryData<int[], int, string> RefusedWear => new()
    {
        // Three weapons and a soul jar that is also a weapon make four.
        { [Hatchet, Hatchet, Dagger, -1], Dagger, "最多4" },
        { [PaddedCoat], LeatherJerkin, "已有甲" },
    };

    [Theory]
    [MemberData(nameof(RefusedWear))]
    public void AFifthWeaponOrASecondArmourIsRefused(int[] worn, int wearing, string message)
    {
        using CampHost camp = Start();
        foreach (int id in worn)
        {
            // The pieces go straight into the worn list without passing the page's checks, so the
            // test starts exactly at the limit: four weapons, or one armour.
            camp.Worn.Add(id < 0 ? new Item(WeaponJar()) : new Item(Record(id)));
        }
        Item item = camp.Give(wearing, 1);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton1");

        Assert.Equal(camp.UiText(message), camp.Game.Message);
        Assert.Contains(item, camp.Stored);
        // A refusal must change neither list: the item is still stored and the worn count is what
        // it was.
        Assert.Equal(worn.Length, camp.Worn.Count);
    }

    [Fact]
    public void TheIncenseDrivesEverySensedMonsterOffAndIsKept()
    {
        using CampHost camp = Start();
        Item incense = camp.Give(7, 1);
        List<IAdventureObj?> monsters = camp.Game.Logic.Center.Adventure.monsters;
        // At least one monster must be sensed beforehand, or the later check that all are FAR
        // would pass without the incense doing anything. OfType also skips null entries in the
        // list.
        Assert.Contains(monsters.OfType<IAdventureObj>(), m => m.closeType != CloseType.FAR);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        Assert.Equal([camp.Button("使用"), camp.Button("dropAll")], camp.Buttons("Store"));
        camp.Click("StoreButton1");

        Assert.All(monsters.OfType<IAdventureObj>(), m => Assert.Equal(CloseType.FAR, m.closeType));
        Assert.Equal(1, incense.num);
    }

    [Theory]
    [MemberData(nameof(BothLocales))]
    public void DroppingRemovesTheWholeStack(string locale)
    {
        using CampHost camp = Start(locale);
        Item rations = camp.Give(Rations, 7);
        camp.OpenStore();

        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton3");

        Assert.DoesNotContain(rations, camp.Stored);
        // The one entry left is the money, so the drop took all 7 pieces and touched nothing else.
        Assert.Single(camp.Stored);
        Assert.False(camp.Shows("StoreDes"));
        Assert.Equal(locale == "en" ? "Dropped Dry Rations ×7" : "丢下干粮×7", camp.Game.Message);
    }

    // The money is the store's first entry, which every payment counts on; the forest lord's seal is a title.
    [Theory]
    [InlineData(ReservedItem.Money)]
    [InlineData(ReservedItem.Reward)]
    public void MoneyAndTheForestSealCannotBeDropped(int itemId)
    {
        using CampHost camp = Start();
        camp.Game.Player.AddMoney(30);
        // AddMoney has already filled the money entry, so only the seal has to be given.
        if (itemId != ReservedItem.Money)
        {
            camp.Give(itemId, 1);
        }
        camp.OpenStore();

        camp.ClickCell("StoreGrid", camp.Stored.FindIndex(i => i.itemData.itemId == itemId));

        // The pop-up must be open first, since a hidden drop button proves nothing while no item
        // is shown.
        Assert.True(camp.Shows("StoreDes"));
        Assert.False(camp.Shows("StoreButton3"));
    }

    [Theory]
    [MemberData(nameof(BothLocales))]
    public void AnElixirWaitsThroughOtherChoicesAndGoesOnAnEquippedWeapon(string locale)
    {
        using CampHost camp = Start(locale);
        var hatchet = new Item(Record(Hatchet));
        camp.Worn.Add(hatchet);
        camp.Give(Rations, 1);
        Item elixir = Brewed(camp);
        camp.OpenStore();

        // The store holds money, rations and elixir in that order, so the elixir is cell 2.
        camp.ClickCell("StoreGrid", 2);
        Assert.Equal(camp.UiText("选择丹药"), camp.Game.Message);
        Assert.Equal([camp.Button("使用"), camp.Button("食用"), camp.Button("dropAll")], camp.Buttons("Store"));
        // Button 1 does not spend the elixir; it sets it waiting, with the hint on show, until a
        // weapon is chosen.
        camp.Click("StoreButton1");
        Assert.Equal(camp.UiText("涂抹丹药"), camp.Text("ElixirHint"));

        // Choosing the rations in between must not end the wait.
        camp.ClickCell("StoreGrid", 1);
        Assert.True(camp.Shows("ElixirHint"));
        camp.ClickCell("WornGrid", 0);
        // The waiting elixir adds an apply action after the take-off action.
        Assert.Equal(camp.Button("选择附着"), camp.Buttons("Store")[1]);
        camp.Click("StoreButton2");

        Assert.Same(elixir, hatchet.addElixir);
        Assert.DoesNotContain(elixir, camp.Stored);
        Assert.False(camp.Shows("ElixirHint"));
        Assert.Contains(Item.GetElixirDesWithTime(camp.Game.Text, elixir), camp.Text("WeaponText"));
        // The description ends with the elixir's num, the 50 set in Brewed.
        Assert.EndsWith("50", Item.GetElixirDesWithTime(camp.Game.Text, elixir));
        // With the elixir applied the wait is over, so the apply action is gone and taking off
        // remains.
        Assert.Equal([camp.Button("脱下")], camp.Buttons("Store"));
    }

    [Fact]
    public void ReopeningThePageCancelsAWaitingElixir()
    {
        using CampHost camp = Start();
        camp.Worn.Add(new Item(Record(Hatchet)));
        Brewed(camp);
        camp.OpenStore();
        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton1");

        // Leaving and opening again must drop the wait, so the hatchet chosen next offers no apply
        // action.
        camp.Click("leave");
        camp.OpenStore();
        camp.ClickCell("WornGrid", 0);

        Assert.False(camp.Shows("ElixirHint"));
        Assert.DoesNotContain(camp.Button("选择附着"), camp.Buttons("Store"));
    }

    [Fact]
    public void AnElixirEatenWhileItWaitsCannotBeAppliedAfterwards()
    {
        using CampHost camp = Start();
        var hatchet = new Item(Record(Hatchet));
        camp.Worn.Add(hatchet);
        Item elixir = Brewed(camp);
        camp.OpenStore();
        camp.ClickCell("StoreGrid", 1);
        camp.Click("StoreButton1");

        // Button 2 eats the elixir that button 1 has just set waiting. It moves to the player's
        // addElixir, and if the wait outlived that, one elixir could serve both the player and the
        // hatchet.
        camp.Click("StoreButton2");
        camp.ClickCell("WornGrid", 0);

        Assert.Same(elixir, camp.Game.Player.addElixir);
        Assert.DoesNotContain(camp.Button("选择附着"), camp.Buttons("Store"));
        Assert.Null(hatchet.addElixir);
    }

    // After an equipped item is chosen the store item's leftover buttons stay, but act on nothing.
    [Fact]
    public void AButtonLeftFromAStoreItemDoesNothingToAnEquippedOne()
    {
        using CampHost camp = Start();
        camp.Worn.Add(new Item(Record(Hatchet)));
        camp.Give(Rations, 3);
        camp.OpenStore();
        camp.ClickCell("StoreGrid", 1);
        camp.ClickCell("WornGrid", 0);

        camp.Click("StoreButton3");

        // The two entries are the money and the rations: the click dropped neither the earlier
        // choice nor the hatchet.
        Assert.Equal(2, camp.Stored.Count);
        Assert.Single(camp.Worn);
    }

    [Fact]
    public void AChosenItemAndItsButtonsFollowALanguageChange()
    {
        using CampHost camp = Start();
        // The hatchet takes its num from the record, hence 40/40 below, and the effect's 2 shows
        // up as 2.00 in the Chinese description.
        var hatchet = new Item(Record(Hatchet)) { addElixir = new Item(camp.Game.Registry.GetMedicine(), [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 2)]) { num = 50 } };
        camp.Worn.Add(hatchet);
        camp.OpenStore();
        camp.ClickCell("WornGrid", 0);

        camp.Game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.ChineseSimplified);
        // The page is not touched after the switch; a single frame has to be enough to refresh
        // cells, buttons and description.
        camp.Game.Host.RunFrames(1);

        Assert.Equal(["柴刀 40/40"], camp.Cells("WornGrid"));
        Assert.Equal(TestContent.ZhHans("InteractButton", "脱下"), camp.Buttons("Store")[0]);
        Assert.Equal(hatchet.GetDes(camp.Game.Text), camp.Text("WeaponText"));
        Assert.Contains("2.00火伤害", camp.Text("WeaponText"));
    }

    /// <summary>
    /// A name too long for one line, even shrunk to the smallest text, grows every cell of its grid until it fits whole
    /// above its count; a language of short names gives the room back. The cells stay in reach and the chosen one's mark goes round it.
    /// </summary>
    [Fact]
    public void ALongNameGrowsTheCellsOfItsGridAndShortNamesGiveTheRoomBack()
    {
        using CampHost camp = Start();
        ItemData eye = TestContent.Bundle.AllScriptable.itemDatas.First(d => d.nameKey == "whitestag_eye");
        camp.Give(Rations, 2);
        camp.Give(eye.itemId, 1);
        camp.OpenStore();
        GridLayout grid = camp.Game.Host.Find<GridLayout>("StoreGrid");
        float least = Game.GameLogic.Center.Car.CampLayout.Cell.Y;
        // Lays the page out, checks that the last line of each name ends inside its label, with
        // half a unit allowed for rounding, and returns the grid's cell height. Called once per
        // language, so both heights come from a fresh layout.
        float Fitted()
        {
            camp.Game.Host.Canvas.Layout();
            foreach (Label name in grid.Children.Select(c => c.GetComponent<Game.Ui.SmallButton>()!.text!.text!))
            {
                Assert.True(name.Lines[^1].Y + name.Lines[^1].Height <= name.Rect.Height + 0.5f, $"{name.Text} in {name.Rect}");
            }
            return grid.CellSize.Y;
        }

        float english = Fitted();
        camp.ClickCell("StoreGrid", 2);
        Assert.True(english > least);
        // The mark is 6 units taller than the cell, so it has to follow the grown height rather
        // than the least one.
        Assert.Equal(english + 6, camp.Game.Host.Find<Image>("StoreGridChosenMark").Rect.Height);

        camp.Game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.ChineseSimplified);
        camp.Game.Host.RunFrames(2);
        Assert.Equal(least, Fitted());
    }

    private static ItemData WeaponJar()
    {
        // The jar keeps the capture tool's id and text keys but gains the weapon type. It is a new
        // record, so the one Record returns stays unchanged for other tests.
        ItemData jar = Record(ReservedItem.CaptureTool);
        return new ItemData { itemId = jar.itemId, nameKey = jar.nameKey, desKey = jar.desKey, itemType = [ItemType.SOUL_HANDLER, ItemType.WEAPON] };
    }

    /// <summary>A brewed elixir of one effect in the store, as the brewing page leaves it.</summary>
    private static Item Brewed(CampHost camp)
    {
        // The num of 50 is set by hand because the elixir is built directly and not through the
        // brewing page.
        var elixir = new Item(camp.Game.Registry.GetMedicine(), [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 21)]) { num = 50 };
        camp.Game.Logic.AddOneItemToPlayer(elixir);
        return elixir;
    }
}
