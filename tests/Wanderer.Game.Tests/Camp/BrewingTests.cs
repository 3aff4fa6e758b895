/*
 * Checks how a pot of herbs becomes an elixir, first by calling CalResult on made-up records and
 * then by clicking through the page. The herbs shift a tendency for each of the five elements, and
 * the tendency of a herb's own element decides what its pieces give: the main effect at 105
 * percent when positive, the side effect at 95 percent when negative, or half of both when
 * neutral. CalResult also refreshes the result and price texts. Brewing through the page then
 * takes the herbs and the money and stores the elixir.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using static Wanderer.Game.Tests.Camp.CampHost;

namespace Wanderer.Game.Tests.Camp;

/// <summary>The rules of the pot, on made-up ingredients, and the brewing page driven through its cells and buttons.</summary>
public sealed class BrewingTests
{
    /// <summary>
    /// Ids of records in the game's own content, whose powers and prices the expected numbers below
    /// rely on.
    /// </summary>
    private const int Mugwort = 50;
    private const int ThornVine = 55;
    private const int FrostLily = 59;
    private const int Angelica = 52;

    /// <summary>
    /// Two records for the worked example. B has no side effect, so it can add only one cell to a
    /// result.
    /// </summary>
    private static readonly ItemData A = Herb(FiveElementEnum.wood, 10, MedicineEffectEnum.AddFire, MedicineEffectEnum.DecIce, cost: 3);
    private static readonly ItemData B = Herb(FiveElementEnum.water, 5, MedicineEffectEnum.AddDefense, MedicineEffectEnum.NONE, cost: 4);

    [Fact]
    public void TheWorkedExampleToTheLastDigit()
    {
        using CampHost camp = Start("zh-Hans");
        MedicineResult result = camp.Medicine.MedicineResult!;

        result.CalResult([Piece(A, 2), Piece(B, 1)]);

        // A's two pieces weigh 20 as wood and B's one weighs 5 as water. Water feeds wood, +5;
        // wood feeds fire, +20, while water checks it, -5, which leaves 15; and wood checks earth,
        // -20.
        Assert.Equal([0f, 5, 0, 15, -20], result.tendencies);
        // Wood stands at 5, enough to strengthen both pieces of A, so its side effect is gone.
        // Water stands at 0, so B is neutral and gives half of its 5.
        Assert.Equal([(MedicineEffectEnum.AddFire, 10 * 1.05f * 2), (MedicineEffectEnum.AddDefense, 2.5f)], Effects(result));
        Assert.Equal("21.00火伤害、总防御增加2.50", camp.Text("ResultText"));
        // Two pieces at 3 and one at 4.
        Assert.Equal("10", camp.Text("PriceText"));

        // CalResult is not called again: the text on show must follow the change of language by
        // itself.
        camp.Game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.English);
        Assert.Equal("21.00 fire damage and Defence up 2.50", camp.Text("ResultText"));
    }

    [Fact]
    public void ANegativeTendencyGivesOnlyTheSideEffectAtNinetyFivePercent()
    {
        using CampHost camp = Start();
        MedicineResult result = camp.Medicine.MedicineResult!;
        ItemData earth = Herb(FiveElementEnum.earth, 4, MedicineEffectEnum.AddDefense, MedicineEffectEnum.DecDefense);

        // The wood herb checks earth by 10, which weakens both earth pieces; wood itself stays balanced.
        result.CalResult([Piece(A, 1), Piece(earth, 2)]);

        // Wood stands at 0, so A gives half of 10 on both sides. Earth stands at -10, which covers
        // both earth pieces: 4 × 0.95 × 2 = 7.6 of the side effect and nothing of the main one.
        Assert.Equal(
            [(MedicineEffectEnum.AddFire, 5f), (MedicineEffectEnum.DecIce, 5f), (MedicineEffectEnum.DecDefense, 4 * 0.95f * 2)],
            Effects(result));
    }

    [Fact]
    public void TheBudgetIsSpentInPiecesAndWhatItDoesNotReachIsNeutral()
    {
        using CampHost camp = Start();
        MedicineResult result = camp.Medicine.MedicineResult!;
        ItemData feeder = Herb(FiveElementEnum.wood, 1, MedicineEffectEnum.NONE, MedicineEffectEnum.NONE);
        ItemData first = Herb(FiveElementEnum.fire, 10, MedicineEffectEnum.AddFire, MedicineEffectEnum.DecIce);
        ItemData second = Herb(FiveElementEnum.fire, 10, MedicineEffectEnum.AddIce, MedicineEffectEnum.NONE);

        // Two wood pieces raise fire by 2: two of the first fire herb's three pieces are strengthened.
        result.CalResult([Piece(feeder, 2), Piece(first, 3), Piece(second, 1)]);

        Assert.Equal(2, result.tendencies[(int)FiveElementEnum.fire]);
        // The third piece of the first herb finds the budget spent and gives 5 of each effect,
        // which joins the 21 already in the AddFire cell. The second herb comes later in the pot,
        // so it is neutral as well.
        Assert.Equal(
            [(MedicineEffectEnum.AddFire, (10 * 1.05f * 2) + 5), (MedicineEffectEnum.DecIce, 5f), (MedicineEffectEnum.AddIce, 5f)],
            Effects(result));
    }

    [Fact]
    public void EqualEffectsOnTwoMonsterGroupsStayInTwoCells()
    {
        using CampHost camp = Start();
        MedicineResult result = camp.Medicine.MedicineResult!;
        ItemData wolves = Herb(FiveElementEnum.gold, 2, MedicineEffectEnum.AddAnimalTargetAttack, MedicineEffectEnum.NONE, MonsterGroupEnum.G0);
        ItemData birds = Herb(FiveElementEnum.gold, 2, MedicineEffectEnum.AddAnimalTargetAttack, MedicineEffectEnum.NONE, MonsterGroupEnum.G1);

        // Nothing feeds or checks gold here, so each piece gives 1. The last wolf piece must join
        // the first cell although the bird piece stands between them.
        result.CalResult([Piece(wolves, 1), Piece(birds, 1), Piece(wolves, 1)]);

        Assert.Equal([(int)MonsterGroupEnum.G0, (int)MonsterGroupEnum.G1], result.effectResult!.Select(c => c.param));
        Assert.Equal([2f, 1f], result.effectResult!.Select(c => c.effect));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void BrewingThroughThePageTakesTheHerbsAndTheMoneyAndGivesTheElixir(string locale)
    {
        using CampHost camp = Start(locale);
        camp.Game.Player.AddMoney(20);
        Item mugwort = camp.Give(Mugwort, 3);
        camp.OpenBrewing();

        camp.ClickCell("IngredientGrid", 0);
        camp.Click("MedicineButton1");
        camp.Click("MedicineButton1");

        // The grid counts down as pieces go into the pot, but the item itself keeps its 3 until
        // the brew is paid for.
        Assert.Equal([Item.GetName(camp.Game.Text, mugwort.itemData) + " 1"], camp.Cells("IngredientGrid"));
        Assert.Equal([Item.GetName(camp.Game.Text, mugwort.itemData) + " 2"], camp.Cells("PotGrid"));
        Assert.Equal(3, mugwort.num);
        string predicted = camp.Text("ResultText");
        // One kind of herb alone leaves its own element at 0, so both effects come at half
        // strength, 1 a piece.
        Assert.Equal(Item.GetElixirDes(camp.Game.Text, [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 2), new MedicineEffectCell(MedicineEffectEnum.DecIce, 0, 2)]), predicted);
        Assert.Equal("2", camp.Text("PriceText"));

        camp.Click("Brew");

        Assert.Equal(18, camp.Game.Player.GetMoney());
        Assert.Equal(1, mugwort.num);
        Item elixir = Assert.Single(camp.Stored, i => i.IsElixir());
        // One brew gives 50 portions, however many pieces went in.
        Assert.Equal(50, elixir.num);
        Assert.Equal(predicted, Item.GetElixirDes(camp.Game.Text, elixir.effectCellList));
        Assert.Empty(camp.Cells("PotGrid"));
        Assert.Equal("--", camp.Text("ResultText"));
        Assert.Equal("--", camp.Text("PriceText"));

        // The pot is empty again: the last effect list is not brewed a second time.
        camp.Click("Brew");
        Assert.Equal(camp.UiText("空锅"), camp.Game.Message);
        Assert.Single(camp.Stored, i => i.IsElixir());
    }

    [Fact]
    public void BrewingWithTooLittleMoneyChangesNothing()
    {
        using CampHost camp = Start();
        Item lily = camp.Give(FrostLily, 1);
        camp.OpenBrewing();
        camp.ClickCell("IngredientGrid", 0);
        camp.Click("MedicineButton1");

        // The player has been given no money, so the brew must stop before it takes anything; the
        // pot keeps its herb.
        camp.Click("Brew");

        Assert.Equal(camp.UiText("钱不够"), camp.Game.Message);
        Assert.Equal(1, lily.num);
        Assert.DoesNotContain(camp.Stored, i => i.IsElixir());
        Assert.Single(camp.Cells("PotGrid"));
    }

    [Fact]
    public void TakingTheLastPieceOutOfThePotRemovesItAndRecomputes()
    {
        using CampHost camp = Start();
        camp.Give(Mugwort, 1);
        camp.Give(ThornVine, 1);
        camp.OpenBrewing();
        camp.ClickCell("IngredientGrid", 0);
        camp.Click("MedicineButton1");
        // The mugwort was used up by the first move and left the grid, so index 0 is now the thorn
        // vine.
        camp.ClickCell("IngredientGrid", 0);
        camp.Click("MedicineButton1");
        Assert.Equal(2, camp.Cells("PotGrid").Count);

        camp.ClickCell("PotGrid", 1);
        // The first button takes out when a cell of the pot is chosen and puts in when an
        // ingredient is.
        Assert.Equal(camp.Button("取出"), camp.Buttons("Medicine")[0]);
        camp.Click("MedicineButton1");

        Assert.Single(camp.Cells("PotGrid"));
        Assert.Single(camp.Cells("IngredientGrid"));
        // The chosen cell no longer exists, so its description has to close with it.
        Assert.False(camp.Shows("MedicineDes"));
        Assert.Equal("1", camp.Text("PriceText"));
    }

    // The manual's worked example and its spoiled variant, brewed from the world's own herbs.
    [Theory]
    [InlineData(false, "Stab damage up 4.20, 1.50 ice damage, Fire ward 1.50 and 2.10 fire damage", "5")]
    [InlineData(true, "Stab damage up 4.20, Fire ward 2.85, 2.10 fire damage and Defence down 1.90", "6")]
    public void TheManualsExampleIsWhatThePotBrews(bool withAngelica, string effects, string price)
    {
        using CampHost camp = Start();
        // Thorn vine gives 2 × 2 × 1.05 = 4.20 and mugwort 2 × 1.05 = 2.10, both strengthened,
        // while the frost lily is neutral and gives 1.50 of each of its effects.
        List<Item> pot = [Piece(Record(ThornVine), 2), Piece(Record(FrostLily), 1), Piece(Record(Mugwort), 1)];
        if (withAngelica)
        {
            // One angelica turns the lily from neutral to weakened: its ice damage goes and its
            // ward becomes 3 × 0.95 = 2.85. The angelica is weakened too and brings only its side
            // effect, 2 × 0.95 = 1.90.
            pot.Add(Piece(Record(Angelica), 1));
        }

        camp.Medicine.MedicineResult!.CalResult(pot);

        Assert.Equal(effects, camp.Text("ResultText"));
        Assert.Equal(price, camp.Text("PriceText"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void TheManualOpensOverThePageAndClosesWithItsKey(string locale)
    {
        using CampHost camp = Start(locale);
        camp.OpenBrewing();

        Assert.True(camp.Game.Host.PressKey("M"));
        Assert.True(camp.Shows("MedicineBook"));
        // A paragraph may hold line breaks, so its first line alone is looked for.
        Assert.All(ManualBuilder.Paragraphs, key => Assert.Contains(camp.UiText(key).Split('\n')[0], camp.Text("ManualText")));
        // The diagram has one node for each of the five elements, found by the start of its name.
        Assert.Equal(5, camp.Game.Host.Find<Engine.Ui.Widget>("Diagram").Children.Count(c => c.Name.StartsWith("Element", StringComparison.Ordinal)));

        Assert.True(camp.Game.Host.PressKey("M"));
        Assert.False(camp.Shows("MedicineBook"));
    }

    /// <summary>
    /// Made-up herbs share one name key, so they can be told apart by their effects but not by
    /// their shown names.
    /// </summary>
    private static ItemData Herb(FiveElementEnum element, int power, MedicineEffectEnum main, MedicineEffectEnum side, MonsterGroupEnum group = MonsterGroupEnum.NONE, int cost = 1) => new()
    {
        nameKey = "mugwort",
        itemType = [ItemType.MEDICINE],
        canOverLay = true,
        FiveElement = element,
        medicinePower = power,
        mainEffect = main,
        subEffect = side,
        monsterGroup = group,
        medicineCost = cost,
    };

    /// <summary>
    /// The number is a count of pieces; the strength of each piece comes from the record.
    /// </summary>
    private static Item Piece(ItemData record, float num) => new(0, record, num);

    /// <summary>
    /// Leaves out the param of each cell, so a test about monster groups has to read effectResult
    /// itself.
    /// </summary>
    private static List<(MedicineEffectEnum, float)> Effects(MedicineResult result) =>
        [.. result.effectResult!.Select(c => (c.MedicineEffect, c.effect))];
}
