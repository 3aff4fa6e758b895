using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Windows;

/// <summary>
/// The one service through which every screen opens a pop-up window. Each operation makes its window
/// visible, fills it and returns; none waits for the player.
/// </summary>
public sealed class Window : GameComponent
{
    public MessageWindow? MessageWindow;

    public ConfirmWindow? ConfirmWindow;

    /// <summary>The confirmation window that also shows a damage table.</summary>
    public ConfirmWindow? ConfirmWindowWithWeapon;

    public RewardWindow? RewardWindow;

    public SettingWindow? SettingWindow;

    /// <summary>The offer of a rewarded video.</summary>
    public AdVedio? AdVedio;

    /// <summary>Shows an already localized text that closes by itself after two seconds.</summary>
    public void ShowMessage(string msg) => MessageWindow!.Show(msg);

    public void ShowConfirmWindow(string text, Action? action) => ConfirmWindow!.Show(text, action);

    /// <summary>Asks before an action the player might not expect; the action runs only on its confirm control.</summary>
    public void Ask(string text, string confirmKey, Action action) => ConfirmWindow!.Ask(text, confirmKey, action);

    public void ShowWithWeaponTable(string text, Action? action, List<DamageLine> damageLines) =>
        ConfirmWindowWithWeapon!.ShowWithWeaponTable(text, action, damageLines);

    public void ShowRewardWindow(List<Item> leftReward, List<Item> centerReward, List<Item> rightReward)
    {
        RewardWindow!.Node.SetActive(true);
        RewardWindow.SetRewards(leftReward, centerReward, rightReward);
    }

    public void ShowSetting() => SettingWindow!.Show();

    public void ShowAdVedio() => AdVedio!.Open();
}
