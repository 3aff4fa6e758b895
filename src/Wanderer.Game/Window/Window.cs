using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scenes;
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

    /// <summary>The offer of a rewarded video.</summary>
    public AdVedio? AdVedio;

    public Deferred<ConfirmWindow>? ConfirmWithWeaponPage;

    public Deferred<RewardWindow>? RewardPage;

    public Deferred<SettingWindow>? SettingPage;

    public Deferred<KeyBindingWindow>? KeyBindingPage;

    public Deferred<JourneysWindow>? JourneysPage;

    public Deferred<MessageLogWindow>? MessageLogPage;

    /// <summary>The confirmation window that also shows a damage table.</summary>
    public ConfirmWindow? ConfirmWindowWithWeapon => ConfirmWithWeaponPage?.Value;

    public RewardWindow? RewardWindow => RewardPage?.Value;

    public SettingWindow? SettingWindow => SettingPage?.Value;

    /// <summary>The shortcut keys, opened from the settings.</summary>
    public KeyBindingWindow? KeyBindingWindow => KeyBindingPage?.Value;

    /// <summary>The journey's backups, export and import, opened from the settings.</summary>
    public JourneysWindow? JourneysWindow => JourneysPage?.Value;

    /// <summary>The page of every message of the journey.</summary>
    public MessageLogWindow? MessageLogWindow => MessageLogPage?.Value;

    /// <summary>What the messages and confirmations said, newest first.</summary>
    public MessageLog Log { get; } = new();

    /// <summary>Shows an already localized text that closes by itself after two seconds.</summary>
    public void ShowMessage(string msg) => ShowMessage(() => msg);

    /// <summary>Shows a text made of lookups; the log keeps <paramref name="msg"/> and asks it again on a language change.</summary>
    public void ShowMessage(Func<string> msg)
    {
        Keep(msg);
        MessageWindow!.Show(msg());
    }

    public void ShowConfirmWindow(string text, Action? action) => ShowConfirmWindow(() => text, action);

    public void ShowConfirmWindow(Func<string> text, Action? action)
    {
        Keep(text);
        ConfirmWindow!.Show(text(), action);
    }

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

    public void ShowMessageLog() => MessageLogWindow!.Show();

    private void Keep(Func<string> text) => Log.Add(text, Game.Logic.player?.liveTime ?? 0);
}
