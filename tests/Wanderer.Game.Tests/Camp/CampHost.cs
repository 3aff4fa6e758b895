using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Center.Car.Store;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Camp;

/// <summary>The game with the cart's pages at hand, driven through the bottom bar, the cart menu and the grids' cells.</summary>
internal sealed class CampHost : IDisposable
{
    private CampHost(GameHost game)
    {
        Game = game;
    }

    public GameHost Game { get; }

    public Store Store => Game.Logic.Center.Car.Store;

    public Medicine Medicine => Game.Logic.Center.Car.Medicine;

    public List<Item> Stored => Game.Player.StoreItem;

    public List<Item> Worn => Game.Player.EquipWeapon;

    public static CampHost Start(string locale = "en") => new(GameHost.Start(locale: locale));

    public static ItemData Record(int itemId) => TestContent.Bundle.AllScriptable.itemDatas[itemId];

    /// <summary>A piece of a real record added to the store as the game adds it.</summary>
    public Item Give(int itemId, float num)
    {
        var item = new Item(Record(itemId), num);
        Game.Logic.AddOneItemToPlayer(item);
        return Stored.Find(i => i.itemData.itemId == itemId)!;
    }

    public void OpenStore() => Open("toStore");

    public void OpenBrewing() => Open("toMedicine");

    /// <summary>Presses cell <paramref name="index"/> of the named grid where a pointer would.</summary>
    public void ClickCell(string gridName, int index)
    {
        Canvas canvas = Game.Host.Canvas;
        canvas.Layout();
        Button cell = (Button)Game.Host.Find<GridLayout>(gridName).Children[index];
        var view = Game.Host.Find<ScrollView>(gridName + "View");
        view.ScrollIntoView(cell);
        canvas.Layout();
        canvas.Input.Click(canvas.Input.ReachablePoint(cell) ?? throw new InvalidOperationException($"cell {index} of {gridName} is out of reach"));
        Game.Host.RunFrames(1);
    }

    /// <summary>The main line of every cell of the named grid, a " " and its second line where it has one.</summary>
    public List<string> Cells(string gridName) =>
        Game.Host.Find<GridLayout>(gridName).Children.Select(c => c.GetComponent<Game.Ui.SmallButton>()!)
            .Select(b => (b.text!.text!.Text + " " + b.subText!.text!.Text).TrimEnd()).ToList();

    public void Click(string nameOrText)
    {
        Game.Click(nameOrText);
        Game.Host.RunFrames(1);
    }

    public bool Shows(string name) => Game.Host.FindDescendant(name)!.ActiveInHierarchy;

    public string Text(string labelName) => Game.Label(labelName);

    public string UiText(string key) => Game.Text.GetUI(key);

    public string Button(string key) => Game.Text.GetInteractButton(key);

    /// <summary>The captions of the page's action buttons that show, in order.</summary>
    public List<string> Buttons(string page) =>
        [.. Enumerable.Range(1, 3).Select(i => Game.Host.FindDescendant(page + "Button" + i)).OfType<Button>().Where(b => b.ActiveInHierarchy).Select(ScreenDriver.Caption)];

    public void Dispose() => Game.Dispose();

    private void Open(string page)
    {
        Click("car");
        Click(page);
    }
}
