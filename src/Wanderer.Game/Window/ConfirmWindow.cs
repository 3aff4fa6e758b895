using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// A text that stays until the player presses a control; its continue control runs the stored action.
/// The weapon variant also shows a damage table.
/// </summary>
public sealed class ConfirmWindow : GameComponent
{
    /// <summary>Texts up to this many code units are centred; longer ones read better left-aligned.</summary>
    public const int CentredLength = 18;

    public Label? content;

    public WindowControl? WindowControl;

    public Action? ContinueAction;

    /// <summary>Only on the weapon variant.</summary>
    public WeaponTable? WeaponTable;

    /// <summary>The continue control; it moves aside for the cancel control when the window asks a question.</summary>
    public Button? next;

    /// <summary>The caption of the continue control: "继续", or the action a question asks about.</summary>
    public LocalText? continueCaption;

    /// <summary>Closes without the action; offered only when the window asks a question.</summary>
    public Button? cancel;

    public const string ContinueKey = "继续";

    /// <summary>A question's two controls stand side by side, this far either side of where a lone continue stands.</summary>
    public const float AskedOffset = 110;

    /// <summary>The plain window's panel, as tall as its text needs, from <see cref="LeastHeight"/> up to the height it was built with.</summary>
    public Widget? fittedPanel;

    /// <summary>Room enough for the close control above a line or two and the controls below.</summary>
    public const float LeastHeight = 200;

    private float tallest;

    // Set while the window asks a question: closing it then cancels rather than continues.
    private bool asking;

    protected override void Awake()
    {
        WindowControl ??= Node.GetComponent<WindowControl>();
    }

    public void Show(string text, Action? action) => Open(text, action, ContinueKey, offerCancel: false);

    /// <summary>
    /// Asks before <paramref name="action"/>: its control is captioned with the UI text of
    /// <paramref name="confirmKey"/>, and a cancel control closes the window without it.
    /// </summary>
    public void Ask(string text, string confirmKey, Action action) => Open(text, action, confirmKey, offerCancel: true);

    private void Open(string text, Action? action, string confirmKey, bool offerCancel)
    {
        Node.SetActive(true);
        asking = offerCancel;
        if (cancel is not null && next is not null)
        {
            cancel.SetActive(offerCancel);
            next.AnchoredPosition = next.AnchoredPosition with { X = offerCancel ? -AskedOffset : 0 };
        }
        if (continueCaption is not null)
        {
            continueCaption.GetText = () => Game.Text.GetUI(confirmKey);
            continueCaption.text!.Text = continueCaption.GetText();
        }
        ContinueAction = action;
        content!.Text = text;
        content.HorizontalAlign = text.Length <= CentredLength ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        content.VerticalAlign = VerticalAlignment.Middle;
        Fit();
    }

    /// <summary>
    /// Sizes the panel to the text: the content label stretches with it, keeping its margins. A text too long for the
    /// tallest panel shrinks to fit it, as before.
    /// </summary>
    private void Fit()
    {
        if (fittedPanel is null)
        {
            return;
        }
        if (tallest == 0)
        {
            tallest = fittedPanel.SizeDelta.Y;
        }
        // A stretched label's size delta is its margins, negative.
        float width = fittedPanel.SizeDelta.X + content!.SizeDelta.X;
        float height = Math.Clamp(content.TextHeight(width) - content.SizeDelta.Y, LeastHeight, tallest);
        fittedPanel.SizeDelta = fittedPanel.SizeDelta with { Y = height };
    }

    public void ShowWithWeaponTable(string text, Action? action, List<DamageLine> damageLines)
    {
        Show(text, action);
        WeaponTable?.SetDamageTable(Game.Text, damageLines);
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

    /// <summary>The window's close control and Escape: a question is cancelled, any other window continues.</summary>
    public void Close()
    {
        if (asking)
        {
            Hide();
        }
        else
        {
            Continue();
        }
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
