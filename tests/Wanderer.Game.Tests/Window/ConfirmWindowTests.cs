/*
 * Tests the message window that shows a text, closes on Continue and then runs an optional action,
 * and its variant with a weapon damage table. Each test builds the windows in a test host, opens
 * one through its Show method and reads back alignment, height, visibility or table cells. One
 * window object serves message after message, so closing, forgetting the old action and running it
 * have to happen in an order that lets an action open the same window again.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class ConfirmWindowTests
{
    /// <summary>
    /// The limit lies between 18 and 19 UTF-16 units. The eleven Chinese characters are eleven
    /// units and stay centred, though counted as bytes they would be over it.
    /// </summary>
    [Theory]
    [InlineData("aaaaaaaaaaaaaaaaaa", HorizontalAlignment.Center)] // 18 units
    [InlineData("aaaaaaaaaaaaaaaaaaa", HorizontalAlignment.Left)] // 19 units
    [InlineData("远处传来狼嚎声你听见了", HorizontalAlignment.Center)]
    [InlineData("aaaaaaaaaaaaaaaaa😀", HorizontalAlignment.Left)] // an emoji is two units: 19 in all
    public void ShortTextsAreCentredAndLongerOnesLeftAligned(string text, HorizontalAlignment expected)
    {
        using KitHost kit = WindowHost.Create();

        kit.Windows.ShowConfirmWindow(text, null);

        Label content = kit.Windows.ConfirmWindow!.content!;
        Assert.Equal((expected, VerticalAlignment.Middle), (content.HorizontalAlign, content.VerticalAlign));
    }

    /// <summary>The window is as tall as its text: one word gets the least, a longer story grows it.</summary>
    [Fact]
    public void ThePanelIsSizedToItsText()
    {
        using KitHost kit = WindowHost.Create();
        ConfirmWindow window = kit.Windows.ConfirmWindow!;
        // Shows the text and lays the canvas out before reading the lines; the same window is
        // reused, so a height left from the previous text would show in the comparisons.
        float HeightFor(string text)
        {
            kit.Windows.ShowConfirmWindow(text, null);
            kit.Host.Canvas.Layout();
            Label content = window.content!;
            // The first line may not start above the label nor the last end below it, give or take
            // half a unit; otherwise the text would run out of its panel.
            Assert.True(content.Lines[0].Y >= -0.5f && content.Lines[^1].Y + content.Lines[^1].Height <= content.Rect.Height + 0.5f, text);
            return window.fittedPanel!.SizeDelta.Y;
        }

        float word = HeightFor("Victory");
        float story = HeightFor(string.Join(' ', Enumerable.Repeat("the old man speaks of the night the souls were taken", 3)));
        float longer = HeightFor(string.Join(' ', Enumerable.Repeat("the old man speaks of the night the souls were taken", 6)));

        Assert.Equal(ConfirmWindow.LeastHeight, word);
        // The margin of one unit makes the growth strict: three repeats stand taller than one
        // word, and six taller than three.
        Assert.InRange(story, word + 1, longer - 1);
        Assert.True(longer < 420);
    }

    [Fact]
    public void ContinueClosesFirstThenRunsTheActionOnce()
    {
        using KitHost kit = WindowHost.Create();
        ConfirmWindow window = kit.Windows.ConfirmWindow!;
        var seen = new List<bool>();
        // Records whether the window is still active at the moment the action runs; the single
        // false expected below means it had closed first.
        kit.Windows.ShowConfirmWindow("the old man speaks", () => seen.Add(window.Node.ActiveSelf));

        kit.Host.ClickButton("Continue");
        // A second Continue must find no action left, or the list would hold two entries.
        window.Continue();

        Assert.Equal([false], seen);
        Assert.False(window.Node.ActiveSelf);
    }

    [Fact]
    public void AnActionMayOpenTheNextLineAndAnEmptyOneOnlyCloses()
    {
        using KitHost kit = WindowHost.Create();
        ConfirmWindow window = kit.Windows.ConfirmWindow!;
        // Relies on the close coming before the action: the other way round, closing would hide
        // line two as soon as it was opened.
        kit.Windows.ShowConfirmWindow("line one", () => kit.Windows.ShowConfirmWindow("line two", null));

        kit.Host.ClickButton("Continue");
        Assert.True(window.Node.ActiveSelf);
        Assert.Equal("line two", window.content!.Text);

        // Enter does the work of the button here, and with a null action nothing follows the
        // close.
        Assert.True(kit.Host.PressKey(Keys.Enter));
        Assert.False(window.Node.ActiveSelf);
    }

    [Fact]
    public void TheWeaponVariantFillsItsDamageTable()
    {
        using KitHost kit = WindowHost.Create();
        var line = new DamageLine { DamageType = DamageTypeEnum.STAB, damages = [1, 2, 3, 4, 5, 6, 7, 8, 9] };

        kit.Windows.ShowWithWeaponTable("spear", null, [line]);

        ConfirmWindow window = kit.Windows.ConfirmWindowWithWeapon!;
        Assert.True(window.Node.ActiveSelf);
        // The variant is a window of its own, so the plain one must stay closed.
        Assert.False(kit.Windows.ConfirmWindow!.Node.ActiveSelf);
        // The first cell holds the damage type under its text key, and the nine damages follow it;
        // they are checked at both ends, 1 in t1 and 9 in t9.
        Assert.Equal(["spear", "Element/穿刺", "1", "9"], [window.content!.Text, window.WeaponTable!.l1.t0.Text, window.WeaponTable.l1.t1.Text, window.WeaponTable.l1.t9.Text]);
        // Only one damage line was given, so the second row has to be switched off.
        Assert.False(window.WeaponTable.l2.ActiveSelf);
        // Over the numbers, each column is headed by the fire level a roll shows, so the table can be read.
        var header = (TableLine)window.Node.FindDescendant("FireLevels")!;
        // The corner over the type names is blank; the nine headings are sampled at the first, the
        // middle and the last column.
        Assert.Equal(
            ["", "1:5", "1:1", "5:1"],
            [header.t0.Text, header.t1.Text, header.t5.Text, header.t9.Text]);
    }
}
