/*
 * Casts raw integers to the enums and compares the strings EnumTrans returns in order, so the
 * mapped values and the fallback for unlisted numbers are both pinned. A second test pins the
 * integers behind some medicine effects.
 */
using Wanderer.Game.Enum;

namespace Wanderer.Game.Tests.Enums;

public sealed class EnumTransTests
{
    [Fact]
    public void EveryValueMapsToItsKeyAndEverythingElseToTheFallback()
    {
        // The fallback is the text of value 0, so 4 to 8 and 42 read the same as 0.
        Assert.Equal(
            ["火", "冰", "电", "毒", "火", "火", "火", "火", "火", "火"],
            new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 42 }.Select(e => EnumTrans.ElementStrTrans((ElementEnum)e)));
        Assert.Equal(
            ["无", "武器", "防具", "食物", "入药", "丹药", "捕捉道具", "效果", "成就", "无", "无"],
            new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1 }.Select(t => EnumTrans.ItemTypeStrTrans((ItemType)t)));
        Assert.Equal(
            ["五行金", "五行木", "五行水", "五行火", "五行土", "五行土"],
            new[] { 0, 1, 2, 3, 4, 5 }.Select(e => EnumTrans.FiveElementStrTrans((FiveElementEnum)e)));
        Assert.Equal(
            ["穿刺", "切割", "冲击", "none"],
            new[] { 0, 1, 2, 3 }.Select(t => EnumTrans.DamageTypeStrId((DamageTypeEnum)t)));
        // The number in the key is one above the G number, because NONE takes 0: G0 gives 1 and
        // G15 gives 16.
        Assert.Equal(
            ["monsterGroup0", "monsterGroup1", "monsterGroup16"],
            new[] { MonsterGroupEnum.NONE, MonsterGroupEnum.G0, MonsterGroupEnum.G15 }.Select(EnumTrans.MonsterGroupTrans));
    }

    [Fact]
    public void StoredNumbersKeepTheirMeaning()
    {
        // Save files hold these as plain integers; the lowering group lists poison before electricity.
        Assert.Equal(
            [MedicineEffectEnum.AddElect, MedicineEffectEnum.AddPoison, MedicineEffectEnum.DecPoison, MedicineEffectEnum.DecElect, MedicineEffectEnum.DecAnimalTargetAttack],
            new[] { 3, 4, 7, 8, 18 }.Select(v => (MedicineEffectEnum)v));
    }
}
