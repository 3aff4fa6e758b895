using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;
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

    private const float TableTop = 128;

    public static Store Build(Widget page)
    {
        CommonGrid bag = Grid(page, "StoreGrid", "携带", 48, 220);
        CommonGrid equip = Grid(page, "WornGrid", "装备", 270, 90);
        LocalText info = Text(page, "ElixirHint", 362, 26, DesFont);
        info.text!.Color = new Color(114, 235, 251);
        info.Node.SetActive(false);

        var panel = SceneWidgets.Themed(page.AddChild(new Image("StoreDes") { Sprite = Sprites.Frame }), (p, theme) => p.Color = theme.Panel);
        panel.Stretch(0, PanelTop, 0, 0);
        Landscape.Beside(panel, Margin);
        LocalText des = Text(panel, "StoreDesText", 8, TableTop + 78, DesFont);
        LocalText weaponText = Text(panel, "WeaponText", 8, TableTop - 24, DesFont);
        var table = panel.AddChild(new WeaponTable("StoreWeaponTable"));
        table.StretchTop(78, TableTop, Margin, Margin);
        // The fire levels head the columns from just above, and come and go with the table.
        WindowBuilder.FireLevels(table).StretchTop(20, -22);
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
