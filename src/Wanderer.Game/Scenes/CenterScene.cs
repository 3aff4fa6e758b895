using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Center.Car.Store;
using Wanderer.Game.GameLogic.Center;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.Scenes;

/// <summary>The centre band and its eleven panels, all stacked in the same place; the centre shows one at a time.</summary>
internal static class CenterScene
{
    /// <summary>Area buttons: 175 wide with 30 between them, lines 85 apart.</summary>
    private static readonly System.Numerics.Vector2 AreaCell = new(175, 55);

    public static Center Build(Canvas canvas, GameServices game)
    {
        Widget band = canvas.AddChild(new Widget("Center"));
        band.Stretch(0, TopScene.Height, 0, BottomScene.Height);
        Landscape.Turned(band, b =>
        {
            b.Stretch();
            b.AnchorMax = new(0.5f, 1);
        });
        var center = new Center
        {
            AdventurePanel = FullPanel(band, "Adventure"),
            ChooseArea = BuildChooseArea(band),
            BattlePanel = FullPanel(band, "Battle"),
            Shop = TradeScene.BuildShop(band),
            Smithy = TradeScene.BuildSmithy(band),
            Medicine = TitledPanel(band, "Medicine", "炼药"),
            Store = TitledPanel(band, "Store", "仓库"),
            SoulCreamPage = SoulScene.BuildSoulCreamPage(band),
            MonsterBookPage = SoulScene.BuildMonsterBookPage(band),
            Death = SoulScene.BuildDeath(band),
        };
        center.Car = BuildCar(band, center);
        center.Adventure = AdventureBuilder.Build(center.AdventurePanel, game.Text);
        center.BattlePage = new(() => GameLogic.Center.Battle.BattleBuilder.Build(center.BattlePanel));
        center.ChooseArea.Center = center;
        band.AddComponent(center);
        center.HideCenter();
        return center;
    }

    private static GameLogic.Center.ChooseArea.ChooseArea BuildChooseArea(Widget band)
    {
        Widget panel = FullPanel(band, "ChooseArea");
        ScrollView scroll = panel.AddChild(new ScrollView("AreaScroll"));
        scroll.Stretch(20, 20, 20, 20);
        GridLayout grid = scroll.Content.AddChild(new GridLayout("AreaGrid") { CellSize = AreaCell, Spacing = new(30, 30) });
        grid.Stretch(0, 30, 0, 0);
        // In a wide window the side tells what the list is for.
        Label hint = UiLabel(panel, "ChooseAreaHint", "选一地点", 0, 0, 0, 0, WidgetTemplates.SubFont + 2);
        hint.HorizontalAlign = HorizontalAlignment.Center;
        Landscape.Beside(hint, 10);
        Themed(hint, (h, theme) => h.Color = theme.MutedText);
        hint.AddComponent(new LandscapeOnly());
        return On(panel, new GameLogic.Center.ChooseArea.ChooseArea { Content = scroll.Content, AreaGrid = grid });
    }

    private static GameLogic.Center.Car.Car BuildCar(Widget band, Center center)
    {
        Widget panel = TitledPanel(band, "Car", "车");
        // The store and brewing pages stand empty under their titles until they are first opened.
        var car = new GameLogic.Center.Car.Car
        {
            SoulCreamPage = center.SoulCreamPage,
            StorePage = new(() => StoreBuilder.Build(center.Store)),
            MedicinePage = new(() => MedicineBuilder.Build(center.Medicine)),
        };
        KeyCap.Bind(UiButton(panel, "toStore", "仓库", car.ToStore, 40, 90, 200, 70), InputActions.OpenStore);
        KeyCap.Bind(UiButton(panel, "toMedicine", "炼药", car.ToMedicine, 300, 90, 200, 70), InputActions.OpenBrewing);
        KeyCap.Bind(UiButton(panel, "toSoulCream", "魂晶", car.ToSoulCream, 40, 190, 200, 70), InputActions.OpenSoulCreams);
        return On(panel, car);
    }
}
