/*
 * Checks that a canvas which reuses parts of its last layout ends up with the same draw list as
 * one that cannot. Each case builds two identical Screens, lays both out, applies one entry of
 * ChangeBy to both and compares the lists by way of Describe. The fresh canvas also gets a new
 * text measurer, so that it has to compute everything. The other tests watch the Layouts counter
 * and the button lookup, which must follow changes without doing needless work.
 */
using System.Numerics;
using Wanderer.Engine.Text;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

/// <summary>
/// The canvas lays out again only after a change, and then only the changed paths: whatever it copies from the
/// last list must be exactly what a layout from scratch gives.
/// </summary>
public sealed class LayoutReuseTests
{
    /// <summary>A screen of the usual kinds: a fitted stack of auto-height texts in a scroll view, a button bar, a pop-up.</summary>
    private sealed class Screen
    {
        public Screen()
        {
            Scroll = Canvas.AddChild(new ScrollView("list"));
            Scroll.SetRect(0, 100, 540, 300);
            Stack = new VerticalLayout("stack") { Spacing = 4, FitHeight = true };
            Scroll.Content = Stack;
            for (int i = 0; i < 12; i++)
            {
                Stack.AddChild(new Label($"entry{i}", $"entry {i} of the list") { AutoHeight = true });
            }
            // An entry with depth: a scaled badge off its pivot, and a text that spills out of the clipping card.
            var card = Stack.AddChild(new Image("card") { ClipChildren = true });
            card.Height = 90;
            var badge = card.AddChild(new Image("badge"));
            // The odd fractions are deliberate: positions worked out by shifting old ones and
            // positions computed anew would round differently here if the two ways did not agree.
            badge.Place(new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-30.7f, 3.3f), new Vector2(41, 33));
            badge.SetScale(0.85f);
            badge.AddChild(new Label("badgeText", "7")).Stretch(1.5f, 0, 1.5f, 0);
            // Reaches to y 110 in a card 90 high and is 600 wide, so its clip differs from its
            // rectangle.
            card.AddChild(new Label("spill", "a text wider than its card")).SetRect(10.25f, 60, 600, 50);
            var inner = card.AddChild(new ScrollView("inner"));
            inner.SetRect(200, 5, 100, 40);
            inner.Content.Height = 200;
            inner.Content.AddChild(new Label("innerText", "scrolled within")).SetRect(0, 50, 100, 30);
            inner.ScrollOffset = 20.5f;
            Bar = Canvas.AddChild(new HorizontalLayout("bar") { EqualWidths = true, Spacing = 6 });
            Bar.SetRect(0, 800, 540, 80);
            for (int i = 0; i < 3; i++)
            {
                Bar.AddChild(new Button($"b{i}", $"B{i}"));
            }
            Popup = Canvas.AddChild(new Image("popup") { SortOrder = 5 });
            Popup.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
            Popup.AddChild(new Button("ok", "OK")).SetRect(100, 140, 100, 40);
            // Starts hidden, so the changes that open it bring in a subtree the previous list did
            // not contain.
            Popup.SetActive(false);
        }

        public Canvas Canvas { get; } = new();

        public ScrollView Scroll { get; }

        public VerticalLayout Stack { get; }

        public HorizontalLayout Bar { get; }

        public Image Popup { get; }

        /// <summary>
        /// Valid for 0 to 11 only, since the card follows the twelve labels. Moving an entry out of
        /// the stack shifts the later ones down by one.
        /// </summary>
        public Label Entry(int i) => (Label)Stack.Children[i];
    }

    /// <summary>
    /// Evaluated on each access, so it may stand above ChangeBy; as an initialised field it would
    /// read a null dictionary.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeBy.Keys);

    /// <summary>
    /// Every action runs once on each of two screens, so it must depend on nothing but the screen
    /// it is given. The keys serve as the test cases' arguments.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> ChangeBy = new()
    {
        ["a text grows and the stack below it moves"] = s => s.Entry(3).Text = string.Concat(Enumerable.Repeat("a longer line that wraps ", 8)),
        ["an entry is hidden"] = s => s.Entry(5).SetActive(false),
        ["the list scrolls"] = s => s.Scroll.ScrollOffset = 60,
        ["the list scrolls by a fraction"] = s => s.Scroll.ScrollOffset = 37.3f,
        ["the list scrolls in a scaled pop-up"] = s =>
        {
            s.Popup.SetActive(true);
            s.Popup.SetScale(0.7f);
            s.Popup.AddChild(s.Scroll);
            // Lays out once with the list already in the pop-up, so that the scroll below is the
            // only change left for the compared layout.
            s.Canvas.Layout();
            s.Scroll.ScrollOffset = 101.9f;
        },
        ["the pop-up opens scaled"] = s =>
        {
            s.Popup.SetActive(true);
            s.Popup.SetScale(0.5f);
        },
        ["a button joins the bar"] = s => s.Bar.AddChild(new Button("b3", "B3")),
        ["a button leaves the bar"] = s => s.Bar.Children[1].RemoveFromParent(),
        ["the bar moves"] = s => s.Bar.AnchoredPosition = new Vector2(0, 700),
        ["an entry is drawn on top"] = s => s.Entry(0).SortOrder = 3,
        ["an entry moves to the bar"] = s => s.Bar.AddChild(s.Entry(2)),
        ["the canvas is resized"] = s => s.Canvas.Size = new Vector2(360, 640),
        ["a font size changes"] = s => s.Entry(7).FontSize = 40,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAChangeTheListIsWhatAFreshLayoutGives(string change)
    {
        var reused = new Screen();
        var fresh = new Screen();
        // Without this first layout the reused canvas would have no earlier list to copy from, and
        // the comparison would prove nothing.
        reused.Canvas.Layout();
        fresh.Canvas.Layout();
        ChangeBy[change](reused);
        ChangeBy[change](fresh);
        // Another metric object, alike in every width, leaves the canvas nothing it may keep.
        fresh.Canvas.TextMeasurer = new FixedTextMeasurer();

        Assert.Equal(Describe(fresh.Canvas.Layout()), Describe(reused.Canvas.Layout()));
    }

    [Fact]
    public void NothingIsLaidOutAgainUntilSomethingChanges()
    {
        var screen = new Screen();
        screen.Canvas.Layout();
        long layouts = screen.Canvas.Layouts;

        screen.Canvas.Layout();
        // Hits the first button of the bar. Neither a click, nor the same text again, nor a new
        // colour may trigger a layout.
        screen.Canvas.Input.Click(new Vector2(10, 850));
        screen.Entry(0).Text = screen.Entry(0).Text;
        screen.Entry(0).Color = Color.FromHex("#ff0000");
        Assert.Equal(layouts, screen.Canvas.Layouts);

        screen.Entry(0).Text = "changed";
        screen.Canvas.Layout();
        // The second call finds nothing changed, so the counter goes up by one, not two.
        screen.Canvas.Layout();
        Assert.Equal(layouts + 1, screen.Canvas.Layouts);
    }

    [Fact]
    public void ButtonsAreFoundByTheirCurrentNameAndOnlyWhileOnTheCanvas()
    {
        var screen = new Screen();
        // Created before the button joins the canvas, so each lookup has to see the current tree.
        var driver = new ScreenDriver(screen.Canvas);
        var detached = new Widget("panel");
        detached.SetRect(0, 500, 540, 100);
        var late = detached.AddChild(new Button("late", "Late"));
        late.SetRect(0, 0, 100, 50);
        int clicks = 0;
        late.OnClick.AddListener(() => clicks++);

        // TryClickButton returns null on success and otherwise a message with the reason.
        Assert.Contains("No button", driver.TryClickButton("late"));
        screen.Canvas.AddChild(detached);
        Assert.Null(driver.TryClickButton("late"));
        // The old name must stop working at once; the caption "Late" does not match "late" either.
        late.Name = "renamed";
        Assert.Contains("No button", driver.TryClickButton("late"));
        Assert.Null(driver.TryClickButton("renamed"));
        late.Text = "New caption";
        Assert.Null(driver.TryClickButton("New caption"));
        detached.RemoveFromParent();
        Assert.Contains("No button", driver.TryClickButton("renamed"));
        Assert.Equal(3, clicks);
    }

    /// <summary>
    /// Covers order, name, rectangle, clip and scale of each item. Text and colour are left out, so
    /// a difference in those would go unnoticed here.
    /// </summary>
    private static List<string> Describe(IReadOnlyList<DrawItem> items) =>
        [.. items.Select(i => $"{i.Widget.Name} {i.Rect} {i.Clip} {i.Scale}")];
}
