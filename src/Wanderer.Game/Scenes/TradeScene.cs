using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Shop;
using Wanderer.Game.GameLogic.Center.Smithy;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.Scenes;

/// <summary>
/// The shop and smithy pages: the title, the scrolled list of lines, the description of the chosen
/// line (a weapon's over its damage table) and, along the bottom, the keyed actions on the chosen line.
/// </summary>
internal static class TradeScene
{
    private const float Margin = 8;
    private const float ListTop = 56;
    private const float DesHeight = 232;
    private const float BarHeight = 54;
    private const float LineGap = 5;
    private const float ThumbWidth = 6;
    private const float ShopLineHeight = 76;
    private const float SmithyLineHeight = 92;

    /// <summary>A weapon's three damage rows.</summary>
    private const float RowsHeight = 90;

    /// <summary>Fills the shop's titled panel.</summary>
    public static Shop BuildShop(Widget panel)
    {
        var list = new Widget("ShopList");
        var shop = new Shop { ShopVertical = list.AddComponent(new ShopVertical { content = list, cellHeight = ShopLineHeight, verticalSpace = LineGap }) };
        Widget bar = Page(panel, list, shop);
        shop.buyChosen = BarButton(bar, "BuyChosen", "买下选中", InputActions.Buy, shop.BuyChosen);
        shop.sellChosen = BarButton(bar, "SellChosen", "卖掉选中", InputActions.Sell, shop.SellChosen);
        return shop;
    }

    /// <summary>Fills the smithy's titled panel.</summary>
    public static Smithy BuildSmithy(Widget panel)
    {
        var list = new Widget("SmithyList");
        var smithy = new Smithy { SmithyVertical = list.AddComponent(new SmithyVertical { content = list, cellHeight = SmithyLineHeight, verticalSpace = LineGap }) };
        Widget bar = Page(panel, list, smithy);
        smithy.forgeChosen = BarButton(bar, "ForgeChosen", "打造选中", InputActions.Forge, smithy.ForgeChosen);
        return smithy;
    }

    /// <summary>Lays out a page around its list and puts the page component on it; returns the action bar, which has the two step keys.</summary>
    private static Widget Page(Widget panel, Widget list, TradePage page)
    {
        ListView(panel, panel.Name + "View", list);
        Description(panel, page);
        Widget bar = Bar(panel);
        BarButton(bar, "PrevLine", "上一件", InputActions.PreviousLine, () => page.StepChosen(-1));
        BarButton(bar, "NextLine", "下一件", InputActions.NextLine, () => page.StepChosen(1));
        On(panel, page);
        return bar;
    }

    private static void ListView(Widget panel, string name, Widget list)
    {
        const float barTop = Margin + BarHeight + Margin;
        const float listBottom = barTop + DesHeight + Margin;
        ScrollView view = panel.AddChild(new ScrollView(name));
        view.Stretch(Margin, ListTop, Margin + ThumbWidth + 2, listBottom);
        // With the description beside it, the list reaches down to the action bar.
        Landscape.Turned(view, v => v.Stretch(Margin, ListTop, Margin + ThumbWidth + 2, barTop));
        view.Content = list;
        // The indicator stands beside the viewport: inside it, it would scroll away with the lines.
        var track = panel.AddChild(new Widget(name + "Track"));
        track.AnchorMin = new(1, 0);
        track.AnchorMax = new(1, 1);
        track.Pivot = new(1, 0);
        track.AnchoredPosition = new(-Margin, ListTop);
        track.SizeDelta = new(ThumbWidth, -(ListTop + listBottom));
        Landscape.Turned(track, t => t.SizeDelta = new(ThumbWidth, -(ListTop + barTop)));
        Image thumb = Themed(track.AddChild(new Image(name + "Thumb")), (t, theme) => t.Color = theme.MutedText);
        view.AddComponent(new SmoothScroll { thumb = thumb });
    }

    /// <summary>The description panel, and in its place a hint until a line is chosen.</summary>
    private static void Description(Widget panel, TradePage page)
    {
        Label hint = UiLabel(panel, "TradeHint", "选一件", 0, 0, 0, 0, WidgetTemplates.SubFont);
        BottomBand(hint, DesHeight);
        Landscape.Beside(hint, Margin);
        hint.HorizontalAlign = HorizontalAlignment.Center;
        hint.VerticalAlign = VerticalAlignment.Middle;
        Themed(hint, (h, theme) => h.Color = theme.MutedText);
        page.hint = hint;

        var des = Themed(panel.AddChild(new Image("desPanel") { Sprite = Sprites.Frame }), (d, theme) => d.Color = theme.Panel);
        BottomBand(des, DesHeight);
        Landscape.Beside(des, Margin);
        page.desPanel = des;
        page.desText = DesLabel(des, "desText", w => w.Stretch(12, 10, 12, 10));
        // A weapon's description and its table scroll together, the table right under the text wherever it ends.
        VerticalLayout column = WeaponTable.Column(des, "weaponDes", v => v.Stretch(6, 4, 6, 4));
        page.weaponText = DesLabel(column, "weaponText", _ => { });
        WeaponTable.Grows(page.weaponText.text!);
        page.weaponTable = WeaponTable.Under(column, "weaponTable", RowsHeight);
    }

    private static LocalText DesLabel(Widget parent, string name, Action<Widget> place)
    {
        LocalText label = WidgetTemplates.LocalLabel(parent, name, WidgetTemplates.SubFont + 2, HorizontalAlignment.Left, place);
        label.text!.VerticalAlign = VerticalAlignment.Top;
        label.text.MinFontSize = 12;
        return label;
    }

    /// <summary>A band across the panel just above the action bar.</summary>
    private static void BottomBand(Widget widget, float height) => AlongBottom(widget, height, Margin + BarHeight + Margin);

    private static Widget Bar(Widget panel)
    {
        var bar = panel.AddChild(new HorizontalLayout("TradeBar") { Spacing = Margin, EqualWidths = true });
        AlongBottom(bar, BarHeight, Margin);
        return bar;
    }

    /// <summary>Across the panel's width within the margins, its bottom edge <paramref name="above"/> over the panel's.</summary>
    private static void AlongBottom(Widget widget, float height, float above)
    {
        widget.AnchorMin = new(0, 1);
        widget.AnchorMax = new(1, 1);
        widget.Pivot = new(0, 1);
        widget.AnchoredPosition = new(Margin, -above);
        widget.SizeDelta = new(-2 * Margin, height);
    }

    private static Button BarButton(Widget bar, string name, string key, InputAction action, Action click)
    {
        Button button = UiButton(bar, name, key, click, 0, 0, 0, BarHeight);
        button.Sprite = Sprites.Frame;
        return KeyCap.Bind(button, action, corner: true);
    }
}
