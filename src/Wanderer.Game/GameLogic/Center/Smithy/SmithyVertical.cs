using System.Text;
using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Smithy;

/// <summary>
/// The smithy's list: one pooled <see cref="ShopLine"/> per recipe, built at the end of the frame, each
/// naming the piece and its materials with the carried amount of every stone.
/// </summary>
public sealed class SmithyVertical : LineVertical<ShopLineCell, ShopLine>
{
    public const int FirstStone = 8;
    public const int LastStone = 17;

    /// <summary>Interact-button key of the craft button's caption.</summary>
    public string buttonNameKey = "打造";

    public Action<int>? lineChoose;

    public Action<int>? buttonChoose;

    /// <summary>Carried amount by item id, for the stones only, as of the last time the list was set.</summary>
    public Dictionary<int, int> playerStore = [];

    public List<ShopLineCell> shopLineCells => Cells;

    public void SetVertical(List<ShopLineCell> shopLineCells, Action<int> lineChoose, Action<int> buttonChoose)
    {
        SetPlayerStore();
        this.lineChoose = lineChoose;
        this.buttonChoose = buttonChoose;
        StartBuild(shopLineCells);
    }

    public void SetPlayerStore()
    {
        playerStore = [];
        Player player = Game.Context.player!;
        foreach (Item item in player.StoreItem)
        {
            int id = item.itemData.itemId;
            if (id is >= FirstStone and <= LastStone)
            {
                // Stones stack, so there is one entry of each; a second would not be the one a recipe takes from.
                playerStore.TryAdd(id, (int)item.num);
            }
        }
    }

    /// <summary>A recipe without materials gets no line text; the loader refuses such a recipe, so it stays hidden.</summary>
    public void SetOneShopLine(int id, ShopLine shopLine, ShopLineCell cell)
    {
        if (cell.CellList.Count == 0)
        {
            shopLine.Node.SetActive(false);
            return;
        }
        shopLine.SetShopLine(id, Item.GetName(Game.Text, cell.Item), GetSupport(cell), buttonNameKey, TransText, Choose, ButtonChoose);
    }

    /// <summary>
    /// Each material as name ×amount, stones with the carried amount in brackets (0 for any other kind),
    /// money without; the entries are set apart by the locale's gap.
    /// </summary>
    public string GetSupport(ShopLineCell cell)
    {
        LocalString text = Game.Text;
        return text.List(cell.CellList.Select(Support), LocalString.GapKey);

        string Support(ShopLineSupport support)
        {
            var entry = new StringBuilder(Item.Counted(text, text.GetItemDes(support.Item.nameKey), support.num));
            if (support.Item.itemId != ReservedItem.Money)
            {
                entry.Append('(').Append(NumberText.Int(playerStore.GetValueOrDefault(support.Item.itemId))).Append(')');
            }
            return entry.ToString();
        }
    }

    /// <summary>Text provider of the lines: the piece's name, or its materials with the amounts of the last fill.</summary>
    public string TransText(int id, bool mainOrSub)
    {
        if (id < 0 || id >= shopLineCells.Count)
        {
            return "";
        }
        return mainOrSub ? Item.GetName(Game.Text, shopLineCells[id].Item) : GetSupport(shopLineCells[id]);
    }

    public void Choose(int id) => lineChoose?.Invoke(id);

    public void ButtonChoose(int id) => buttonChoose?.Invoke(id);

    protected override ShopLine GetLine(Node parent) => Game.Pool.GetShopLineObject(parent);

    protected override void StoreLine(ShopLine line) => Game.Pool.StoreShopLineObject(line);

    protected override void SetLine(int id, ShopLine line, ShopLineCell cell) => SetOneShopLine(id, line, cell);

    protected override void SetLook(ShopLine line, bool chosen, bool canFirst, bool canSecond) => line.SetLook(chosen, canFirst);
}
