/*
 * Lays out the middle band of the screen and wires the pages that take turns in it. Build stacks
 * empty panels in one band, then hands most of them to Deferred builders that fill a panel when
 * its page is first asked for; the area chooser, the car's buttons and the adventure are built at
 * once. Order matters: panels exist before the pages that use them, and the soul cream page is set
 * before the car that shares it.
 */
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Center.Car.Store;
using Wanderer.Game.GameLogic.Center;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;
using Chooser = Wanderer.Game.GameLogic.Center.ChooseArea.ChooseArea;

namespace Wanderer.Game.Scenes;

/// <summary>The centre band and its eleven panels, all stacked in the same place; the centre shows one at a time.</summary>
internal static class CenterScene
{
    /// <summary>Area buttons: 210 wide with 30 between them, lines 85 apart.</summary>
    private static readonly System.Numerics.Vector2 AreaCell = new(Chooser.ButtonStride - Chooser.ButtonSpacing, 55);

    /// <summary>
    /// GameServices must already be provided to the scene, because each panel title looks up its
    /// text through its parent widget.
    /// </summary>
    public static Center Build(Canvas canvas, GameServices game)
    {
        Widget band = canvas.AddChild(new Widget("Center"));
        band.Stretch(0, TopScene.Height, 0, BottomScene.Height);
        // Turned keeps the placement set just above as the portrait one, so that call has to come
        // first. The landscape one is the left half of the canvas at full height.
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
            ShopPanel = TitledPanel(band, "Shop", "商店"),
            SmithyPanel = TitledPanel(band, "Smithy", "铁匠铺"),
            Medicine = TitledPanel(band, "Medicine", "炼药"),
            Store = TitledPanel(band, "Store", "仓库"),
            SoulCreamPanel = TitledPanel(band, "SoulCreamPage", "魂晶"),
            MonsterBookPanel = TitledPanel(band, "MonsterBookPage", "图鉴"),
            DeathPanel = FullPanel(band, "Death"),
        };
        // Every panel but the adventure's and the chooser's stands empty (titled) until its page is first shown.
        center.ShopPage = new(() => TradeScene.BuildShop(center.ShopPanel));
        center.SmithyPage = new(() => TradeScene.BuildSmithy(center.SmithyPanel));
        center.SoulCreams = new(() => SoulScene.BuildSoulCreamPage(center.SoulCreamPanel));
        center.MonsterBook = new(() => SoulScene.BuildMonsterBookPage(center.MonsterBookPanel));
        center.DeathPage = new(() => SoulScene.BuildDeath(center.DeathPanel));
        // The car copies the SoulCreams reference as it is built, so this must follow that
        // assignment; both then share one Deferred and the page is built only once.
        center.Car = BuildCar(band, center);
        center.Adventure = AdventureBuilder.Build(center.AdventurePanel, game.Text);
        center.BattlePage = new(() => GameLogic.Center.Battle.BattleBuilder.Build(center.BattlePanel));
        // The chooser was made inside the Center's own initializer, before there was a Center to
        // point to, so the link back is set here.
        center.ChooseArea.Center = center;
        band.AddComponent(center);
        center.HideCenter();
        return center;
    }

    private static Chooser BuildChooseArea(Widget band)
    {
        // Under its title like every page, the buttons two to a line in the middle.
        Widget panel = TitledPanel(band, "ChooseArea", "地点");
        ScrollView scroll = panel.AddChild(new ScrollView("AreaScroll"));
        scroll.Stretch(20, 60, 20, 20);
        GridLayout grid = scroll.Content.AddChild(new GridLayout("AreaGrid") { CellSize = AreaCell, Spacing = new(Chooser.ButtonSpacing, 30) });
        // Two strides less the last gap: 2 * 240 - 30 = 450, which is exactly 210 + 30 + 210.
        float width = (2 * Chooser.ButtonStride) - Chooser.ButtonSpacing;
        grid.AnchorMin = new(0.5f, 0);
        grid.AnchorMax = new(0.5f, 1);
        grid.Pivot = System.Numerics.Vector2.Zero;
        // Both horizontal anchors are at the middle and the pivot is at the left, so starting 225
        // left of it centres the 450 wide grid.
        grid.AnchoredPosition = new(-width / 2, 0);
        grid.SizeDelta = new(width, 0);
        // In a wide window the side tells what the list is for.
        Label hint = UiLabel(panel, "ChooseAreaHint", "选一地点", 0, 0, 0, 0, WidgetTemplates.SubFont + 2);
        hint.HorizontalAlign = HorizontalAlignment.Center;
        // The zero rectangle above stays as the portrait placement; in landscape the hint lies
        // right of the band's column, outside its own panel.
        Landscape.Beside(hint, 10);
        Themed(hint, (h, theme) => h.Color = theme.MutedText);
        hint.AddComponent(new LandscapeOnly());
        return On(panel, new Chooser { Content = scroll.Content, AreaGrid = grid });
    }

    private static GameLogic.Center.Car.Car BuildCar(Widget band, Center center)
    {
        Widget panel = TitledPanel(band, "Car", "车");
        // The store and medicine pages fill sibling panels in the band, not the car's own.
        var car = new GameLogic.Center.Car.Car
        {
            SoulCreams = center.SoulCreams,
            StorePage = new(() => StoreBuilder.Build(center.Store)),
            MedicinePage = new(() => MedicineBuilder.Build(center.Medicine)),
        };
        KeyCap.Bind(UiButton(panel, "toStore", "仓库", car.ToStore, 40, 90, 200, 70), InputActions.OpenStore);
        KeyCap.Bind(UiButton(panel, "toMedicine", "炼药", car.ToMedicine, 300, 90, 200, 70), InputActions.OpenBrewing);
        KeyCap.Bind(UiButton(panel, "toSoulCream", "魂晶", car.ToSoulCream, 40, 190, 200, 70), InputActions.OpenSoulCreams);
        return On(panel, car);
    }
}
