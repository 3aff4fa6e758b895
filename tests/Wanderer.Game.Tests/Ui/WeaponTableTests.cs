/*
 * Checks the weapon damage table as it is laid out on screen rather than as its fields are set.
 * Each test starts a whole game in one locale, opens a window by name, lets half a second of game
 * time pass and reads the draw items from the canvas. One test measures the table against the
 * other text in several views; the other chooses an item without damage lines in the store and
 * expects neither table nor heading.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>Wherever a weapon's damage table shows, it stands under its heading and clear of the description over it.</summary>
public sealed class WeaponTableTests
{
    [Theory]
    [InlineData("store", "en")]
    [InlineData("store", "zh-Hans")]
    [InlineData("shop", "en")]
    [InlineData("weapon", "zh-Hans")]
    [InlineData("souls", "en")]
    [InlineData("book", "zh-Hans")]
    public void The_table_is_headed_and_no_text_runs_into_it(string view, string locale)
    {
        using GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        WindowOpener.Open(game.Host.Scene, view);
        game.Host.AdvanceSeconds(0.5);
        IReadOnlyList<DrawItem> items = game.Host.Canvas.Layout();

        // Two active tables would fail here as surely as none, so what follows measures one
        // definite table.
        WeaponTable table = Assert.Single(items.Select(i => i.Widget).OfType<WeaponTable>(), t => t.ActiveInHierarchy);
        // Where it scrolls, the part of it in view.
        RectF area = items.First(i => i.Widget == table).VisibleRect;
        List<DrawnText> texts = [.. DrawnText.Of(items)];
        // Taken in layout order: the first text belonging to the table has to be the heading, not
        // a number.
        DrawnText heading = texts.First(t => t.Label.IsWithin(table));
        Assert.Equal(game.Ui("火力值伤害"), heading.Text);
        // The table's own texts lie inside its area and are left out; any other text sharing a
        // non-empty area with it is kept with its box for the failure message.
        List<string> into = [.. texts.Where(t => !t.Label.IsWithin(table) && t.Box.Intersect(area) is { IsEmpty: false }).Select(t => $"\"{t.Text}\" {t.Box}")];
        Assert.True(into.Count == 0, $"over the table at {area}: " + string.Join(" | ", into));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void A_weapon_without_damage_lines_shows_no_table(string locale)
    {
        using GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        WindowOpener.Open(game.Host.Scene, "store");
        game.Host.AdvanceSeconds(0.5);
        GameServices services = GameServices.Of(game.Host.Scene);
        var logic = services.Logic;
        logic.AddOneItemToPlayer(new Item(services.Registry.GetItemData(ReservedItem.CaptureTool), 2));
        var store = logic.Center.Car.Store;
        store.SetStoreBag();
        // The bag is chosen by position in the player's list, so the index is looked up by item id
        // once the item has been added.
        store.ChooseBag(logic.player.StoreItem.FindIndex(i => i.itemData.itemId == ReservedItem.CaptureTool));
        game.Host.AdvanceSeconds(0.5);

        IReadOnlyList<DrawItem> items = game.Host.Canvas.Layout();
        Assert.DoesNotContain(items, i => i.Widget is WeaponTable);
        Assert.DoesNotContain(DrawnText.Of(items), t => t.Text == game.Ui("火力值伤害"));
    }
}
