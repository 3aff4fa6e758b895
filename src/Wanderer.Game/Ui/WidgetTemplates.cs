using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// The templates the pools make their widgets from: every label carries a <see cref="LocalText"/>, and
/// each widget's component knows its parts. Sizes suit the portrait canvas; lists and grids place the
/// widgets themselves, so only the inner layout is fixed here.
/// </summary>
public static class WidgetTemplates
{
    public const float MainFont = 20;
    public const float SubFont = 16;

    /// <summary>The height of a grid button's second line, along its bottom; the name takes the rest.</summary>
    public const float SubLine = 26;

    /// <summary>The edge above the name and below the second line.</summary>
    public const float SmallButtonEdge = 2;

    /// <summary>The room left and right of a grid button's lines.</summary>
    public const float LineInset = 4;

    public static SmallButton SmallButton()
    {
        var button = new Button("SmallButton") { Sprite = Sprites.Frame };
        LocalText main = LocalLabel(button, "Main", MainFont, HorizontalAlignment.Center, Band(0, 0, 1, 1, LineInset));
        main.text!.AnchoredPosition = new Vector2(LineInset, SmallButtonEdge);
        PlaceName(main.text, overSecondLine: true);
        LocalText sub = LocalLabel(button, "Sub", SubFont, HorizontalAlignment.Center, Band(0, 1, 1, 1, LineInset));
        sub.text!.AnchoredPosition = new Vector2(LineInset, -(SubLine + SmallButtonEdge));
        sub.text.SizeDelta = new Vector2(-2 * LineInset, SubLine);
        return button.AddComponent(new SmallButton { buttonImage = button, text = main, subText = sub });
    }

    /// <summary>A grid button's name: above its second line, or, on a button of one line, in the middle of all of it.</summary>
    public static void PlaceName(Label name, bool overSecondLine) =>
        name.SizeDelta = new Vector2(-2 * LineInset, -((overSecondLine ? SubLine : 0) + (2 * SmallButtonEdge)));

    public static DyButton DyButton()
    {
        var button = new Button("DyButton") { Sprite = Sprites.Frame };
        button.SizeDelta = new Vector2(160, 56);
        return button.AddComponent(new DyButton
        {
            text = LocalLabel(button, "Text", MainFont, HorizontalAlignment.Center, Band(0, 0, 1, 1)),
        });
    }

    public static MeetObj MeetObj()
    {
        var row = new Widget("MeetObj") { SizeDelta = new Vector2(520, 72) };
        var action = new Button("Action") { Sprite = Sprites.Frame };
        row.AddChild(action).Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(120, 56));
        return row.AddComponent(new MeetObj
        {
            Button = action,
            buttonImage = action,
            des = LocalLabel(row, "Des", MainFont, HorizontalAlignment.Left, Band(0, 0, 1, 1, right: 132)),
            buttonText = LocalLabel(action, "Text", MainFont, HorizontalAlignment.Center, Band(0, 0, 1, 1)),
        });
    }

    public static ShopLine ShopLine()
    {
        var line = new Button("ShopLine") { Sprite = Sprites.Frame, SizeDelta = new Vector2(520, 80) };
        DyButton inner = DyButton();
        ((Widget)line.AddChild(inner.Node)).Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(110, 52));
        return line.AddComponent(new ShopLine
        {
            itemName = LocalLabel(line, "Name", MainFont, HorizontalAlignment.Left, Band(0, 0, 1, 0.38f, right: 126)),
            des = LocalLabel(line, "Des", SubFont, HorizontalAlignment.Left, Band(0, 0.38f, 1, 1, right: 126)),
            DyButton = inner,
        });
    }

    public static ShopLineTwo ShopLineTwo(LocalString text)
    {
        var line = new Button("ShopLineTwo") { Sprite = Sprites.Frame, SizeDelta = new Vector2(520, 80) };
        Button buy = CaptionButton(text, line, "Buy", "买入", new Vector2(-128, 0));
        Button sell = CaptionButton(text, line, "Sell", "卖出", new Vector2(-8, 0));
        return line.AddComponent(new ShopLineTwo
        {
            itemName = LocalLabel(line, "Name", MainFont, HorizontalAlignment.Left, Band(0, 0, 1, 0.5f, right: 248)),
            des = LocalLabel(line, "Des", SubFont, HorizontalAlignment.Left, Band(0, 0.5f, 1, 1, right: 248)),
            buyButton = buy,
            sellButton = sell,
        });
    }

    /// <summary>A label under <paramref name="parent"/> that rebuilds its text on a locale change.</summary>
    public static LocalText LocalLabel(Widget parent, string name, float fontSize, HorizontalAlignment align, Action<Widget> place)
    {
        Label label = parent.AddChild(new Label(name)
        {
            FontSize = fontSize,
            HorizontalAlign = align,
            VerticalAlign = VerticalAlignment.Middle,
            // Names and descriptions vary in length by language; a long one shrinks rather than spill.
            ShrinkToFit = true,
        });
        place(label);
        return label.AddComponent(new LocalText { text = label });
    }

    /// <summary>
    /// Places a widget over a fraction of its parent (anchors from (x0, y0) to (x1, y1)) with a small inset,
    /// and room kept free on the right.
    /// </summary>
    public static Action<Widget> Band(float x0, float y0, float x1, float y1, float inset = 4, float right = 0) => widget =>
    {
        widget.AnchorMin = new Vector2(x0, y0);
        widget.AnchorMax = new Vector2(x1, y1);
        widget.Pivot = Vector2.Zero;
        widget.AnchoredPosition = new Vector2(inset, 0);
        widget.SizeDelta = new Vector2(-(2 * inset) - right, 0);
    };

    /// <summary>A button on the right edge whose caption is an interact-button word.</summary>
    private static Button CaptionButton(LocalString text, Widget parent, string name, string key, Vector2 offset)
    {
        var button = new Button(name) { Sprite = Sprites.Frame };
        parent.AddChild(button).Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), offset, new Vector2(110, 52));
        LocalText caption = LocalLabel(button, "Text", MainFont, HorizontalAlignment.Center, Band(0, 0, 1, 1));
        caption.GetText = () => text.GetInteractButton(key);
        caption.text!.Text = caption.GetText();
        return button;
    }
}
