using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// A text that stays until the player presses a control; its continue control runs the stored action.
/// The weapon variant also shows a damage table.
/// </summary>
public sealed class ConfirmWindow : Component
{
    /// <summary>Texts up to this many code units are centred; longer ones read better left-aligned.</summary>
    public const int CentredLength = 18;

    public Label? content;

    public WindowControl? WindowControl;

    public Action? ContinueAction;

    /// <summary>Only on the weapon variant.</summary>
    public WeaponTable? WeaponTable;

    protected override void Awake()
    {
        WindowControl ??= Node.GetComponent<WindowControl>();
    }

    public void Show(string text, Action? action)
    {
        Node.SetActive(true);
        ContinueAction = action;
        content!.Text = text;
        content.HorizontalAlign = text.Length <= CentredLength ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        content.VerticalAlign = VerticalAlignment.Middle;
    }

    public void ShowWithWeaponTable(string text, Action? action, List<DamageLine> damageLines)
    {
        Show(text, action);
        WeaponTable?.SetDamageTable(damageLines);
    }

    /// <summary>
    /// Hides the window at once, then runs the action if there is one. The action may show the window
    /// again with the next text. A window already closed runs nothing, so one showing runs its action once.
    /// </summary>
    public void Continue()
    {
        if (!Node.ActiveSelf)
        {
            return;
        }
        Hide();
        ContinueAction?.Invoke();
    }

    /// <summary>Closes without running the action.</summary>
    public void Hide()
    {
        if (WindowControl is not null)
        {
            WindowControl.HideNow();
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
