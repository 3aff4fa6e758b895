using System.Text;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// A round as the battle log shows it: the round's number in the heading look, each side's heading and the damage
/// of its blow in that side's colour (the accent for the player's, danger for the monster's), and each blow closed by
/// a line that says in words what it did, so the two blows read apart without the colours too. The rounds before
/// the newest are shown in the muted text.
/// </summary>
public static class RoundText
{
    public static string Compose(RoundLog round, Theme theme, LocalString text)
    {
        var shown = new StringBuilder();
        string told = round.Text;
        int at = 0;
        // The marks come in the order they were written, which is the text's.
        foreach (LogSpan span in round.Marks)
        {
            if (span.Mark == LogMark.Divider && round.Dealt is { } dealt)
            {
                // The player's blow is told before the line that parts it from the answer (it stands on a line of its own).
                int lineEnd = told.LastIndexOf('\n', span.Start);
                shown.Append(told, at, lineEnd - at).Append('\n').Append(Sentence(text, "你造成", dealt, theme.Accent));
                at = lineEnd;
            }
            shown.Append(told, at, span.Start - at);
            shown.Append(Tinted(told.Substring(span.Start, span.Length), span.Mark, theme));
            at = span.End;
        }
        shown.Append(told, at, told.Length - at);
        return shown.Append('\n').Append(Sentence(text, "你受到", round.Taken, theme.Danger)).ToString();
    }

    /// <summary>The rounds told before the newest, in the muted text.</summary>
    public static string Earlier(string told, Theme theme) => Colour(told, theme.MutedText);

    private static string Tinted(string piece, LogMark mark, Theme theme) => mark switch
    {
        LogMark.Round => "<size=115%>" + Colour(piece, theme.Heading) + "</size>",
        LogMark.OwnSide or LogMark.Dealt => Colour(piece, theme.Accent),
        LogMark.EnemySide or LogMark.Taken => Colour(piece, theme.Danger),
        _ => Colour(piece, theme.MutedText),
    };

    private static string Sentence(LocalString text, string key, float damage, Color colour) =>
        Colour(text.Words(text.GetUI(key), NumberText.Short(damage), text.GetUI("点伤害")), colour);

    private static string Colour(string piece, Color colour) => "<color=" + colour + ">" + piece + "</color>";
}
