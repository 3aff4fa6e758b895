using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.GameLogic.Center.Car.CampLayout;

namespace Wanderer.Game.GameLogic.Center.Car.Store;

/// <summary>
/// Lays out the store page under its title: what the player carries, what he wears, the hint of an
/// elixir waiting to be applied, and along the bottom the chosen item's description with its buttons
/// (keys 1, 2 and 3); Tab chooses the next item. Nothing covers the grids, so a weapon can be chosen while an elixir waits.
/// </summary>
public static class StoreBuilder
{
    private const float PanelTop = 390;

    /// <summary>Over the row of buttons along the panel's foot.</summary>
    private const float ButtonRoom = 60;

    /// <summary>Three damage rows.</summary>
    private const float RowsHeight = 78;

    public static Store Build(Widget page)
    {
        // The worn row has room for a cell grown by a name of two lines.
        CommonGrid bag = Grid(page, "StoreGrid", "携带", 48, 196);
        CommonGrid equip = Grid(page, "WornGrid", "装备", 246, 114);
        LocalText info = Text(page, "ElixirHint", 362, 26, DesFont);
        info.text!.Color = new Color(114, 235, 251);
        info.Node.SetActive(false);

        ChooseHint(page, PanelTop);
        var panel = SceneWidgets.Themed(page.AddChild(new Image("StoreDes") { Sprite = Sprites.Frame }), (p, theme) => p.Color = theme.Panel);
        panel.Stretch(0, PanelTop, 0, 0);
        Landscape.Beside(panel, Margin);
        LocalText des = Text(panel, "StoreDesText", 8, 206, DesFont);
        // A weapon's description and its table scroll together, the table right under the text wherever it ends.
        // Its text as far in as the plain description's, clear of the panel's frame.
        VerticalLayout column = WeaponTable.Column(panel, "StoreWeaponDes", v => v.Stretch(4, 4, 4, ButtonRoom));
        LocalText weaponText = Text(column, "WeaponText", 0, 0, DesFont);
        WeaponTable.Grows(weaponText.text!);
        WeaponTable table = WeaponTable.Under(column, "StoreWeaponTable", RowsHeight);
        var store = new Store
        {
            bagGrid = bag,
            equipGrid = equip,
            info = info,
            desPanel = panel,
            desText = des,
            weaponText = weaponText,
            weaponTable = table,
            Button1 = ActionButton(panel, "StoreButton1", 0, 3, InputActions.ItemButton1),
            Button2 = ActionButton(panel, "StoreButton2", 1, 3, InputActions.ItemButton2),
            Button3 = ActionButton(panel, "StoreButton3", 2, 3, InputActions.ItemButton3),
        };
        panel.SetActive(false);
        NextButton(page, store.ChooseNext);
        return page.AddComponent(store);
    }
}
