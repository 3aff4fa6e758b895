using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class ShownTextsTests
{
    /// <summary>
    /// A text is hidden exactly when the centre of what shows of it lies under an opaque image drawn after it: on
    /// the cover's edges, across rows of the screen, partly off the screen, or under a cover drawn before it.
    /// </summary>
    [Fact]
    public void ATextIsHiddenOnlyWhereALaterOpaqueImageHoldsItsCentre()
    {
        using var host = new HeadlessHost();
        Label Text(string text, float x, float y) => (Label)host.Canvas.AddChild(new Label(text, text)).SetRect(x, y, 20, 20);
        Image Cover(float x, float y, float width, float height, byte alpha = 255) =>
            (Image)host.Canvas.AddChild(new Image("cover", new Color(0, 0, 0, alpha))).SetRect(x, y, width, height);

        Text("before", 100, 500);
        Cover(0, 490, 540, 40);
        Text("on top", 100, 500);
        Text("top edge in", 300, 100);
        Text("bottom edge out", 300, 290);
        Text("tall cover", 0, 700);
        Text("above the screen", 200, -15);
        Text("below the screen", 200, 955);
        Text("clear", 400, 400);
        Text("faint", 450, 600);
        Cover(300, 110, 100, 190);
        Cover(0, 150, 30, 800);
        Cover(150, -100, 100, 95);
        Cover(150, 950, 100, 100);
        Cover(440, 590, 40, 40, alpha: 0);

        Assert.Equal(["on top", "bottom edge out", "above the screen", "clear", "faint"], host.VisibleTexts());
    }
}
