/*
 * Checks the timing of the short message pop-up on the host's simulated clock. A message grows in,
 * closes two seconds after it was shown and takes a fifth of a second to shrink away. The tests
 * step to moments just before and after these limits, then read the node's active state and scale.
 * Most of the cases concern a timer left from an earlier message meeting a later one.
 */
using Wanderer.Engine.Scene;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class MessageWindowTests
{
    private static MessageWindow Message => WindowHost.Windows.MessageWindow!;

    private static bool Shown => Message.Node.ActiveSelf;

    [Fact]
    public void AMessageGrowsInStaysTwoSecondsThenShrinksAway()
    {
        using KitHost kit = WindowHost.Create();
        WindowHost.Windows.ShowMessage("not enough money");
        Assert.True(Shown);
        Assert.Equal(0, Message.Node.Scale.X);

        // The steps add up to 1.9 s (open), 2.1 s (shrinking between 2.0 and 2.2) and 2.3 s
        // (gone).
        kit.Host.AdvanceSeconds(1.9);
        Assert.Equal(1, Message.Node.Scale.X, 0.05);
        Assert.Contains("not enough money", kit.Host.VisibleTexts());

        // The closing animation lasts a fifth of a second.
        kit.Host.AdvanceSeconds(0.2);
        Assert.True(Shown);
        Assert.True(Message.Node.Scale.X < 1);
        kit.Host.AdvanceSeconds(0.2);
        Assert.False(Shown);
    }

    [Fact]
    public void AMessageShownWhileOpenTakesOverAndTheFirstTimerStillClosesIt()
    {
        using KitHost kit = WindowHost.Create();
        WindowHost.Windows.ShowMessage("first");
        kit.Host.AdvanceSeconds(1.5);
        WindowHost.Windows.ShowMessage("second");
        Assert.Equal("second", Message.message!.Text);

        // The first message's clock now reads 1.95 s, and after the next step 2.3 s. A restarted
        // timer would have kept the window open until 3.5 s.
        kit.Host.AdvanceSeconds(0.45);
        Assert.True(Shown);
        kit.Host.AdvanceSeconds(0.35);
        Assert.False(Shown);

        // The second message's timer ended with the window: it must not cut a later message short.
        kit.Host.AdvanceSeconds(3);
        WindowHost.Windows.ShowMessage("third");
        kit.Host.AdvanceSeconds(1.9);
        Assert.True(Shown);
        Assert.Equal("third", Message.message!.Text);
    }

    [Fact]
    public void AMessageShownWhileTheLastOneShrinksAwayStaysItsOwnTwoSeconds()
    {
        using KitHost kit = WindowHost.Create();
        WindowHost.Windows.ShowMessage("first");
        kit.Host.AdvanceSeconds(2.1);
        Assert.True(Message.Node.Scale.X < 1);

        WindowHost.Windows.ShowMessage("second");
        // Counted from the second message this is 1.8 s, still open; the 0.5 s below brings it to
        // 2.3 s, past the closing animation.
        kit.Host.AdvanceSeconds(1.8);

        Assert.True(Shown);
        Assert.Equal(1, Message.Node.Scale.X, 0.05);
        kit.Host.AdvanceSeconds(0.5);
        Assert.False(Shown);
    }

    [Fact]
    public void ClosingAHiddenWindowLeavesNothingToCloseItWhenItIsShownAgain()
    {
        using KitHost kit = WindowHost.Create();
        WindowControl control = Message.WindowControl!;
        control.Hide();
        kit.Host.RunFrames(2);

        control.Show();
        kit.Host.AdvanceSeconds(1);

        Assert.True(Shown);
        Assert.Equal(1, Message.Node.Scale.X, 0.05);
    }
}
