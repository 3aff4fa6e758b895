/*
 * Checks that a label text composed from several table lookups is rebuilt as a whole when the
 * locale changes. PriceLine attaches a LocalText whose provider closes over the scene's
 * LocalString, which LocalizedHost adds to the scene before it runs the build callback. The tests
 * then switch the locale through the host's LocalizationService and read the labels again, without
 * touching the LocalText in between.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Tool;

public sealed class LocalTextTests
{
    private static LocalText PriceLine(Engine.Scene.Scene scene, string name)
    {
        Label label = scene.Root.AddChild(new Label(name, "Buy 12 Sell 6"));
        LocalText localText = label.AddComponent(new LocalText());
        LocalString s = scene.Root.FindDescendant("LocalString")!.GetComponent<LocalString>()!;
        // The provider is a function, so each run looks both words up in the locale selected at
        // that moment, while the digits come from the function itself and stay the same.
        localText.SetGetText(() => s.GetInteractButton("买入") + " 12 " + s.GetInteractButton("卖出") + " 6");
        return localText;
    }

    [Fact]
    public void ALocaleChangeRebuildsTheWholeComposedText()
    {
        LocalText? price = null;
        using HeadlessHost host = LocalizedHost.Create(scene => price = PriceLine(scene, "price"));
        LocalizationService service = host.Services.Localization;

        // Setting the provider leaves the label as its owner wrote it.
        Assert.Same(price!.Node, price.text);
        Assert.Equal("Buy 12 Sell 6", price.text!.Text);

        service.SelectLocale(Locale.ChineseSimplified);
        Assert.Equal("买入 12 卖出 6", price.text.Text);
        service.SelectLocale(Locale.English);
        Assert.Equal("Buy 12 Sell 6", price.text.Text);
    }

    [Fact]
    public void OnlyLiveLabelsWithAProviderFollowTheLocale()
    {
        LocalText? destroyed = null, pooled = null, bare = null;
        using HeadlessHost host = LocalizedHost.Create(scene =>
        {
            destroyed = PriceLine(scene, "destroyed");
            pooled = PriceLine(scene, "pooled");
            bare = scene.Root.AddChild(new Label("bare", "as written")).AddComponent(new LocalText());
        });
        destroyed!.Node.Destroy();
        // A pool keeps its widgets detached but alive, ready for the next list.
        pooled!.Node.RemoveFromParent();

        // Of the three labels only the pooled one may change: the first is destroyed and the last
        // has no provider.
        host.Services.Localization.SelectLocale(Locale.ChineseSimplified);

        Assert.Equal(
            ["Buy 12 Sell 6", "买入 12 卖出 6", "as written"],
            [destroyed.text!.Text, pooled.text!.Text, bare!.text!.Text]);

        // Destroying a widget while it rests in the pool must not need the scene.
        pooled.Node.Destroy();
        host.Services.Localization.SelectLocale(Locale.English);
        Assert.Equal("买入 12 卖出 6", pooled.text.Text);
    }
}
