/*
 * Follows the pop-up message through its life on the simulated clock: it grows from nothing, stays
 * until two seconds after it was shown, shrinks for a fifth of a second and is then inactive. The
 * timing tests step to just before and just after those moments, and show further messages in
 * between to see which timer counts. The last test lays out whole game screens and compares the
 * message's rectangle with the text drawn around it.
 */
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class MessageWindowTests
{
    private static MessageWindow Message(KitHost kit) => kit.Windows.MessageWindow!;

    private static bool Shown(KitHost kit) => Message(kit).Node.ActiveSelf;

    [Fact]
    public void AMessageGrowsInStaysTwoSecondsThenShrinksAway()
    {
        using KitHost kit = WindowHost.Create();
        kit.Windows.ShowMessage("not enough money");
        Assert.True(Shown(kit));
        // No time has passed yet, so the window is already active but still has no width.
        Assert.Equal(0, Message(kit).Node.Scale.X);

        kit.Host.AdvanceSeconds(1.9);
        Assert.Equal(1, Message(kit).Node.Scale.X, 0.05);
        Assert.Contains("not enough money", kit.Host.VisibleTexts());

        // The closing animation lasts a fifth of a second.
        kit.Host.AdvanceSeconds(0.2);
        // 2.1 seconds in, the closing is half done: still active, yet smaller than full size. The
        // next step reaches 2.3, past its end at 2.2.
        Assert.True(Shown(kit));
        Assert.True(Message(kit).Node.Scale.X < 1);
        kit.Host.AdvanceSeconds(0.2);
        Assert.False(Shown(kit));
    }

    [Fact]
    public void AMessageShownWhileOpenTakesOverAndTheFirstTimerStillClosesIt()
    {
        using KitHost kit = WindowHost.Create();
        kit.Windows.ShowMessage("first");
        kit.Host.AdvanceSeconds(1.5);
        kit.Windows.ShowMessage("second");
        Assert.Equal("second", Message(kit).message!.Text);

        // Now at 1.95 seconds, just before the first timer ends. The next step leads to 2.3, when
        // the window is gone although the second message's own two seconds would last until 3.5.
        kit.Host.AdvanceSeconds(0.45);
        Assert.True(Shown(kit));
        kit.Host.AdvanceSeconds(0.35);
        Assert.False(Shown(kit));

        // The second message's timer ended with the window: it must not cut a later message short.
        kit.Host.AdvanceSeconds(3);
        kit.Windows.ShowMessage("third");
        kit.Host.AdvanceSeconds(1.9);
        Assert.True(Shown(kit));
        Assert.Equal("third", Message(kit).message!.Text);
    }

    [Fact]
    public void AMessageShownWhileTheLastOneShrinksAwayStaysItsOwnTwoSeconds()
    {
        using KitHost kit = WindowHost.Create();
        kit.Windows.ShowMessage("first");
        kit.Host.AdvanceSeconds(2.1);
        Assert.True(Message(kit).Node.Scale.X < 1);

        kit.Windows.ShowMessage("second");
        // Long enough for a leftover of the first closing to hide the window, but short of the
        // second message's own two seconds; 0.5 more passes 2.2 and closes it.
        kit.Host.AdvanceSeconds(1.8);

        Assert.True(Shown(kit));
        Assert.Equal(1, Message(kit).Node.Scale.X, 0.05);
        kit.Host.AdvanceSeconds(0.5);
        Assert.False(Shown(kit));
    }

    [Fact]
    public void ClosingAHiddenWindowLeavesNothingToCloseItWhenItIsShownAgain()
    {
        using KitHost kit = WindowHost.Create();
        WindowControl control = Message(kit).WindowControl!;
        // The window is not open here, so this must not leave a pending close that would strike
        // after the Show below.
        control.Hide();
        kit.Host.RunFrames(2);

        control.Show();
        kit.Host.AdvanceSeconds(1);

        Assert.True(Shown(kit));
        Assert.Equal(1, Message(kit).Node.Scale.X, 0.05);
    }

    /// <summary>
    /// Over every view, upright and wide, the message covers no text but the bottom bar's lower row: no window's
    /// title or close control, no page header, nothing the player is reading.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookTests.Views), MemberType = typeof(LookTests))]
    public void AMessageCoversNoTextButTheBottomBarsLowerRow(string? view)
    {
        string[] lowerRow = ["setting", "rest", "log", "exit"];
        foreach (bool wide in new[] { false, true })
        {
            using GameHost game = GameHost.Start();
            game.Host.Canvas.Size = wide ? Canvas.LandscapeSize : Canvas.DefaultSize;
            game.Host.RunFrames(1);
            if (view is not null)
            {
                WindowOpener.Open(game.Host.Scene, view);
            }
            game.Windows.ShowMessage("A note about what just happened");
            // Lets the message finish growing, so that its full rectangle is measured.
            game.Host.AdvanceSeconds(0.5);

            IReadOnlyList<DrawItem> frame = game.Host.Canvas.Layout();
            Node message = game.Windows.MessageWindow!.Node;
            RectF note = frame.Single(i => i.Widget == message).Rect;
            HashSet<Node> mayCover = [.. message.SelfAndDescendants(), .. lowerRow.SelectMany(b => game.Host.Find<Button>(b).SelfAndDescendants())];
            Dictionary<Widget, RectF> clips = frame.ToDictionary(i => i.Widget, i => i.Clip);
            // Each text box is cut to its clip first: text scrolled out of a list is not on the
            // screen and cannot be covered.
            List<string> covered = [.. DrawnText.Of(frame)
                .Where(t => !mayCover.Contains(t.Label) && !t.Box.Intersect(clips[t.Label]).Intersect(note).IsEmpty)
                .Select(t => $"\"{t.Text}\" {t.Box}")];
            Assert.True(covered.Count == 0, $"{view} {(wide ? "wide" : "upright")}: the message at {note} covers " + string.Join(" | ", covered));
        }
    }
}
