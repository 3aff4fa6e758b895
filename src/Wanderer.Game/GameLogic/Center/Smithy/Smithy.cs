using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic.Center.Smithy;

/// <summary>
/// The smithy of a smithy area: every smithy offers the common recipes. Forging takes every material,
/// money included, in the needed amount from the carried items and gives the piece.
/// </summary>
public sealed class Smithy : Shop.TradePage
{
    public SmithyVertical SmithyVertical = null!;

    public List<ShopLineCell> shopLineCells = [];

    /// <summary>The keyed action that forges the chosen line.</summary>
    public Button forgeChosen = null!;

    public void SetSmithy()
    {
        BeginFill();
        shopLineCells = Game.InitData.commonSmithy;
        SetVertical();
    }

    public override void SetDes(int id) => ShowDes(shopLineCells[id].Item);

    public void ChooseButton(int id)
    {
        ShopLineCell recipe = shopLineCells[id];
        List<ItemData> missing = IsEnough(recipe.CellList);
        if (missing.Count > 0)
        {
            LocalString text = Game.Text;
            Game.Windows.ShowMessage(text.Labelled(text.GetUI("缺少"), text.List(missing.Select(m => text.GetItemDes(m.nameKey)))));
            return;
        }
        GameLogic logic = Game.Logic;
        logic.DecShopLineSupports(recipe.CellList);
        // A new weapon or armour starts at full durability.
        logic.AddItemToPlayer(new Item(recipe.Item));
        SetVertical();
    }

    /// <summary>The materials not carried in the needed amount, in recipe order; one entry must hold the whole amount.</summary>
    public List<ItemData> IsEnough(List<ShopLineSupport> shopLineSupports) =>
        [.. shopLineSupports.Where(support => !Carries(Player, support)).Select(support => support.Item)];

    /// <summary>Whether <paramref name="player"/> carries one entry holding the whole amount of <paramref name="support"/>.</summary>
    public static bool Carries(Player player, ShopLineSupport support) =>
        player.StoreItem.Exists(item => item.itemData.itemId == support.Item.itemId && item.num >= support.num);

    public void ForgeChosen()
    {
        if (chosen >= 0)
        {
            ChooseButton(chosen);
        }
    }

    /// <summary>Sets the list again, which also takes the carried amounts anew, and tints it.</summary>
    private void SetVertical()
    {
        SmithyVertical.SetVertical(shopLineCells, ChooseLine, ChooseButton);
        RefreshLook();
    }

    protected override int LineCount => shopLineCells.Count;

    protected override void ShowChosen(int id) => SmithyVertical.ShowChosen(id);

    protected override void RefreshLook()
    {
        SmithyVertical.SetLooks(chosen, id => IsEnough(shopLineCells[id].CellList).Count == 0);
        forgeChosen.Interactable = chosen >= 0;
        TradeLook.Tint(forgeChosen, chosen >= 0 && IsEnough(shopLineCells[chosen].CellList).Count == 0, Game.Look.Theme);
    }
}
