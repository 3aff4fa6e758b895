/*
 * Checks composed lines in Chinese and English against the game's real tables, where the tagged
 * tests only show which key was read. Each row of Lines holds a locale and the six texts expected
 * in it. The one test starts a game in that locale and builds the defence, elixir, effect, item,
 * monster and money lines from the same inputs for both.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Adventure;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.GameLogic;

/// <summary>
/// Lines composed from several lookups, read through the real tables: Chinese exactly as the words and
/// separators run together, English with one space between words and a separator only between entries.
/// </summary>
public sealed class ComposedTextTests
{
    /// <summary>
    /// Shared by both rows and only read. Its potency 10 and food value 5 appear in the item text.
    /// </summary>
    private static readonly ItemData Cake = new()
    {
        nameKey = "wheatcake",
        desKey = "wheatcake_des",
        itemType = [ItemType.FOOD, ItemType.MEDICINE],
        FiveElement = FiveElementEnum.wood,
        medicinePower = 10,
        param1 = 5,
        mainEffect = MedicineEffectEnum.AddFire,
        monsterGroup = MonsterGroupEnum.G0,
    };

    /// <summary>
    /// The columns follow the test's parameter order; all are strings, so a swapped pair would
    /// still compile. The Chinese money line keeps two trailing spaces, while the English one ends
    /// at the name.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string> Lines => new()
    {
        {
            "zh-Hans",
            "总防御12 切割≤3 穿刺≤4冲击≤5",
            "21.00火伤害、总防御增加2.50、针对犬狼伤害乘1.5",
            "每回合30%敌方生命减少5% 消耗1",
            "麦饼  食物、入药\n——风车镇的麦子烙的饼，又香又顶饱。\n药性五行木  药量10 饱食5\n主药效10.00火伤害",
            "石傀 生命25 怪物组：石灵",
            "金钱  "
        },
        {
            "en",
            "Defence 12 Cut ≤3 Stab ≤4 Impact ≤5",
            "21.00 fire damage, Defence up 2.50 and damage against Canids ×1.5",
            "Each turn: 30% Enemy life down 5% · SP cost 1",
            "Wheat Cake · Food and Ingredient\n— A cake of Windmill Town wheat, fragrant and filling.\nPhase: Wood · Potency: 10 · Food value: 5\nMain effect: 10.00 fire damage",
            "Stone Puppet · Life 25 · Group: Stonekin",
            "Money"
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Defence_elixir_effect_item_and_monster_lines_read_in_each_locale(
        string locale, string defence, string elixir, string effect, string item, string monster, string money)
    {
        using var game = new AdventureGame(locale: locale);

        // The NONE cell must vanish without leaving a separator: three entries remain, joined in
        // English by a comma and then "and". The animal entry prints its fixed 1.5, not the 1
        // given here.
        List<MedicineEffectCell> cells =
        [
            new(MedicineEffectEnum.AddFire, 0, 21),
            new(MedicineEffectEnum.NONE, 0, 3),
            new(MedicineEffectEnum.AddDefense, 0, 2.5f),
            new(MedicineEffectEnum.AddAnimalTargetAttack, MonsterGroupEnum.G0, 1),
        ];
        Assert.Equal(defence, Item.DefenseDes(game.Text, 12, 3, 4, 5));
        Assert.Equal(elixir, Item.GetElixirDes(game.Text, cells));
        // The parameters are cost 1, chance 30 and amount 5.
        Assert.Equal(effect, Monster.GetOneEffectDes(game.Text, MonsterEffectEnum.DecEnemyLifeByRate, [1, 30, 5], true));
        Assert.Equal(item, new Item(Cake, 2).GetDes(game.Text));
        // Only the heading line is compared; the rest depends on the monster's record.
        Assert.Equal(monster, Monster.GetDes(game.Text, game.Services.Registry.GetMonsterData(0)).Split('\n')[0]);
        // Money has no kinds: no separator may dangle after its name.
        Assert.Equal(money, game.Services.Registry.GetItem(0).GetDes(game.Text).Split('\n')[0]);
    }
}
