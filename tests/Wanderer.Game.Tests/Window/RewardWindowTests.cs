/*
 * Exercises the reward window's three columns, first on the bare kit and then in a whole game.
 * Showing a reward hands each column its items, but the caption buttons appear only once a frame
 * has run, so the tests step a frame before reading them. Clicking a caption describes and marks
 * that item; choosing a column, by button or key, gives its items to the player and closes the
 * window.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class RewardWindowTests
{
    private static Item Goods(string key, float num) => new(new ItemData { nameKey = key, canOverLay = true }, num);

    private static List<string> Captions(RewardCol column) =>
        column.col!.Children.Select(c => c.GetComponent<DyButton>()!.text!.text!.Text).ToList();

    private static List<Color> Frames(RewardCol column) => column.col!.Children.Select(c => ((Button)c).Color).ToList();

    [Fact]
    public void EachColumnListsItsItemsOnceTheFrameEndsAndMarksTheOneLookedAt()
    {
        using KitHost kit = WindowHost.Create();
        RewardWindow window = kit.Windows.RewardWindow!;

        kit.Windows.ShowRewardWindow([Goods("冰", 3)], [Goods("same", 2.5f), Goods("冰", 1)], []);
        Assert.True(window.Node.ActiveSelf);
        Assert.Equal(GameServices.Of(kit.Host.Scene).Text.GetUI("点选看说明"), window.des!.text!.Text);
        // The column has its items but no buttons yet; they are made at the end of the frame.
        Assert.Empty(Captions(window.center!));

        kit.Host.RunFrames(1);
        // The kit shows a text as its table and key. English puts a space before the count, and
        // Chinese, checked further down, does not.
        Assert.Equal(["ItemDes/冰 ×3"], Captions(window.left!));
        Assert.Equal(["ItemDes/same ×2.5", "ItemDes/冰 ×1"], Captions(window.center!));
        Assert.Empty(Captions(window.right!));

        // Looks at an item on the left and then at one in the centre: the mark must move across
        // columns, leaving only the last one framed as selected.
        kit.Host.ClickButton("ItemDes/冰 ×3");
        kit.Host.ClickButton("ItemDes/same ×2.5");
        Assert.StartsWith("ItemDes/same", window.des.text.Text);
        Theme theme = GameServices.Of(kit.Host.Scene).Look.Theme;
        Assert.Equal([theme.Secondary.Frame], Frames(window.left!));
        Assert.Equal([theme.Selected.Frame, theme.Secondary.Frame], Frames(window.center!));
        kit.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.StartsWith("ItemDes|same", window.des.text.Text);
        Assert.Equal(["ItemDes|same×2.5", "ItemDes|冰×1"], Captions(window.center!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TakingTheCentreColumnGivesExactlyItsItemsAndClosesTheWindow(bool byKey)
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        AllScriptableHandler data = game.Registry;
        int money = game.Player.GetMoney();
        Item Stack(int itemId, float num) => new(data.GetItemData(itemId), num);
        string centreName = data.GetItemData(8).nameKey, leftName = data.GetItemData(9).nameKey;

        // Item 0 is money. The side columns hold goods that would show up if they were taken too:
        // the 500 on the right would make the gain 530 instead of 30.
        game.Windows.ShowRewardWindow([Stack(9, 4)], [Stack(0, 30), Stack(8, 2)], [Stack(0, 500)]);
        game.Host.RunFrames(1);
        if (byKey)
        {
            Assert.True(game.Host.PressKey("2"));
        }
        else
        {
            game.Click("RewardCenterChoose");
        }

        Assert.False(game.Windows.RewardWindow!.Node.ActiveSelf);
        Assert.Equal(money + 30, game.Player.GetMoney());
        Assert.Equal(NumberText.Int(money + 30), game.Logic.Top.money.Text);
        // Summed over stacks, so it does not matter how the store splits the two pieces.
        Assert.Equal(2, game.Player.StoreItem.Where(i => i.itemData.nameKey == centreName).Sum(i => i.num));
        Assert.DoesNotContain(game.Player.StoreItem, i => i.itemData.nameKey == leftName);
        Assert.All([game.Windows.RewardWindow.left!, game.Windows.RewardWindow.right!], c => Assert.Empty(c.rewards));
    }

    [Fact]
    public void ANewRewardRecyclesTheCaptionButtonsOfTheLastOne()
    {
        using KitHost kit = WindowHost.Create();
        RewardWindow window = kit.Windows.RewardWindow!;
        kit.Windows.ShowRewardWindow([Goods("冰", 1), Goods("冰", 2)], [], []);
        kit.Host.RunFrames(1);
        // Copied into a set before the second reward moves the buttons. Both rewards hold two
        // items, so the same two nodes must turn up in the centre, in whatever order.
        var first = window.left!.col!.Children.ToHashSet();

        kit.Windows.ShowRewardWindow([], [Goods("same", 1), Goods("same", 2)], []);
        kit.Host.RunFrames(1);

        Assert.Empty(window.left.col.Children);
        Assert.Equal(first, window.center!.col!.Children.ToHashSet());
    }
}
