using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.MonsterBook;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;
using Wanderer.Game.GameLogic.Center.Dead;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.Scenes;

/// <summary>
/// The three screens that list monsters — the death screen, the cart's soul page and the monster book —
/// share one layout: a scrolled grid of names, under it the chosen one's description over its damage
/// table, and a row of buttons at the bottom (previous, the action, next; Up, Enter and Down).
/// </summary>
internal static class SoulScene
{
    private const float Side = 20;

    private const float Width = 500;

    /// <summary>The centre band's height: the screen between the status bar and the bottom bar.</summary>
    private const float PanelHeight = 960 - TopScene.Height - BottomScene.Height;

    private const float GridHeight = 150;

    private const float ButtonRow = 64;

    private const float TableHeight = 78;

    private const float DesFont = 18;

    private static readonly Color Chosen = new(120, 170, 255);

    /// <summary>Three names a row, each wide enough for a long English name on one line.</summary>
    private static readonly System.Numerics.Vector2 Cell = new(158, 56);

    public static Death BuildDeath(Widget panel)
    {
        Label info = ValueLabel(panel, "deathInfo", Side, 10, Width, 62, 22);
        info.HorizontalAlign = HorizontalAlignment.Center;
        info.VerticalAlign = VerticalAlignment.Middle;
        info.ShrinkToFit = true;
        var death = new Death { deathInfo = info };
        Localize(info, death.DeathText);
        return Souls(panel, 80, death);
    }

    public static SoulCreamPage BuildSoulCreamPage(Widget panel) => Souls(panel, 60, new SoulCreamPage());

    public static MonsterBookPage BuildMonsterBookPage(Widget panel)
    {
        Label collection = ValueLabel(panel, "collectionInfo", Side, 52, Width, 32, 18);
        collection.HorizontalAlign = HorizontalAlignment.Center;
        collection.VerticalAlign = VerticalAlignment.Middle;
        collection.ShrinkToFit = true;
        collection.Wrap = false;
        var book = new MonsterBookPage { collectionInfo = collection };
        Localize(collection, book.CollectionText);
        book.bagGrid = Grid(panel, 92);
        (book.desPanel, book.desText, book.weaponTable) = Description(panel, 92, book.Describe);
        StepButtons(panel, book.ChooseStep);
        return On(panel, book);
    }

    private static T Souls<T>(Widget panel, float top, T page)
        where T : SoulPage
    {
        page.bagGrid = Grid(panel, top);
        (page.desPanel, page.desText, page.weaponTable) = Description(panel, top, page.Describe);
        StepButtons(panel, page.ChooseStep);
        DyButton wear = WidgetTemplates.DyButton();
        var button = (Button)wear.Node;
        button.Name = "Button1";
        OnBottomRow(panel.AddChild(button), ((2 * Side) + Width - 170) / 2, 170);
        KeyCap.Bind(button, InputActions.WearSoul);
        page.Button1 = wear;
        button.SetActive(false);
        return On(panel, page);
    }

    private static CommonGrid Grid(Widget panel, float top)
    {
        ScrollView scroll = panel.AddChild(new ScrollView("BagScroll"));
        // Room around the cells for the chosen one's border, which the list would clip.
        const float room = 4;
        scroll.SetRect(Side - room, top, Width + (2 * room), GridHeight);
        // With the description beside it, the grid reaches down to the buttons.
        Landscape.Turned(scroll, s => s.SetRect(Side - room, top, Width + (2 * room), Canvas.LandscapeSize.Y - ButtonRow - top));
        // Under the buttons, so it shows as a border around the chosen one.
        Image mark = SceneWidgets.Themed(scroll.Content.AddChild(new Image("ChosenMark")), (m, theme) => m.Color = theme.Selected.Frame);
        mark.SetActive(false);
        GridLayout layout = scroll.Content.AddChild(new GridLayout("BagGrid") { CellSize = Cell, Spacing = new(12, 8) });
        layout.Stretch(room, room, room, 0);
        return layout.AddComponent(new CommonGrid { content = scroll.Content, chosenMark = mark });
    }

    /// <summary>The description panel, hidden until something is chosen; its text follows the language through <paramref name="describe"/>.</summary>
    private static (Widget Panel, Label Text, WeaponTable Table) Description(Widget panel, float top, Func<string> describe)
    {
        float y = top + GridHeight + 10;
        float height = PanelHeight - ButtonRow - y;
        Widget des = SceneWidgets.Themed(panel.AddChild(new Image("DesPanel")), (d, theme) => d.Color = theme.Panel);
        des.SetRect(Side, y, Width, height);
        Landscape.Beside(des, Side);
        // The table keeps to the panel's foot and the text takes the rest, whatever height the panel is given.
        Label text = ValueLabel(des, "desText", 0, 0, 0, 0, DesFont);
        text.Stretch(10, 8, 10, TableHeight + WeaponTable.HeadHeight + 12);
        text.ShrinkToFit = true;
        text.MinFontSize = 12;
        Localize(text, describe);
        WeaponTable table = des.AddChild(new WeaponTable("WeaponTable"));
        table.Place(new(0, 1), new(0, 1), new(10, -6), new(Width - 20, WeaponTable.HeadHeight + TableHeight));
        des.SetActive(false);
        return (des, text, table);
    }

    private static void StepButtons(Widget panel, Action<int> step)
    {
        Button previous = UiButton(panel, "Previous", "上一个", () => step(-1), 0, 0, 0, 0);
        KeyCap.Bind(OnBottomRow(previous, Side, 120), InputActions.PreviousSoul, corner: true);
        Button next = UiButton(panel, "Next", "下一个", () => step(1), 0, 0, 0, 0);
        KeyCap.Bind(OnBottomRow(next, Side + Width - 120, 120), InputActions.NextSoul, corner: true);
    }

    /// <summary>A button of the row along the panel's foot, which follows the foot on either screen.</summary>
    private static Button OnBottomRow(Button button, float x, float width)
    {
        const float height = 52;
        button.Place(new(0, 1), new(0, 1), new(x, -(ButtonRow - 6 - height)), new(width, height));
        return button;
    }

    private static void Localize(Label label, Func<string> text) => label.AddComponent(new LocalText { text = label, GetText = text });
}
