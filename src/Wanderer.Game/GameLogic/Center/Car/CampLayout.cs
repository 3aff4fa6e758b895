using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car;

/// <summary>
/// The pieces the store and brewing pages are laid out with: captioned item grids that scroll, text
/// areas that follow the language, and the pages' buttons, each with its key.
/// </summary>
internal static class CampLayout
{
    public const float Margin = 10;

    public const float CaptionHeight = 28;

    public const float DesFont = 18;

    /// <summary>Five cells a row across the page, two lines each: the name, and the count or wear.</summary>
    public static readonly Vector2 Cell = new(126, 58);

    public static readonly Vector2 CellSpacing = new(5, 6);

    private const float MarkRoom = 4;


    private static readonly Color Caption = new(170, 170, 170);

    /// <summary>A caption over a scrolled grid between <paramref name="top"/> and <paramref name="top"/> + <paramref name="height"/>.</summary>
    public static CommonGrid Grid(Widget page, string name, string captionKey, float top, float height)
    {
        LocalString text = GameServices.Of(page).Text;
        Text(page, name + "Caption", top, CaptionHeight, DesFont, () => text.GetUI(captionKey)).text!.Color = Caption;
        var view = page.AddChild(new ScrollView(name + "View"));
        // Room around the cells for the chosen one's border, which the list would clip.
        view.StretchTop(height - CaptionHeight, top + CaptionHeight, Margin - MarkRoom, Margin - MarkRoom);
        // Under the buttons, so it shows as a border around the chosen one.
        Image mark = SceneWidgets.Themed(view.Content.AddChild(new Image(name + "ChosenMark")), (m, theme) => m.Color = theme.Selected.Frame);
        mark.SetActive(false);
        GridLayout layout = view.Content.AddChild(new GridLayout(name) { CellSize = Cell, Spacing = CellSpacing });
        layout.Stretch(MarkRoom, MarkRoom, MarkRoom, 0);
        return layout.AddComponent(new CommonGrid { content = view.Content, chosenMark = mark });
    }

    /// <summary>A label across the page at a fixed height, rebuilt on a locale change by whatever text it is given.</summary>
    public static LocalText Text(Widget parent, string name, float top, float height, float fontSize, Func<string>? text = null)
    {
        Label label = parent.AddChild(new Label(name) { FontSize = fontSize, ShrinkToFit = true, MinFontSize = 11 });
        label.StretchTop(height, top, Margin, Margin);
        var local = label.AddComponent(new LocalText { text = label, GetText = text });
        if (text is not null)
        {
            label.Text = text();
        }
        return local;
    }

    /// <summary>
    /// A muted line in the chosen item's place (below the grids, or beside them in a wide window) that tells how to
    /// choose one; the description's panel, laid over it, hides it while an item is chosen.
    /// </summary>
    public static void ChooseHint(Widget page, float top)
    {
        LocalString text = GameServices.Of(page).Text;
        Label hint = page.AddChild(new Label("ChooseItemHint")
        {
            FontSize = DesFont,
            HorizontalAlign = HorizontalAlignment.Center,
            // Where the description's first line would stand, clear of the table under it.
            VerticalAlign = VerticalAlignment.Top,
            ShrinkToFit = true,
        });
        hint.Stretch(Margin, top + (2 * Margin), Margin, 0);
        Landscape.Beside(hint, Margin);
        SceneWidgets.Themed(hint, (h, theme) => h.Color = theme.MutedText);
        hint.AddComponent(new LocalText { text = hint }).Show(() => text.GetUI("选一物品"));
    }

    /// <summary>An action button of the kit's dynamic kind at a place in the row along a panel's bottom.</summary>
    public static DyButton ActionButton(Widget parent, string name, int column, int columns, InputAction action)
    {
        DyButton button = WidgetTemplates.DyButton();
        var widget = (Button)button.Node;
        widget.Name = name;
        parent.AddChild(widget);
        KeyCap.Bind(widget, action);
        // An equal share of the row each, a margin apart and from the edges.
        widget.AnchorMin = new Vector2((float)column / columns, 1);
        widget.AnchorMax = new Vector2((float)(column + 1) / columns, 1);
        widget.Pivot = new Vector2(0, 1);
        float left = column == 0 ? Margin : Margin / 2;
        float right = column == columns - 1 ? Margin : Margin / 2;
        // Clear of the panel's frame, as thick as a thirtieth of the panel's height.
        widget.AnchoredPosition = new Vector2(left, -Margin);
        widget.SizeDelta = new Vector2(-(left + right), 48);
        widget.SetActive(false);
        return button;
    }

    /// <summary>The button in a page's top left corner that chooses the next item (key Tab).</summary>
    public static void NextButton(Widget page, Action chooseNext) =>
        KeyButton(page, "ChooseNext", "下一件", InputActions.NextItem, chooseNext).SetRect(Margin, 2, 170, 48);

    /// <summary>A button with an interact-button caption and a key, placed by the caller.</summary>
    public static Button KeyButton(Widget parent, string name, string captionKey, InputAction action, Action click)
    {
        var button = parent.AddChild(new Button(name) { Sprite = Sprites.Frame });
        LocalText caption = WidgetTemplates.LocalLabel(button, "Text", WidgetTemplates.MainFont, HorizontalAlignment.Center, WidgetTemplates.Band(0, 0, 1, 1));
        LocalString text = GameServices.Of(parent).Text;
        caption.GetText = () => text.GetInteractButton(captionKey);
        caption.text!.Text = caption.GetText();
        button.OnClick.AddListener(click);
        return KeyCap.Bind(button, action);
    }
}
