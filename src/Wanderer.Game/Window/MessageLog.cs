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

    public void Add(Func<string> text, int survival)
    {
        entries.AddFirst(new MessageLogEntry(text, survival));
        if (entries.Count > Capacity)
        {
            entries.RemoveLast();
        }
    }
}
