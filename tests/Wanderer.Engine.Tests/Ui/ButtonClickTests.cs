/*
 * Clicks buttons in a headless host by name or caption and counts what their listeners receive.
 * The first test covers hidden and covered buttons, the second the captions that change after a
 * button has joined the canvas.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class ButtonClickTests
{
    [Fact]
    public void ClickReachesOnlyTheUncoveredShownButton()
    {
        using var host = new HeadlessHost();
        int clicks = 0;
        var button = host.Canvas.AddChild(new Button("Go", "出发"));
        button.SetRect(10, 10, 200, 60);
        button.OnClick.AddListener(() => clicks++);

        host.ClickButton("出发");
        Assert.Equal(1, clicks);

        var cover = host.Canvas.AddChild(new Image("Window"));
        // The image is added after the button and fills the canvas, so it lies over the button and
        // takes the click.
        cover.Stretch();
        Assert.False(host.TryClickButton("Go"));
        // The cover goes first, so that the failure below comes from the button's own hidden
        // state. ClickButton throws where TryClickButton returns false.
        cover.SetActive(false);
        button.SetActive(false);
        var error = Assert.Throws<InvalidOperationException>(() => host.ClickButton("Go"));
        Assert.Contains("hidden", error.Message);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Captions are looked up from an index: every way a caption changes after the button joined the canvas
    /// must reach it, or the click finds a button by what it used to read.
    /// </summary>
    [Fact]
    public void ClickFindsButtonsByTheCaptionTheyReadNow()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Button Add(string name, string? text)
        {
            var button = host.Canvas.AddChild(new Button(name, text));
            // Tops lie 70 apart for a height of 60, so no button covers another and a failed click
            // can only come from its caption.
            button.SetRect(10, 10 + (70 * host.Canvas.Children.Count), 200, 60);
            button.OnClick.AddListener(() => clicks.Add(name));
            return button;
        }
        Button retitled = Add("Retitled", "old");
        Button captionless = Add("Captionless", null);
        Button swapped = Add("Swapped", "first");
        Button rich = Add("Rich", "<color=#ff0000>red</color>");
        Assert.True(host.TryClickButton("old"));
        // The caption is matched as it reads on screen, without its colour tags.
        Assert.True(host.TryClickButton("red"));

        retitled.Text = "new";
        // A label put under a button without a caption is what the button reads.
        var inner = new Widget("Inner");
        // The label sits two levels down and is in place before its parent joins the button, so
        // the index must notice a whole subtree arriving.
        inner.AddChild(new Label("Deep", "deep"));
        captionless.AddChild(inner);
        swapped.Label = swapped.AddChild(new Label("Second", "second"));
        // With rich text off the tags become part of what is read, so the button answers to the
        // full markup and no longer to the word alone.
        rich.Label!.UseRichText = false;

        Assert.False(host.TryClickButton("old"));
        Assert.False(host.TryClickButton("first"));
        Assert.False(host.TryClickButton("red"));
        foreach (string caption in new[] { "new", "deep", "second", "<color=#ff0000>red</color>" })
        {
            host.ClickButton(caption);
        }

        // Removal must clear the index as well: one caption goes with its label, the other with
        // its whole button.
        inner.RemoveFromParent();
        retitled.RemoveFromParent();
        Assert.False(host.TryClickButton("deep"));
        Assert.False(host.TryClickButton("new"));
        // The first two entries are the clicks made before the captions changed, the other four
        // come from the loop; the failed tries add none.
        Assert.Equal(["Retitled", "Rich", "Retitled", "Captionless", "Swapped", "Rich"], clicks);
    }
}
