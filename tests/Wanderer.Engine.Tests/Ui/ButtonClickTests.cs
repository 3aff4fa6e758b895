/*
 * Drives one button through a headless host, first open, then covered, then hidden, and counts its
 * clicks to show that a refused attempt leaves the listener uncalled.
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
        cover.Stretch();
        Assert.False(host.TryClickButton("Go"));
        // The cover has to go first, so that the error names the button's own hidden state.
        cover.SetActive(false);
        button.SetActive(false);
        var error = Assert.Throws<InvalidOperationException>(() => host.ClickButton("Go"));
        Assert.Contains("hidden", error.Message);
        Assert.Equal(1, clicks);
    }
}
