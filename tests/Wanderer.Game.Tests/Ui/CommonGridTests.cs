/*
 * Checks how a CommonGrid turns the cells of a ListHandler into pooled SmallButtons: how many fit
 * a row, when they are built, what they show and what a press does. SetGrid only notes the
 * handler, and the buttons appear at the end of the frame. A rebuild keeps the buttons already
 * standing and exchanges only the difference with the pool, so a button may have served another
 * cell before. Several tests therefore compare the button objects themselves and not just their
 * texts.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

public sealed class CommonGridTests
{
    /// <summary>
    /// Reads the children in their order in the grid, so index i is the button of cell i. It is
    /// called anew after each build, since the result is a copy.
    /// </summary>
    private static List<SmallButton> Buttons(CommonGrid grid) =>
        grid.Node.Children.Select(c => c.GetComponent<SmallButton>()!).ToList();

    [Theory]
    [InlineData(500, 9, 330)] // (500 + 10) / 110 = 4.6: four a row, three rows
    [InlineData(500, 8, 220)]
    [InlineData(430, 4, 110)] // (430 + 10) / 110 = 4
    [InlineData(429, 4, 220)] // 3.99: three a row
    [InlineData(500, 0, 0)]
    [InlineData(60, 2, 220)] // narrower than a cell: still one a row
    public void TheContentHeightFollowsTheRowsThatFit(float width, int cells, float height)
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid(width);

        kit.Build(grid, ListHandler.Literal(cells));

        // Buttons per row are (width + 10) / 110 cut to a whole number, but at least 1, and each
        // started row adds 110. For 9 cells at 500 that is 4 a row, 3 rows and 330; at 60 it is 0,
        // raised to 1, so 2 cells take 220.
        Assert.Equal(height, grid.content!.Height);
        Assert.Equal(Enumerable.Range(0, cells).Select(i => "cell" + i), Buttons(grid).Select(b => b.text!.text!.Text));
    }

    [Fact]
    public void TheBuildWaitsForTheEndOfTheFrameAndTheLaterOfTwoCallsWins()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();

        grid.SetGrid(ListHandler.Literal(5));
        grid.SetGrid(ListHandler.Literal(2));
        // Neither call has made a button yet. After the frame only the two cells of the later
        // handler are there.
        Assert.Empty(grid.Node.Children);

        kit.Host.RunFrames(1);
        Assert.Equal(["cell0", "cell1"], Buttons(grid).Select(b => b.text!.text!.Text));
        Assert.Equal(3, kit.Pool.SmallButtonPool.cards.Count);
    }

    // The buttons stay where they stand, so the pointer's hover stays on its cell; only the difference goes
    // back to the pool and comes out of it again.
    [Fact]
    public void ARebuildKeepsTheButtonsInPlaceAndReusesTheRestFromThePool()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();
        kit.Build(grid, ListHandler.Literal(6));
        List<SmallButton> first = Buttons(grid);
        // Cell 1 is hovered because it survives the cut to three cells; a button taken off and put
        // back would lose the hover checked at the end.
        kit.Canvas.Input.PointerMove(kit.Canvas.Input.ReachablePoint((Button)first[1].Node)!.Value);

        kit.Build(grid, ListHandler.Literal(3));
        Assert.Equal(first.Take(3), Buttons(grid));
        Assert.Equal(3, kit.Pool.SmallButtonPool.cards.Count);
        kit.Build(grid, ListHandler.Literal(6));

        // This fixes the order of the pool's hand-outs too: the three buttons given back must
        // return as cells 3, 4 and 5, as they stood before.
        Assert.Equal(first, Buttons(grid));
        Assert.Equal([first[1]], Buttons(grid).Where(b => ((Button)b.Node).IsHovered));
        // All six are in the grid again, so nothing is left over and no seventh button was made.
        Assert.Empty(kit.Pool.SmallButtonPool.cards);
        Assert.All(first, b => Assert.False(b.IsDestroyed));
    }

    [Fact]
    public void ButtonsTakeTheCellsColourAndWhiteWhenItHasNone()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();
        var gold = new CommonGridCell { nameKey = "same", hasSubText = true, subText = "x3", hexColor = "#DBD384" };
        var plain = new CommonGridCell { nameKey = "冰" };
        // OnRefresh changes the cell and not the button. The new key can only show if
        // RefreshOneCell reads the cell again after the callback.
        var handler = new ListHandler([gold, plain]) { OnRefresh = (_, cell) => cell.nameKey = "武器" };

        kit.Build(grid, handler);
        grid.RefreshOneCell(1, new Item(new ItemData()));

        Color goldColor = Color.FromHex("#DBD384");
        SmallButton first = Buttons(grid)[0], second = Buttons(grid)[1];
        // The cell's one colour goes to the image and to both lines of text. The plain cell sets
        // no hexColor and gets white.
        Assert.Equal([goldColor, goldColor, goldColor], [first.buttonImage!.Color, first.text!.text!.Color, first.subText!.text!.Color]);
        Assert.Equal(["UITable/same", "x3"], [first.text.text.Text, first.subText.text.Text]);
        Assert.Equal(Color.White, second.buttonImage!.Color);
        Assert.Equal("UITable/武器", second.text!.text!.Text);
        Assert.Same(second, Buttons(grid)[1]);
    }

    [Fact]
    public void ALocaleChangeRetextsLookedUpCellsAndLeavesLiteralOnes()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();
        kit.Build(grid, new ListHandler(
        [
            new CommonGridCell { Table = StringTableEnum.ITEM_DES, nameKey = "冰", hasSubText = true, subText = "2" },
            new CommonGridCell { isUseNameKey = false, nameKey = "Wolf Soul" },
        ]));

        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);

        // The first cell reads its name from the item descriptions table, so it changes with the
        // locale, while its sub text is literal. The filter drops the empty second line of the
        // last cell.
        Assert.Equal(["ItemDes|冰", "2", "Wolf Soul"], Buttons(grid).SelectMany(b => new[] { b.text!.text!.Text, b.subText!.text!.Text }).Where(t => t != ""));
    }

    [Fact]
    public void AOneLineButtonThatServedAsATwoLineOneKeepsItsSecondLineEmpty()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();
        kit.Build(grid, new ListHandler([new CommonGridCell { nameKey = "same", hasSubText = true, subText = "old" }]));
        SmallButton button = Buttons(grid)[0];

        kit.Build(grid, new ListHandler([new CommonGridCell { nameKey = "冰" }]));
        // A locale change runs the text providers again. If the second line still had the one from
        // its former cell, "old" would come back here.
        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);

        Assert.Same(button, Buttons(grid)[0]);
        Assert.Equal(["UITable|冰", ""], [button.text!.text!.Text, button.subText!.text!.Text]);
    }

    [Fact]
    public void PressingAButtonChoosesItsCellAndAButtonWithoutCallbackDoesNothing()
    {
        using KitHost kit = KitHost.Create();
        CommonGrid grid = kit.AddGrid();
        var handler = ListHandler.Literal(6);
        kit.Build(grid, handler);

        kit.Host.ClickButton("cell5");
        kit.Host.ClickButton("cell0");
        // The handler records the index of the cell pressed, in the order of the presses.
        Assert.Equal([5, 0], handler.Chosen);

        // This button comes straight from the pool and was never given a cell. There is nothing to
        // assert: the press must simply return without an exception.
        SmallButton bare = kit.Pool.GetSmallButtonObject(kit.Canvas);
        ((Button)bare.Node).Press();
    }
}
