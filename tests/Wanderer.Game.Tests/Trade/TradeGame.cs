using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Trade;

/// <summary>
/// The whole game with the player standing in a shop or a smithy of the real world, his lists built.
/// A shop can be given goods of its own, so a test shows the prices it needs.
/// </summary>
internal sealed class TradeGame : IDisposable
{
    private TradeGame(GameHost game)
    {
        Game = game;
    }

    public GameHost Game { get; }

    public Player Player => Game.Player;

    public Wanderer.Game.GameLogic.Center.Shop.Shop Shop => Game.Logic.Center.Shop;

    public Wanderer.Game.GameLogic.Center.Smithy.Smithy Smithy => Game.Logic.Center.Smithy;

    public static ItemData Record(int itemId) => TestContent.Bundle.AllScriptable.itemDatas[itemId];

    /// <param name="goods">item ids the shop sells, in order; null keeps the world's list</param>
    public static TradeGame InShop(string locale = "en", params int[]? goods)
    {
        var trade = new TradeGame(GameHost.Start(locale: locale));
        trade.Enter(AreaTypeEnum.SHOP);
        if (goods is not null)
        {
            AreaData real = trade.Game.Context.currentAreaData!;
            trade.Game.Context.currentAreaData = new AreaData
            {
                nameKey = real.nameKey,
                areaType = AreaTypeEnum.SHOP,
                shopLineCells = [.. goods.Select(id => new ShopLineCell { Item = Record(id) })],
            };
            trade.Game.Logic.Center.SetCenter();
            trade.Frame();
        }
        return trade;
    }

    public static TradeGame InSmithy(string locale = "en")
    {
        var trade = new TradeGame(GameHost.Start(locale: locale));
        trade.Enter(AreaTypeEnum.SMITHY);
        return trade;
    }

    public float Money => Player.StoreItem[0].num;

    public void SetMoney(float money)
    {
        Player.StoreItem[0].num = money;
        Game.Logic.Top.SetMoney();
    }

    /// <summary>Gives the player a stack (or a piece) of a kind, as finding it would.</summary>
    public void Give(int itemId, float count) => Game.Logic.AddOneItemToPlayer(new Item(Record(itemId), count));

    public List<Item> Carried(int itemId) => Player.StoreItem.FindAll(i => i.itemData.itemId == itemId);

    /// <summary>Sets the page again, as entering the area does, so its lists take the carried goods anew.</summary>
    public void Reenter()
    {
        Game.Logic.Center.SetCenter();
        Frame();
    }

    /// <summary>Clicks one particular button as a pointer would, scrolling its list to it first.</summary>
    public void Press(Button button)
    {
        Canvas canvas = Game.Host.Canvas;
        canvas.Layout();
        for (Engine.Scene.Node? node = button.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView view)
            {
                view.ScrollIntoView(button);
                canvas.Layout();
                break;
            }
        }
        System.Numerics.Vector2 point = canvas.Input.ReachablePoint(button) ?? throw new InvalidOperationException($"{button.Name} cannot be reached");
        canvas.Input.Click(point);
        Frame();
    }

    public void Key(string key)
    {
        Assert.True(Game.Host.PressKey(key), $"no button took the key {key}");
        Frame();
    }

    /// <summary>One frame: the lists build at the end of the frame they were set in.</summary>
    public void Frame() => Game.Host.RunFrames(1);

    public string Ui(string key) => Game.Ui(key);

    public void Dispose() => Game.Dispose();

    private void Enter(AreaTypeEnum type)
    {
        Player.areaRouter = [.. TestContent.RouteTo(type)];
        Game.Logic.InitPlayer();
        Frame();
    }
}
