using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.Tool;
using static Wanderer.Game.GameLogic.Center.Car.CampLayout;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.GameLogic.Center.Car.Medicine;

/// <summary>
/// The brewing manual: a page over the brewing page with the five elements drawn as a ring (green dots
/// for the element each generates, red dots for the one it overcomes, growing towards the element acted
/// on), and the craft written out below it.
/// </summary>
public static class ManualBuilder
{
    private const float DiagramWidth = 340;
    private const float DiagramHeight = 262;
    private const float Radius = 118;
    private static readonly Vector2 Centre = new(DiagramWidth / 2, 142);
    private static readonly Vector2 NodeSize = new(84, 40);

    /// <summary>How far a line of dots keeps from the centres of the two elements it joins.</summary>
    private const float Clearance = 36;

    private const float DotStep = 9;

    private static readonly Color Generating = new(114, 251, 149);
    private static readonly Color Overcoming = new(251, 114, 114);

    /// <summary>Around the ring in the order each generates the next, from the top, clockwise.</summary>
    private static readonly ImmutableArray<FiveElementEnum> Ring =
        [FiveElementEnum.wood, FiveElementEnum.fire, FiveElementEnum.earth, FiveElementEnum.gold, FiveElementEnum.water];

    private static readonly FrozenDictionary<FiveElementEnum, Color> Colours = new Dictionary<FiveElementEnum, Color>
    {
        [FiveElementEnum.gold] = new Color(219, 211, 132),
        [FiveElementEnum.wood] = new Color(110, 190, 110),
        [FiveElementEnum.water] = new Color(114, 170, 251),
        [FiveElementEnum.fire] = new Color(240, 110, 90),
        [FiveElementEnum.earth] = new Color(196, 150, 96),
    }.ToFrozenDictionary();

    /// <summary>The paragraphs of the manual, in order, as UI-table keys.</summary>
    public static readonly ImmutableArray<string> Paragraphs = ["手册五行", "手册倾向", "手册三法", "手册例子"];

    public static Widget Build(Widget page, MedicineResult result)
    {
        var book = page.AddChild(new Image("MedicineBook", new Color(24, 26, 31)) { SortOrder = 10 });
        book.Stretch();
        LocalString words = GameServices.Of(page).Text;
        Text(book, "ManualTitle", 8, 40, 26, () => words.GetUI("炼药手册"));
        KeyButton(book, "LeaveManual", "合上手册", InputActions.ToggleManual, result.LeaveManual)
            .Place(new(1, 0), new(1, 0), new(-Margin, 2), new(120, 48));

        var view = book.AddChild(new ScrollView("ManualView"));
        view.Stretch(Margin, 56, Margin, Margin);
        var content = new VerticalLayout("ManualContent") { FitHeight = true, Spacing = 10, Padding = 4 };
        view.Content = content;
        var holder = content.AddChild(new Widget("FiveElements") { SizeDelta = new Vector2(0, DiagramHeight) });
        Diagram(holder, words);
        // Under the diagram, in as many lines as the language and the text size take.
        var legend = content.AddChild(new Label("Legend") { FontSize = 16, HorizontalAlign = HorizontalAlignment.Center, AutoHeight = true });
        Localize(legend, () => words.GetUI("手册图例"));
        var text = content.AddChild(new Label("ManualText") { FontSize = DesFont, AutoHeight = true });
        Localize(text, () => string.Join("\n\n", Paragraphs.Select(words.GetUI)));
        book.SetActive(false);
        return book;
    }

    private static void Diagram(Widget holder, LocalString words)
    {
        var diagram = holder.AddChild(new Widget("Diagram"));
        diagram.Place(new(0.5f, 0), new(0.5f, 0), Vector2.Zero, new(DiagramWidth, DiagramHeight));
        for (int i = 0; i < Ring.Length; i++)
        {
            // Each generates its neighbour on the ring and overcomes the one after that.
            Dots(diagram, Corner(i), Corner(i + 1), Generating);
            Dots(diagram, Corner(i), Corner(i + 2), Overcoming);
        }
        for (int i = 0; i < Ring.Length; i++)
        {
            FiveElementEnum element = Ring[i];
            var node = diagram.AddChild(new Image("Element" + element, Colours[element]) { Sprite = Sprites.Frame });
            Vector2 at = Corner(i) - (NodeSize / 2);
            node.SetRect(at.X, at.Y, NodeSize.X, NodeSize.Y);
            var name = node.AddChild(new Label("Name") { FontSize = 20, HorizontalAlign = HorizontalAlignment.Center, VerticalAlign = VerticalAlignment.Middle, ShrinkToFit = true, Color = Colours[element] });
            name.Stretch(4, 2, 4, 2);
            Localize(name, () => words.GetFiveElement(element));
        }
    }

    private static Vector2 Corner(int index)
    {
        float angle = (-90 + (72 * (index % Ring.Length))) * MathF.PI / 180;
        return Centre + (Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    /// <summary>A line of dots from one element to another that grow towards the second, so it reads as an arrow.</summary>
    private static void Dots(Widget diagram, Vector2 from, Vector2 to, Color colour)
    {
        Vector2 direction = Vector2.Normalize(to - from);
        Vector2 start = from + (direction * Clearance);
        float length = Vector2.Distance(from, to) - (2 * Clearance);
        int count = Math.Max(2, (int)(length / DotStep) + 1);
        for (int i = 0; i < count; i++)
        {
            float share = (float)i / (count - 1);
            float size = 3 + (5 * share);
            Vector2 at = start + (direction * (length * share)) - new Vector2(size / 2);
            var dot = diagram.AddChild(new Image("Dot", colour) { RaycastTarget = false });
            dot.SetRect(at.X, at.Y, size, size);
        }
    }
}
