/*
 * Pins down the arithmetic of widget placement: anchors and pivots, scale, grids, stacks,
 * scrolling, label lines and the choice of screen size. Most tests build a small tree on a Canvas
 * and compare exact rectangles. Rect is relative to the parent and WorldRect to the canvas. Sizes
 * that containers give their children are read after Layout, while label lines are read directly
 * and follow each property change. The expected text sizes come from the canvas's default
 * measurer, which counts a full font size for a Chinese character, half of it for a Latin one and
 * 1.25 times the font size for a line.
 */
using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class LayoutTests
{
    [Fact]
    public void AnchorsPivotAndOffsetsPlaceTheRectangleInTheParent()
    {
        var canvas = new Canvas { Size = new Vector2(500, 1000) };
        var panel = canvas.AddChild(new Widget("panel"));
        panel.Stretch(10, 20, 30, 40);
        var centred = panel.AddChild(new Widget("centred"));
        centred.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(5, 0), new Vector2(100, 60));
        var bottomBar = panel.AddChild(new Widget("bar"));
        bottomBar.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(200, 50));

        // The four Stretch values are left, top, right and bottom margins: 500 - 10 - 30 = 460
        // wide and 1000 - 20 - 40 = 940 high.
        Assert.Equal(new RectF(10, 20, 460, 940), panel.Rect);
        // Anchor plus offset less the pivot's share of the size: 230 + 5 - 50 = 185 and 470 - 30 =
        // 440.
        Assert.Equal(new RectF(185, 440, 100, 60), centred.Rect);
        Assert.Equal(new RectF(195, 460, 100, 60), centred.WorldRect);
        Assert.Equal(new RectF(130, 890, 200, 50), bottomBar.Rect);

        panel.Width = 260;
        Assert.Equal(260, panel.Rect.Width);
        // The anchor follows the parent's new width: 130 + 5 - 50 = 85.
        Assert.Equal(new RectF(85, 440, 100, 60), centred.Rect);
    }

    [Fact]
    public void ScaleShrinksASubtreeAboutThePivot()
    {
        var canvas = new Canvas();
        var window = canvas.AddChild(new Widget("window"));
        window.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        window.SetScale(0.5f);
        var button = window.AddChild(new Button("ok"));
        button.SetRect(100, 50, 100, 50);

        // The pivot stays at the canvas centre (270, 480) while the size halves to 100 by 50. The
        // button's offset (100, 50) shrinks to (50, 25) along with it.
        Assert.Equal(new RectF(220, 455, 100, 50), window.WorldRect);
        Assert.Equal(new RectF(270, 480, 50, 25), button.WorldRect);
        DrawItem item = canvas.Layout().Single(i => i.Widget == button);
        Assert.Equal(button.WorldRect, item.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Scale);
    }

    [Fact]
    public void HiddenSubtreesAreNotListedAndSortOrderDrawsOverlaysLast()
    {
        var canvas = new Canvas();
        var popup = canvas.AddChild(new Image("popup") { SortOrder = 10 });
        var screen = canvas.AddChild(new Widget("screen"));
        var hidden = screen.AddChild(new Widget("hidden"));
        hidden.AddChild(new Label("inside", "x"));
        hidden.SetActive(false);
        screen.AddChild(new Label("shown", "y"));

        // The pop-up was added first but comes last because of its sort order. Plain widgets and
        // the canvas itself are listed too; the hidden widget takes its label out with it.
        Assert.Equal(["Canvas", "screen", "shown", "popup"], canvas.Layout().Select(i => i.Widget.Name));
    }

    [Fact]
    public void GridPlacesVisibleChildrenRowByRowAndFitsItsHeight()
    {
        var canvas = new Canvas();
        var grid = canvas.AddChild(new GridLayout("grid") { CellSize = new Vector2(100, 100), Spacing = new Vector2(10, 10), FitHeight = true });
        grid.SetRect(0, 0, 500, 0);
        var cells = Enumerable.Range(0, 10).Select(i => grid.AddChild(new Button($"c{i}"))).ToList();
        cells[9].SetActive(false);

        canvas.Layout();

        // The last column needs no gap after it: (500 + 10) / 110 gives 4 whole columns.
        Assert.Equal(4, grid.ColumnCount(500));
        Assert.Equal(new RectF(0, 0, 100, 100), cells[0].Rect);
        Assert.Equal(new RectF(330, 0, 100, 100), cells[3].Rect);
        Assert.Equal(new RectF(110, 110, 100, 100), cells[5].Rect);
        Assert.Equal(new RectF(0, 220, 100, 100), cells[8].Rect);
        // Nine visible cells fill three rows: 3 * 100 + 2 * 10 = 320. At width 220 only two
        // columns fit, which makes five rows and 540.
        Assert.Equal(320, grid.Height);
        Assert.Equal(540, grid.ContentHeight(220));
    }

    [Theory]
    [InlineData(500, 0, 4)]
    [InlineData(430, 0, 4)]
    [InlineData(429, 0, 3)]
    [InlineData(50, 0, 1)]
    [InlineData(50, 6, 6)]
    public void GridColumnsFitTheWidthButNeverFallBelowOne(float width, int fixedColumns, int columns)
    {
        var grid = new GridLayout { CellSize = new Vector2(100, 100), Spacing = new Vector2(10, 10), FixedColumns = fixedColumns };

        // 430 is the exact fit for four columns, 4 * 100 + 3 * 10, and 429 drops to three. A fixed
        // count of 6 applies even where the width holds less than one cell.
        Assert.Equal(columns, grid.ColumnCount(width));
    }

    [Fact]
    public void VerticalStackGivesWrappedLabelsTheirTextHeight()
    {
        var canvas = new Canvas();
        var scroll = canvas.AddChild(new ScrollView("list"));
        scroll.SetRect(0, 0, 100, 50);
        var stack = new VerticalLayout("stack") { Spacing = 5, Padding = 10, FitHeight = true };
        scroll.Content = stack;
        var one = stack.AddChild(new Label("one", "一二三四五") { FontSize = 20, AutoHeight = true });
        var fixedRow = stack.AddChild(new Widget("row"));
        fixedRow.Height = 30;

        canvas.Layout();

        // Padding leaves a width of 80, room for four characters of 20, so five take two lines of
        // 25. The next row starts at 10 + 50 + 5 = 65.
        Assert.Equal(new RectF(10, 10, 80, 50), one.Rect);
        Assert.Equal(new RectF(10, 65, 80, 30), fixedRow.Rect);
        Assert.Equal(105, stack.Height);
        // The stack is 65 + 30 + 10 = 105 high in a view of 50, which leaves 55 to scroll.
        Assert.Equal(55, scroll.MaxScrollOffset);
    }

    [Fact]
    public void ScrollingToTheEndFollowsContentAddedSinceTheLastLayoutUnlessAnOffsetIsSetAfter()
    {
        var canvas = new Canvas();
        var scroll = canvas.AddChild(new ScrollView("log"));
        scroll.SetRect(0, 0, 100, 50);
        var stack = new VerticalLayout("stack") { FitHeight = true };
        scroll.Content = stack;
        stack.AddChild(new Widget("first")).Height = 40;
        canvas.Layout();

        // Added and asked for before any layout knows the new height.
        stack.AddChild(new Widget("second")).Height = 40;
        scroll.ScrollToEnd();
        canvas.Layout();
        // The request is settled by the layout, with the new height: 80 - 50 = 30. The old height
        // of 40 would have given 0.
        Assert.Equal(30, scroll.ScrollOffset);
        Assert.Equal(-30, canvas.ItemOf(stack)!.Value.Rect.Y);

        stack.AddChild(new Widget("third")).Height = 40;
        scroll.ScrollToEnd();
        // An explicit offset set later cancels the pending scroll to the end, which would have led
        // to 120 - 50 = 70.
        scroll.ScrollOffset = 10;
        canvas.Layout();
        Assert.Equal(10, scroll.ScrollOffset);
    }

    [Fact]
    public void HorizontalRowSharesItsWidthOrKeepsEachChildsOwn()
    {
        var canvas = new Canvas();
        var bar = canvas.AddChild(new HorizontalLayout("bar") { Spacing = 10, Padding = 5, EqualWidths = true });
        bar.SetRect(0, 900, 540, 60);
        var buttons = Enumerable.Range(0, 3).Select(i => bar.AddChild(new Button($"b{i}"))).ToList();

        canvas.Layout();
        // Two gaps and two paddings leave 540 - 20 - 10 = 510, or 170 for each of three.
        Assert.Equal(new RectF(5, 5, 170, 50), buttons[0].Rect);
        Assert.Equal(new RectF(365, 5, 170, 50), buttons[2].Rect);

        bar.EqualWidths = false;
        buttons[0].Width = 40;
        canvas.Layout();
        // The first button's own width now counts, 5 + 40 + 10 = 55, while the second keeps the
        // 170 it was last given.
        Assert.Equal(new RectF(55, 5, 170, 50), buttons[1].Rect);
    }

    private sealed class WideMeasurer : Wanderer.Engine.Text.ITextMeasurer
    {
        /// <summary>
        /// Each character is twice the font size wide, so a canvas that kept lines from the old
        /// metric would show too few.
        /// </summary>
        public float Measure(string text, float fontSize) => text.Length * fontSize * 2;

        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void LabelLinesFollowChangesOfTextSizeWidthAndMetric()
    {
        var canvas = new Canvas();
        var label = canvas.AddChild(new Label("l", "一二三四") { FontSize = 20 });
        label.SetRect(0, 0, 80, 100);
        Assert.Single(label.Lines);

        label.Width = 60;
        // Three characters of 20 fill the width of 60 and the fourth wraps. At size 10 all four
        // fit again.
        Assert.Equal(2, label.Lines.Count);
        label.FontSize = 10;
        Assert.Single(label.Lines);
        label.Text = "一二三四五六七";
        Assert.Equal(2, label.Lines.Count);
        canvas.TextMeasurer = new WideMeasurer();
        // Seven characters now measure 20 each, three to a line of 60, which makes three lines.
        Assert.Equal(3, label.Lines.Count);
        label.Wrap = false;
        Assert.Equal(140, label.TextWidth);
        Assert.Single(label.Lines);
    }

    [Fact]
    public void ShrinkToFitDrawsAnOverlongCaptionSmallerButNotBelowTheMinimum()
    {
        var canvas = new Canvas();
        var caption = canvas.AddChild(new Label("c", "Healing Elixir") { FontSize = 20, ShrinkToFit = true, MinFontSize = 12 });
        caption.SetRect(0, 0, 100, 30);

        // Fourteen Latin characters at size 14 are 98 wide and fit into 100; at 15 they would take
        // 105. The caption shrinks to stay on one line before it may wrap.
        Assert.Equal((14f, 1), (caption.Lines[0].Runs[0].FontSize, caption.Lines.Count));
        caption.Width = 60;
        // One line would need 84 at the minimum size of 12, so the text wraps there instead. At
        // width 30 not even one word fits, yet the size stays at 12.
        Assert.Equal(["Healing", "Elixir"], caption.Lines.Select(l => l.Text));
        Assert.Equal(12, caption.Lines[0].Runs[0].FontSize);
        caption.Width = 30;
        Assert.Equal(12, caption.Lines[0].Runs[0].FontSize);

        caption.Wrap = false;
        caption.Width = 200;
        Assert.Equal(20, caption.Lines[0].Runs[0].FontSize);
        caption.Width = 100;
        caption.Text = "Healing Elixir!";
        Assert.Equal(13, caption.Lines[0].Runs[0].FontSize);
        caption.Text = "Fits";
        // The size is worked out from the full font size each time, so a short text is not left
        // small.
        Assert.Equal(20, caption.Lines[0].Runs[0].FontSize);
    }

    [Fact]
    public void LabelLinesAreAlignedInsideTheRectangle()
    {
        var canvas = new Canvas();
        var label = canvas.AddChild(new Label("l", "一二\n三")
        {
            FontSize = 20,
            HorizontalAlign = HorizontalAlignment.Center,
            VerticalAlign = VerticalAlignment.Middle,
        });
        label.SetRect(0, 0, 200, 100);

        IReadOnlyList<Wanderer.Engine.Text.TextLine> lines = label.Lines;

        // The first line is 40 wide, so it starts at (200 - 40) / 2 = 80. Two lines of 25 leave 50
        // of the height, half of it above.
        Assert.Equal((80f, 25f), (lines[0].Runs[0].X, lines[0].Runs[0].Y));
        Assert.Equal((90f, 50f), (lines[1].Runs[0].X, lines[1].Runs[0].Y));
        label.HorizontalAlign = HorizontalAlignment.Right;
        Assert.Equal(160f, label.Lines[0].X);
        // Asks for a width other than the label's own: at 30 only one character fits on a line,
        // which makes three lines of 25.
        Assert.Equal(75f, label.TextHeight(30));
    }

    /// <summary>A window takes the landscape screen only where it draws larger there than the portrait screen would.</summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(360, 640, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1070, 960, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(3000, 900, true)]
    [InlineData(0, 0, false)]
    public void TheWindowsShapeChoosesTheScreen(float width, float height, bool landscape)
    {
        // SizeFor picks one of two fixed sizes. Being wider than tall is not enough, as 1070 by
        // 960 stays portrait, and an empty window gets the portrait size too.
        var canvas = new Canvas { Size = Canvas.SizeFor(new Vector2(width, height)) };

        Assert.Equal(landscape ? Canvas.LandscapeSize : Canvas.DefaultSize, canvas.Size);
        Assert.Equal(landscape, canvas.Landscape);
    }
}
