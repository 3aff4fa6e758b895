/*
 * Checks how a stored item becomes a grid cell: OneCell takes the name from the item's record and
 * chooses the figure beneath it by the item's kinds.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Camp;

public sealed class BagGridHandlerTests
{
    /// <summary>
    /// Weapons and armour show what is left against the record's param1, here 40, so 31.5 reads
    /// 31.5/40. Other kinds show the bare number, without a trailing .0, and needSubText false
    /// leaves the text empty even for a weapon.
    /// </summary>
    public static TheoryData<ItemType[], bool, float, string> Figures => new()
    {
        { [ItemType.FOOD], true, 3, "3" },
        { [ItemType.WEAPON], true, 31.5f, "31.5/40" },
        { [ItemType.ARMOR], true, 40, "40/40" },
        // A capture tool that fights as a weapon counts pieces, not wear.
        { [ItemType.SOUL_HANDLER, ItemType.WEAPON], true, 2, "2" },
        { [ItemType.ELIXIR], true, 37.4f, "37.4" },
        { [ItemType.WEAPON], false, 31, "" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void ACellShowsTheFigureItsRecordAsksFor(ItemType[] kinds, bool needSubText, float num, string subText)
    {
        var record = new ItemData { nameKey = "hatchet", param1 = 40, needSubText = needSubText, itemType = [.. kinds] };
        var cell = new CommonGridCell();

        BagGridHandler.OneCell(cell, new Item(0, record, num));

        Assert.Equal((StringTableEnum.ITEM_DES, "hatchet", needSubText, subText), (cell.Table, cell.nameKey, cell.hasSubText, cell.subText));
    }
}
