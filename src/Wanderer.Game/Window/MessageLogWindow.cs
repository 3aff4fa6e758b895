using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Windows;

/// <summary>The log page: every message of the journey, newest first, each after the survival count it came at.</summary>
public sealed class MessageLogWindow : GameComponent
{
    /// <summary>The whole log as one text; it follows a language change while the page is open.</summary>
    public LocalText? list;

    public ScrollView? view;

    /// <summary>Opens the page at its newest message.</summary>
    public void Show()
    {
        Node.SetActive(true);
        list!.Show(LogText);
        if (view is not null)
        {
            view.ScrollOffset = 0;
        }
    }

    public void Hide() => Node.SetActive(false);

    private string LogText()
    {
        LocalString text = Game.Text;
        MessageLog log = Game.Windows.Log;
        if (log.Count == 0)
        {
            return text.GetUI("记录为空");
        }
        return log.Lines(text);
    }
}
