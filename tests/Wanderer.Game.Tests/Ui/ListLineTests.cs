/*
 * Checks the pooled widgets that make up list lines, and the reading of colour texts. The widget
 * tests take a widget from the KitHost's pool onto its canvas, fill it through its setter, and
 * then select Chinese to see which texts are fetched again. The small string tables answer with
 * their table and key, "UITable/冰" in English and "UITable|冰" in Chinese, so an expected text
 * tells both the table asked and the language. Presses are recorded in local lists through the
 * callbacks handed to the setter.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

public sealed class ListLineTests
{
    /// <summary>
    /// Reads the text the label holds at this moment, so one not refreshed after a locale change
    /// shows up; an unset label fails the test with a null reference.
    /// </summary>
    private static string Text(LocalText? label) => label!.text!.Text;

    [Fact]
    public void AMetEntryTakesItsRankColourAndReportsBothIds()
    {
        using KitHost kit = KitHost.Create();
        var clicks = new List<(int, int)>();
        string[] names = ["same", "冰"];
        MeetObj entry = kit.Pool.GetMeetObj(kit.Canvas);
        // Switched off first, so the later ActiveSelf check passes only if SetMeetObj switches the
        // button on.
        entry.Button!.SetActive(false);

        // The literal texts stand until the locale changes; then the two callbacks supply them,
        // and id 1 picks names[1], "冰". The press by the caption "fight" therefore has to come
        // before the switch.
        entry.SetMeetObj(1, 42, "a wolf", "fight", id => kit.Text.GetUI(names[id]), _ => kit.Text.GetUI("same"), (id, advId) => clicks.Add((id, advId)), "#c772fb");
        kit.Host.ClickButton("fight");
        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);

        Color purple = Color.FromHex("#c772fb");
        Assert.Equal([purple, purple, purple], [entry.buttonImage!.Color, entry.des!.text!.Color, entry.buttonText!.text!.Color]);
        Assert.True(entry.Button.ActiveSelf);
        Assert.Equal([(1, 42)], clicks);
        Assert.Equal(["UITable|冰", "UITable|same"], [Text(entry.des), Text(entry.buttonText)]);
    }

    [Fact]
    public void AShopLineShowsBothPricesInShortFormInEitherLanguage()
    {
        using KitHost kit = KitHost.Create();
        var calls = new List<string>();
        ShopLineTwo line = kit.Pool.GetShopLineTwoObject(kit.Canvas);
        line.SetShopLine(3, id => calls.Add("buy" + id), id => calls.Add("sell" + id), id => calls.Add("look" + id), "冰", 10, 2.5f);

        Assert.Equal(["ItemDes/冰", "Buy: 10 · Sell: 2.5"], [Text(line.itemName), Text(line.des)]);
        kit.Host.ClickButton("Buy");
        kit.Host.ClickButton("Sell");
        kit.Host.ClickButton("ShopLineTwo");
        Assert.Equal(["buy3", "sell3", "look3"], calls);

        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.Equal(["ItemDes|冰", "买入:10  卖出:2.5"], [Text(line.itemName), Text(line.des)]);
        // Found by its Chinese caption, the button must still carry the callback given before the
        // switch.
        kit.Host.ClickButton("买入");
        Assert.Equal("buy3", calls[^1]);
    }

    [Fact]
    public void ASmithyLineCaptionsItsButtonFromTheKeyAndSeparatesItsTwoPresses()
    {
        using KitHost kit = KitHost.Create();
        var calls = new List<string>();
        ShopLine line = kit.Pool.GetShopLineObject(kit.Canvas);
        line.DyButton!.Node.SetActive(false);

        // The caption is given as the key "买入" and shown as "Buy" in English. The callback with
        // the main flag is heard only after the locale change: true gives the name "main2", false
        // the description "sub2".
        line.SetShopLine(2, "Sword", "needs iron", "买入", (id, main) => main ? "main" + id : "sub" + id, id => calls.Add("line" + id), id => calls.Add("make" + id));

        Assert.True(line.DyButton.Node.ActiveSelf);
        Assert.Equal(["Sword", "needs iron", "Buy"], [Text(line.itemName), Text(line.des), Text(line.DyButton.text)]);
        kit.Host.ClickButton("Buy");
        kit.Host.ClickButton("ShopLine");
        Assert.Equal(["make2", "line2"], calls);

        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.Equal(["main2", "sub2", "买入"], [Text(line.itemName), Text(line.des), Text(line.DyButton.text)]);
    }

    [Fact]
    public void ARestingWidgetKeepsItsTextThroughALocaleChangeEvenWhenItsOwnersListIsShorterNow()
    {
        using KitHost kit = KitHost.Create();
        var names = new List<string> { "same", "冰" };
        string Name(int id) => kit.Text.GetUI(names[id]);
        DyButton kept = kit.Pool.GetDyButtonObject(kit.Canvas), rested = kit.Pool.GetDyButtonObject(kit.Canvas);
        kept.SetDyButton(0, Name(0), Name, _ => { });
        rested.SetDyButton(1, Name(1), Name, _ => { });
        kit.Pool.StoreDyButtonObject(rested);
        // From here Name(1) would index past a list of one and throw, so a locale change that
        // still asked the resting widget for its text would be noticed.
        names.RemoveAt(1);

        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);

        // The slash in the second text shows it is still the English one from before the widget
        // was stored.
        Assert.Equal(["UITable|same", "UITable/冰"], [Text(kept.text), Text(rested.text)]);
        Assert.Same(rested, kit.Pool.GetDyButtonObject(kit.Canvas));
    }

    /// <summary>
    /// A short form doubles each digit, so "#f008" reads as ff, 00, 00, 88; without alpha digits
    /// the colour is opaque, 255.
    /// </summary>
    [Theory]
    [InlineData("#fff", 255, 255, 255, 255)]
    [InlineData("#DBD384", 0xDB, 0xD3, 0x84, 255)]
    [InlineData("#72ebfb80", 0x72, 0xeb, 0xfb, 0x80)]
    [InlineData("#f008", 255, 0, 0, 0x88)]
    public void ColourTextsInTheirFourForms(string text, int r, int g, int b, int a)
    {
        using KitHost kit = KitHost.Create();
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Util.GetColorByHex(text, kit.Host.Services.Log));
        // White is also the answer to an invalid text, so for "#fff" only the missing log line
        // proves that it was parsed.
        Assert.DoesNotContain(kit.Host.Services.Log.Recent, l => l.StartsWith("Invalid color string: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("DBD384")]
    [InlineData("#12345")]
    [InlineData("#ggg")]
    [InlineData("")]
    [InlineData(null)]
    public void AColourTextThatIsNotOneGivesWhiteAndALogLine(string? text)
    {
        using KitHost kit = KitHost.Create();
        Assert.Equal(Color.White, Util.GetColorByHex(text, kit.Host.Services.Log));
        // Joining null to a string adds nothing, so null and the empty text expect the same line.
        Assert.Equal("Invalid color string: " + text, kit.Host.Services.Log.Recent[^1]);
    }
}
