using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Windows;

/// <summary>One column of the reward window: a caption button per item and a control that takes them all.</summary>
public sealed class RewardCol : GameComponent
{
    public RewardWindow? RewardWindow;

    /// <summary>The container of the column's caption buttons.</summary>
    public Node? col;

    /// <summary>The description label the column writes to.</summary>
    public LocalText? des;

    public List<Item> rewards = [];

    public void SetCol(List<Item> items)
    {
        rewards = items;
        // Unmarked before they go back: the pool hands them to other pages.
        Mark(-1);
        foreach (DyButton button in Captions().ToList())
        {
            Game.Pool.StoreDyButtonObject(button);
        }
        for (int i = 0; i < items.Count; i++)
        {
            Game.Pool.GetDyButtonObject(col!).SetDyButton(i, GetName(i), GetName, ViewItem);
        }
        Mark(-1);
    }

    /// <summary>Draws caption <paramref name="id"/> in the selected look and the others as usual; -1 marks none.</summary>
    public void Mark(int id)
    {
        foreach (DyButton button in Captions())
        {
            TradeLook.Choose((Button)button.Node, button.id == id, Game.Look.Theme);
        }
    }

    private IEnumerable<DyButton> Captions() => col!.Children.Select(c => c.GetComponent<DyButton>()).OfType<DyButton>();

    public string GetName(int id) => id >= 0 && id < rewards.Count ? rewards[id].Caption(Game.Text) : "";

    public void ViewItem(int id)
    {
        if (id < 0 || id >= rewards.Count || des?.text is null)
        {
            return;
        }
        RewardWindow?.Mark(this, id);
        Item item = rewards[id];
        LocalString text = Game.Text;
        des.text.Text = item.GetDes(text);
        des.GetText = () => item.GetDes(text);
    }

    /// <summary>Gives the whole column to the player and closes the window; the other columns are dropped.</summary>
    public void ChooseReward()
    {
        Controller logic = Game.Logic;
        logic.AddItemsToPlayer(rewards);
        logic.Top.SetMoney();
        RewardWindow!.HideWindow();
    }
}
