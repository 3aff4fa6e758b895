/*
 * Presses and locale changes both go through the stored id, so a pooled button serves a new list
 * once SetDyButton replaces its id and delegates.
 */
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>A button with one caption that its owner rebuilds on a locale change.</summary>
public sealed class DyButton : GameComponent
{
    public LocalText? text;

    public Action<int>? click;

    public int id;

    public Func<int, string>? GetText;

    protected override void Awake()
    {
        (Node as Button)?.OnClick.AddListener(ClickDyButton);
    }

    public void SetDyButton(int id, string initText, Func<int, string> GetText, Action<int> click)
    {
        this.GetText = GetText;
        this.click = click;
        this.id = id;
        // The LocalText and its label must both be set by now.
        text!.text!.Text = initText;
        text.GetText = RefreshText;
    }

    /// <summary>
    /// At rest it returns the label's present text, so LocalText.Change writes back the same
    /// caption.
    /// </summary>
    public string RefreshText() => this.IsResting() ? text!.text!.Text : GetText?.Invoke(id) ?? "";

    public void ClickDyButton() => click?.Invoke(id);
}
