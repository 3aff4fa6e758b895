/*
 * Checks how Item sets its count at construction and how it composes its description texts. Each
 * test starts its own headless host with tagged tables, builds ItemData through Record, and
 * compares the whole composed string, so a changed space, line break or order fails it.
 * Item.GetDes has two forms that order the same pieces differently: the static one describes a
 * record on offer, the instance one an owned item that may carry an elixir. Both are covered, down
 * to the text of a single elixir effect.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Tool;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Entity;

/// <summary>
/// Item texts read in tagged Chinese tables ("ItemDes|key"), the locale whose layout the texts fix, so
/// each expected string shows which table every piece came from and exactly what joins the pieces.
/// </summary>
public sealed class ItemTests
{
    /// <summary>
    /// Looked-up words, plus the record's own name and description keys. The list holds
    /// monsterGroup16 because the records and effect cells use G15: the key's number is one above
    /// the group's.
    /// </summary>
    private static readonly string[] Keys =
    [
        "n", "d", "防具", "入药", "丹药", "食物", "期望", "物品效果", "持续", "药性", "药量", "饱食", "五行水", "主药效", "副药效",
        "火伤害", "冰伤害", "电伤害", "毒伤害", "御火", "御冰", "御毒", "御电", "切割", "伤害", "增加", "减少", "总防御",
        "冲击", "针对", "来自", "乘1.5", "乘0.5", "monsterGroup16",
    ];

    private static HeadlessHost Host() => LocalizedHost.Create(scene => TestContent.InstallRegistry(scene), keys: Keys, locale: Locale.ChineseSimplified);

    /// <summary>
    /// Builds a fresh record per call, so a test may change it freely. The numbers can be traced in
    /// the texts: param1 gives both the full durability and the food value (7), medicinePower the
    /// potency and the effect strength (3 and 3.00). Nine equal damages of 10 give an expectation
    /// of 10.
    /// </summary>
    private static ItemData Record(params ItemType[] types) => new()
    {
        nameKey = "n",
        desKey = "d",
        itemType = [.. types],
        param1 = 7,
        damageLine = [new DamageLine { DamageType = DamageTypeEnum.CUT, damages = [10, 10, 10, 10, 10, 10, 10, 10, 10] }],
        totalDefense = 9,
        cutDefense = 1,
        stabDefense = 2,
        impactDefense = 3,
        FiveElement = FiveElementEnum.water,
        medicinePower = 3,
        mainEffect = MedicineEffectEnum.AddFire,
        monsterGroup = MonsterGroupEnum.G15,
    };

    /// <summary>
    /// For an elixir the item's num is its remaining time, which is why time goes in the place
    /// where a weapon takes its durability.
    /// </summary>
    private static Item Elixir(float time, params MedicineEffectCell[] cells) =>
        new(Record(ItemType.ELIXIR), time) { effectCellList = [.. cells] };

    [Fact]
    public void ConstructorsStartWeaponsAndArmourAtFullDurabilityAndShareABrewedList()
    {
        using HeadlessHost host = Host();

        // Having WEAPON or ARMOR anywhere among the types is enough to start at param1, even
        // behind FOOD. Other kinds start at 0, and a count passed in wins over param1: 2.5 and 4
        // stay as given.
        Assert.Equal(
            [7f, 7f, 0f, 0f, 2.5f, 4f],
            [
                new Item(Record(ItemType.FOOD, ItemType.WEAPON)).num, new Item(Record(ItemType.ARMOR)).num,
                new Item(Record(ItemType.FOOD)).num, new Item(Record()).num,
                new Item(Record(ItemType.WEAPON), 2.5f).num, new Item(5, Record(ItemType.WEAPON), 4f).num,
            ]);

        List<MedicineEffectCell> cells = [];
        var brewed = new Item(host.Part<AllScriptableHandler>().GetMedicine(), cells);
        // Added after construction on purpose: the item holds the caller's list itself, not a
        // copy, so later changes to the list show in the item.
        cells.Add(new MedicineEffectCell(MedicineEffectEnum.AddIce, MonsterGroupEnum.NONE, 1));
        Assert.Same(cells, brewed.effectCellList);
        Assert.Same(host.Part<AllScriptableHandler>().GetMedicine(), brewed.itemData);
        Assert.Equal(1f, brewed.num);
        Assert.True(brewed.IsElixir());
    }

    [Fact]
    public void AKindAsOfferedListsItsTypesThenTheMedicineBlockThenWhatItIsWorthInAFight()
    {
        using HeadlessHost host = Host();
        // The trailing effect line belongs to the block only while mainEffect is set; the plain
        // record further down expects the block without it.
        const string medicine = "\nItemDes|药性Element|五行水  ItemDes|药量3 ItemDes|饱食7\nElement|主药效3.00Element|火伤害";

        // A record on offer joins name and description directly, lists the types on the next line,
        // and puts the expectation after the medicine block.
        Assert.Equal(
            "ItemDes|nItemDes|d\nItemDes|武器、ItemDes|入药" + medicine + "\nUITable|期望10",
            Item.GetDes(host.Part<LocalString>(), Record(ItemType.WEAPON, ItemType.MEDICINE)));
        Assert.Equal(
            "ItemDes|nItemDes|d\nItemDes|防具\nElement|总防御9 Element|切割≤1 Element|穿刺≤2Element|冲击≤3",
            Item.GetDes(host.Part<LocalString>(), Record(ItemType.ARMOR)));

        // The sub effect takes its strength from medicinePower as well. A resistance puts the
        // number after the word (3.00 last), a damage effect before it.
        ItemData both = Record(ItemType.MEDICINE);
        both.subEffect = MedicineEffectEnum.DecPoison;
        Assert.Equal("ItemDes|nItemDes|d\nItemDes|入药" + medicine + "\nElement|副药效Element|御毒3.00", Item.GetDes(host.Part<LocalString>(), both));

        // With no main effect its whole line goes, line break included, and the phase, potency and
        // food line stays.
        ItemData plain = Record(ItemType.MEDICINE);
        plain.mainEffect = MedicineEffectEnum.NONE;
        Assert.Equal("ItemDes|nItemDes|d\nItemDes|入药\nItemDes|药性Element|五行水  ItemDes|药量3 ItemDes|饱食7", Item.GetDes(host.Part<LocalString>(), plain));
    }

    [Fact]
    public void AnOwnedItemShowsItsAttachedElixirWithTheTimeLeft()
    {
        using HeadlessHost host = Host();
        // The cell's 1.5 is the strength and prints as 1.50; the elixir's own 2.5 is the time left
        // and prints undecorated.
        Item attached = Elixir(2.5f, new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 1.5f));
        const string effect = "UITable|物品效果:1.50Element|火伤害 UITable|持续:2.5";
        const string medicine = "\nItemDes|药性Element|五行水  ItemDes|药量3 ItemDes|饱食7\nElement|主药效3.00Element|火伤害";

        // An owned weapon gives its expectation before the medicine block, the reverse of the
        // static form, and has its types beside the name instead of under the description.
        Assert.Equal(
            "ItemDes|n  ItemDes|武器、ItemDes|入药\nItemDes|d\n" + effect + "\nUITable|期望10" + medicine,
            new Item(Record(ItemType.WEAPON, ItemType.MEDICINE)) { addElixir = attached }.GetDes(host.Part<LocalString>()));
        // For armour the attached effect stands before the description, while for a weapon it
        // stands after it.
        Assert.Equal(
            "ItemDes|n  ItemDes|防具\n" + effect + "\nItemDes|d\nElement|总防御9 Element|切割≤1 Element|穿刺≤2Element|冲击≤3",
            new Item(Record(ItemType.ARMOR)) { addElixir = attached }.GetDes(host.Part<LocalString>()));
        // Without an attached elixir the effect line is left out entirely, with no blank line in
        // its place.
        Assert.Equal(
            "ItemDes|n  ItemDes|防具\nItemDes|d\nElement|总防御9 Element|切割≤1 Element|穿刺≤2Element|冲击≤3",
            new Item(Record(ItemType.ARMOR)).GetDes(host.Part<LocalString>()));
        // Food has no block of its own, so only name, type and description remain. An item without
        // types still keeps the two spaces that follow the name.
        Assert.Equal(["ItemDes|n  ItemDes|食物\nItemDes|d", "ItemDes|n  \nItemDes|d"], [new Item(Record(ItemType.FOOD)).GetDes(host.Part<LocalString>()), new Item(Record()).GetDes(host.Part<LocalString>())]);
    }

    [Fact]
    public void AnElixirWithoutEffectsDescribesAsNothingButKeepsItsTime()
    {
        using HeadlessHost host = Host();
        Item empty = Elixir(3f);

        // An elixir's text is its effects, not the record's description, so with no cells it ends
        // right after the line break.
        Assert.Equal("ItemDes|n  ItemDes|丹药\n", empty.GetDes(host.Part<LocalString>()));
        // The space before the duration is written even when the effect part is empty.
        Assert.Equal(" UITable|持续:3", Item.GetElixirDesWithTime(host.Part<LocalString>(), empty));
        Assert.Equal(
            "1.00Element|冰伤害、Element|御电0.25",
            Item.GetElixirDes(host.Part<LocalString>(), [new(MedicineEffectEnum.AddIce, 0, 1f), new(MedicineEffectEnum.DecElect, 0, 0.25f)]));
    }

    /// <summary>
    /// Covers the wording of a single effect at strength 2.5. NONE and the cast value 19 give an
    /// empty string. The two animal effects ignore the strength and print a fixed 1.5 or 0.5
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(MedicineEffectEnum.NONE, "")]
    [InlineData((MedicineEffectEnum)19, "")]
    [InlineData(MedicineEffectEnum.AddFire, "2.50Element|火伤害")]
    [InlineData(MedicineEffectEnum.AddIce, "2.50Element|冰伤害")]
    [InlineData(MedicineEffectEnum.AddElect, "2.50Element|电伤害")]
    [InlineData(MedicineEffectEnum.AddPoison, "2.50Element|毒伤害")]
    [InlineData(MedicineEffectEnum.DecFire, "Element|御火2.50")]
    [InlineData(MedicineEffectEnum.DecIce, "Element|御冰2.50")]
    [InlineData(MedicineEffectEnum.DecPoison, "Element|御毒2.50")]
    [InlineData(MedicineEffectEnum.DecElect, "Element|御电2.50")]
    [InlineData(MedicineEffectEnum.AddCutAttack, "Element|切割Element|伤害Element|增加2.50")]
    [InlineData(MedicineEffectEnum.AddStabAttack, "Element|穿刺Element|伤害Element|增加2.50")]
    [InlineData(MedicineEffectEnum.AddImpactAttack, "Element|冲击Element|伤害Element|增加2.50")]
    [InlineData(MedicineEffectEnum.DecCutAttack, "Element|切割Element|伤害Element|减少2.50")]
    [InlineData(MedicineEffectEnum.DecStabAttack, "Element|穿刺Element|伤害Element|减少2.50")]
    [InlineData(MedicineEffectEnum.DecImpactAttack, "Element|冲击Element|伤害Element|减少2.50")]
    [InlineData(MedicineEffectEnum.AddDefense, "Element|总防御Element|增加2.50")]
    [InlineData(MedicineEffectEnum.DecDefense, "Element|总防御Element|减少2.50")]
    [InlineData(MedicineEffectEnum.AddAnimalTargetAttack, "Element|针对MonsterDes|monsterGroup16Element|伤害Element|乘1.5")]
    [InlineData(MedicineEffectEnum.DecAnimalTargetAttack, "Element|来自MonsterDes|monsterGroup16Element|伤害Element|乘0.5")]
    public void EachEffectHasItsLine(MedicineEffectEnum effect, string expected)
    {
        using HeadlessHost host = Host();

        // G15 is passed in each row, but just the two animal effects print a group; the other rows
        // show that it is ignored.
        Assert.Equal(expected, Item.GetOneElixirDes(host.Part<LocalString>(), new MedicineEffectCell(effect, MonsterGroupEnum.G15, 2.5f)));
    }
}
