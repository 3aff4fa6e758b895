using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Windows;

/// <summary>A short message that grows in and closes by itself after two seconds.</summary>
public sealed class MessageWindow : GameComponent
{
    public const float ShowSeconds = 2;

    public WindowControl? WindowControl;

    public Label? message;

    protected override void Awake()
    {
        WindowControl ??= Node.GetComponent<WindowControl>();
    }

    /// <summary>
    /// Shows <paramref name="text"/>. Shown again while open, the text is replaced and a new closing timer
    /// starts; the earlier timer keeps running and closes the window when it runs out.
    /// </summary>
    public void Show(string text)
    {
        Node.SetActive(true);
        message!.Text = text;
        WindowControl!.Show();
        WindowControl.Run(CloseLater());
    }

    private IEnumerator<Wait?> CloseLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        WindowControl!.Hide();
    }
}
