using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>The shop's list: one pooled <see cref="ShopLineTwo"/> per priced line, built at the end of the frame.</summary>
public sealed class ShopVertical : Component
{
    public List<ShopPriceCell> ShopPriceCells = [];

    /// <summary>The scrolled area whose height the list sets; the list's own widget unless the scene gives another.</summary>
    public Widget content = null!;

    public float verticalSpace = 5;

    public float cellHeight = 100;

    public Action<int>? lineChoose;

    public Action<int>? buy;

    public Action<int>? sell;

    /// <summary>The lines of the last build, in line order.</summary>
    public readonly List<ShopLineTwo> lines = [];

    private readonly LineLooks looks = new();

    public void SetVertical(List<ShopPriceCell> ShopPriceCells, Action<int> lineChoose, Action<int> buy, Action<int> sell)
    {
        this.lineChoose = lineChoose;
        this.buy = buy;
        this.sell = sell;
        looks.Building = true;
        StartCoroutine(InitVertical(ShopPriceCells));
    }

    public IEnumerator<Wait?> InitVertical(List<ShopPriceCell> ShopPriceCells)
    {
        yield return Wait.EndOfFrame;
        this.ShopPriceCells = ShopPriceCells;
        content.Height = LineStack.ContentHeight(ShopPriceCells.Count, cellHeight, verticalSpace);
        AddToGrid();
        looks.Building = false;
        ApplyLooks();
    }

    public void AddToGrid()
    {
        Clear();
        for (int i = 0; i < ShopPriceCells.Count; i++)
        {
            ShopLineTwo line = MyPool.Instance!.GetShopLineTwoObject(Node);
            LineStack.Place((Widget)line.Node, i, cellHeight, verticalSpace);
            SetOneShopLine(i, line, ShopPriceCells[i]);
            lines.Add(line);
        }
    }

    public void Clear()
    {
        // Every line under the list goes back, also while the page is hidden, so none is left between builds.
        foreach (ShopLineTwo line in Node.SelfAndDescendants().Skip(1).Select(n => n.GetComponent<ShopLineTwo>()).OfType<ShopLineTwo>().ToList())
        {
            MyPool.Instance!.StoreShopLineTwoObject(line);
        }
        lines.Clear();
    }

    public void SetOneShopLine(int id, ShopLineTwo shopLine, ShopPriceCell cell) =>
        shopLine.SetShopLine(id, buy!, sell!, lineChoose!, cell.ItemData.nameKey, cell.buyPrice, cell.sellPrice);

    /// <summary>Tints the lines by what can be done now; a list still waiting for its build is tinted once built.</summary>
    public void SetLooks(int chosen, Func<int, bool> canBuy, Func<int, bool> canSell)
    {
        looks.Set(chosen, canBuy, canSell);
        ApplyLooks();
    }

    /// <summary>Scrolls the list the least needed to show line <paramref name="id"/>.</summary>
    public void ShowChosen(int id) => LineStack.ScrollTo(Node, lines, id);

    private void ApplyLooks()
    {
        if (looks.Building)
        {
            return;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i].SetLook(i == looks.Chosen, looks.CanFirst(i), looks.CanSecond(i));
        }
    }
}
