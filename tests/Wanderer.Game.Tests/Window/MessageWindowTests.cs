using Wanderer.Engine.Scene;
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
        Assert.Equal(0, Message(kit).Node.Scale.X);

        kit.Host.AdvanceSeconds(1.9);
        Assert.Equal(1, Message(kit).Node.Scale.X, 0.05);
        Assert.Contains("not enough money", kit.Host.VisibleTexts());

        // The closing animation lasts a fifth of a second.
        kit.Host.AdvanceSeconds(0.2);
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
        control.Hide();
        kit.Host.RunFrames(2);

        control.Show();
        kit.Host.AdvanceSeconds(1);

        Assert.True(Shown(kit));
        Assert.Equal(1, Message(kit).Node.Scale.X, 0.05);
    }
}
