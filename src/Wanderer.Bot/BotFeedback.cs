using System.Text.RegularExpressions;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Bot;

/// <summary>
/// Reads what the screen says back after each action, as a player would: a value of the status bar that changed out
/// of the same whole flashes a signed change beside its caption, and a battle round that was told ends with the line
/// saying what the monster's blow did.
/// </summary>
internal sealed partial class BotFeedback(HeadlessHost host, LocalString text)
{
    private static readonly string[] Stats = ["life", "sp", "hunger", "money"];

    // The bar's labels, found once: the value and its change, and the value as last read.
    private readonly (Label Value, Label Change)[] bar = [.. Stats.Select(s => (host.Find<Label>(s), host.Find<Label>(s + "Change")))];
    private readonly string?[] read = new string?[Stats.Length];

    /// <summary>Throws when the status bar does not tell a change it shows.</summary>
    public void CheckStatusBar()
    {
        for (int i = 0; i < bar.Length; i++)
        {
            (Label value, Label change) = bar[i];
            string shown = value.Text;
            if (read[i] is { } before && before != shown && SameWhole(before, shown)
                && !(change.ActiveInHierarchy && SignedChange().IsMatch(change.Text)))
            {
                throw new InvalidOperationException($"{Stats[i]} went from {before} to {shown} without a flash of the change (\"{change.Text}\")");
            }
            read[i] = shown;
        }
    }

    /// <summary>Throws when a told round does not close with the line that says what the monster's blow did.</summary>
    public void CheckRound(Label log)
    {
        string last = log.PlainText[(log.PlainText.LastIndexOf('\n') + 1)..];
        if (!last.StartsWith(text.GetUI("你受到"), StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"the round's log ends with \"{last}\", not with the damage taken");
        }
    }

    // "12.5/40" and "3/40" share a whole; money has none.
    private static bool SameWhole(string before, string now) =>
        before[(before.IndexOf('/') + 1)..] == now[(now.IndexOf('/') + 1)..] || (!before.Contains('/') && !now.Contains('/'));

    [GeneratedRegex(@"^[\u2212+]\d+(\.\d{1,2})?$")]
    private static partial Regex SignedChange();
}
