using Wanderer.Engine.Scene;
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
public sealed class Smithy : Component
{
    public SmithyVertical SmithyVertical = null!;

    /// <summary>The description of the chosen line; hidden until a line is chosen.</summary>
    public Widget desPanel = null!;

    public LocalText desText = null!;

    public LocalText weaponText = null!;

    public WeaponTable weaponTable = null!;

    public Player Player = null!;

    public List<ShopLineCell> shopLineCells = [];

    /// <summary>The keyed action that forges the chosen line.</summary>
    public Button forgeChosen = null!;

    /// <summary>The line the keys and the description panel show, or −1.</summary>
    public int chosen = -1;

    public void SetSmithy()
    {
        desPanel.SetActive(false);
        Player = GameContext.Instance!.player!;
        chosen = -1;
        shopLineCells = GameInitDataGen.Instance?.commonSmithy ?? [];
        SetVertical();
    }

    public void ChooseLine(int id)
    {
        if (id < 0 || id >= shopLineCells.Count)
        {
            return;
        }
        chosen = id;
        desPanel.SetActive(true);
        SetDes(id);
        SmithyVertical.ShowChosen(id);
        RefreshLook();
    }

    public void SetDes(int id) => Shop.Shop.ShowDes(shopLineCells[id].Item, desText, weaponText, weaponTable);

    public void ChooseButton(int id)
    {
        ShopLineCell recipe = shopLineCells[id];
        List<ItemData> missing = IsEnough(recipe.CellList);
        if (missing.Count > 0)
        {
            LocalString text = LocalString.Instance!;
            Window.Instance?.ShowMessage(text.Labelled(text.GetUI("缺少"), text.List(missing.Select(m => text.GetItemDes(m.nameKey)))));
            return;
        }
        GameLogic logic = GameLogic.Instance!;
        logic.DecShopLineSupports(recipe.CellList);
        // A new weapon or armour starts at full durability.
        logic.AddItemToPlayer(new Item(recipe.Item));
        SetVertical();
    }

    /// <summary>The materials not carried in the needed amount, in recipe order; one entry must hold the whole amount.</summary>
    public List<ItemData> IsEnough(List<ShopLineSupport> shopLineSupports) =>
        [.. shopLineSupports
            .Where(support => !Player.StoreItem.Exists(item => item.itemData.itemId == support.Item.itemId && item.num >= support.num))
            .Select(support => support.Item)];

    public void StepChosen(int step) => ChooseLine(ChosenLine.Step(chosen, step, shopLineCells.Count));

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

    // The money and the carried goods also change from the pages opened over this one; the tints follow them.
    protected override void Update()
    {
        if (Node.ActiveInHierarchy)
        {
            RefreshLook();
        }
    }

    private void RefreshLook()
    {
        SmithyVertical.SetLooks(chosen, id => IsEnough(shopLineCells[id].CellList).Count == 0);
        forgeChosen.Interactable = chosen >= 0;
        TradeLook.Tint(forgeChosen, chosen >= 0 && IsEnough(shopLineCells[chosen].CellList).Count == 0);
    }
}
