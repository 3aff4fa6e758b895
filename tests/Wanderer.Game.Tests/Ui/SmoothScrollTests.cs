/*
 * Drives SmoothScroll on a scroll view through wheel, drag and direct offset changes, running
 * frames so that the component can update. List builds the shared setup, and each test disposes of
 * the host it gets back. Wheel steps are eased over frames, while a drag must match the pointer
 * after each single frame.
 */
using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

public sealed class SmoothScrollTests
{
    /// <summary>
    /// A view 300 high over content 2000 high, with the indicator as a child of its track. The
    /// caller owns the returned host.
    /// </summary>
    private static (KitHost Kit, ScrollView View) List()
    {
        KitHost kit = KitHost.Create();
        ScrollView view = kit.Canvas.AddChild(new ScrollView("List"));
        view.SetRect(0, 0, 300, 300);
        view.Content.Height = 2000;
        Image thumb = kit.Canvas.AddChild(new Widget("Track")).AddChild(new Image("Thumb"));
        view.AddComponent(new SmoothScroll { thumb = thumb });
        kit.Host.RunFrames(1);
        return (kit, view);
    }

    [Fact]
    public void AWheelNotchIsEasedOverAFewFramesAndASecondOneAddsToWhereTheListIsGoing()
    {
        (KitHost kit, ScrollView view) = List();
        using KitHost _ = kit;

        kit.Canvas.Input.Wheel(new Vector2(150, 150), -1);
        kit.Host.RunFrames(1);
        float first = view.ScrollOffset;
        kit.Canvas.Input.Wheel(new Vector2(150, 150), -1);
        kit.Host.RunFrames(60);

        Assert.InRange(first, 1, view.WheelStep - 1);
        // The second notch counts from the target, not from the eased position, so the end is
        // exactly two steps.
        Assert.Equal(2 * view.WheelStep, view.ScrollOffset);
    }

    [Fact]
    public void TheIndicatorShowsWhereTheViewIsAndHowMuchOfTheListItShowsAndHidesWhenNothingScrolls()
    {
        (KitHost kit, ScrollView view) = List();
        using KitHost _ = kit;
        Image thumb = kit.Host.Find<Image>("Thumb");

        view.ScrollOffset = 1000;
        kit.Host.RunFrames(60);
        // The anchors are fractions of the track: 1000 / 2000 = 0.5 for the top and (1000 + 300) /
        // 2000 = 0.65 for the bottom.
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(1, 0.65f)), (thumb.AnchorMin, thumb.AnchorMax));

        // Content of 200 fits in the view of 300, so there is nothing to scroll.
        view.Content.Height = 200;
        kit.Host.RunFrames(1);
        Assert.False(thumb.ActiveSelf);
    }

    [Fact]
    public void ADragIsFollowedAtOnce()
    {
        (KitHost kit, ScrollView view) = List();
        using KitHost _ = kit;
        InputDispatcher input = kit.Canvas.Input;

        input.PointerDown(new Vector2(150, 200));
        for (float y = 190; y >= 100; y -= 10)
        {
            input.PointerMove(new Vector2(150, y));
            kit.Host.RunFrames(1);
            // Pressed at 200, so a pointer at 190 means an offset of 10, with no easing left over.
            Assert.Equal(200 - y, view.ScrollOffset);
        }
        input.PointerUp(new Vector2(150, 100));
    }
}
