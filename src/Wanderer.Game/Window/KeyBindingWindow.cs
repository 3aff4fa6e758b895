using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// Rebinding the shortcut keys: a line per action with its keys on a button; pressing the button waits for the
/// new key. A key another action of the same screen already does is refused with a message, Escape leaves the
/// keys as they were, and the reset control restores the default table. Every change is kept at once.
/// </summary>
public sealed class KeyBindingWindow : GameComponent
{
    public const string CancelKey = Keys.Escape;

    /// <summary>One caption per action, in the order of the key help; set by the builder.</summary>
    public readonly Dictionary<string, LocalText> keyCaptions = [];

    /// <summary>Says which action waits for its key.</summary>
    public LocalText? status;

    private Canvas Canvas => ((Widget)Node).Canvas!;

    public void Show()
    {
        Node.SetActive(true);
        status!.Show(() => Text.GetUI("按键说明"));
        Refresh();
    }

    public void Hide()
    {
        Canvas.Input.KeyCapture = null;
        Node.SetActive(false);
    }

    /// <summary>Waits for the next key, which becomes the own key of the action of <paramref name="actionId"/>.</summary>
    public void Listen(string actionId)
    {
        if (Canvas.Input.Bindings.Find(actionId) is not { } action)
        {
            return;
        }
        status!.Show(() => Text.Labelled(Text.GetUI("按下新键"), Text.GetUI(action.HelpKey)));
        Canvas.Input.KeyCapture = key => Bind(action.Id, key);
    }

    /// <summary>Binds <paramref name="key"/> to the action, unless another action it is offered beside already does it.</summary>
    public void Bind(string actionId, string key)
    {
        InputDispatcher input = Canvas.Input;
        if (key == CancelKey || input.Bindings.Find(actionId) is not { } action)
        {
            status!.Show(() => Text.GetUI("按键说明"));
            return;
        }
        if (input.Bindings.ConflictOf(action, key) is { } other)
        {
            string Refused() => Text.Labelled(Text.GetUI("按键冲突"), KeyName(key) + " → " + Text.GetUI(other.HelpKey));
            status!.Show(Refused);
            Game.Windows.ShowMessage(Refused);
            return;
        }
        Keep(input.Bindings.Rebound(actionId, key));
        Game.Windows.ShowMessage(() => Text.Labelled(Text.GetUI("已绑定"), KeyName(key) + " → " + Text.GetUI(action.HelpKey)));
    }

    /// <summary>Restores the default table.</summary>
    public void ResetKeys()
    {
        Keep(KeyBindings.Default);
        Game.Windows.ShowMessage(() => Text.GetUI("已恢复默认按键"));
    }

    private void Keep(KeyBindings bindings)
    {
        Canvas.Input.Bindings = bindings;
        KeyChoice.Save(Services.DataFolder, bindings, Services.Log);
        status!.Show(() => Text.GetUI("按键说明"));
        Refresh();
        KeyCap.Refresh(Canvas);
    }

    private void Refresh()
    {
        KeyBindings bindings = Canvas.Input.Bindings;
        foreach ((string id, LocalText caption) in keyCaptions)
        {
            if (bindings.Find(id) is { } action)
            {
                caption.Show(() => KeyHelp.KeysOf(action, Text.GetUI));
            }
        }
    }

    private string KeyName(string key) => KeyHelp.KeyName(key, Text.GetUI);

    private LocalString Text => Game.Text;
}
