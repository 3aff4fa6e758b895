using Wanderer.Game.Tool;

namespace Wanderer.Game.Windows;

/// <summary>
/// Every message the game showed in this journey, newest first, with the survival count at which it came. A
/// message made of lookups is kept as its text provider, so the log page shows it in the language of the moment.
/// It lives with the game and is not saved: a new start begins an empty log.
/// </summary>
public sealed class MessageLog
{
    /// <summary>A few hundred messages; the oldest go first.</summary>
    public const int Capacity = 300;

    private readonly LinkedList<MessageLogEntry> entries = new();

    /// <summary>The kept messages, newest first.</summary>
    public IEnumerable<MessageLogEntry> Entries => entries;

    public int Count => entries.Count;

    /// <summary>A message came: a view of the newest can show it.</summary>
    public event Action? Grew;

    public void Add(Func<string> text, int survival)
    {
        entries.AddFirst(new MessageLogEntry(text, survival));
        if (entries.Count > Capacity)
        {
            entries.RemoveLast();
        }
        Grew?.Invoke();
    }

    /// <summary>The newest <paramref name="count"/> messages in the language of the moment, a line each after its survival count.</summary>
    public string Lines(LocalString text, int count = Capacity)
    {
        string survival = text.GetUI("存活");
        return string.Join("\n", entries.Take(count).Select(entry => "<color=#9a9a9a>" + text.Labelled(survival, NumberText.Int(entry.Survival)) + "</color>  " + entry.Text()));
    }
}
