using System.Collections.Immutable;
using System.Text;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// Builds a battle text from many lookups. Chinese runs the pieces together exactly as given, literal
/// spaces included, with a full-width comma between clauses. Other locales trim each piece and put one space
/// between neighbours on a line, a middle dot between clauses, and may break a line where Chinese goes on.
/// Stretches of it may be marked (<see cref="Mark"/>) for the screen to give them a look of their own.
/// </summary>
public sealed class BattleLog
{
    private const string ClauseSeparator = " · ";

    private const string ChineseClauseSeparator = "，";

    private readonly StringBuilder text = new();
    private readonly List<LogSpan> marks = [];
    private readonly bool together;
    private bool clauseEnded;

    // While a mark is open: where its first piece went, once one has.
    private bool marking;
    private int markStart = -1;

    public BattleLog(bool runsWordsTogether)
    {
        together = runsWordsTogether;
    }

    /// <summary>A word, a number or a phrase.</summary>
    public BattleLog Add(string piece)
    {
        if (together)
        {
            if (clauseEnded && !AtLineStart && piece.Length > 0)
            {
                text.Append(ChineseClauseSeparator);
            }
            clauseEnded = false;
            OpenMark();
            text.Append(piece);
            return this;
        }
        string word = piece.Trim(' ');
        if (word.Length == 0)
        {
            return this;
        }
        if (!AtLineStart)
        {
            text.Append(clauseEnded ? ClauseSeparator : " ");
        }
        clauseEnded = false;
        OpenMark();
        text.Append(word);
        return this;
    }

    public BattleLog Add(int number) => Add(Tool.NumberText.Int(number));

    /// <summary>Punctuation that clings to what comes before it, as a colon does.</summary>
    public BattleLog Attach(string piece)
    {
        text.Append(together ? piece : piece.Trim(' '));
        return this;
    }

    /// <summary>Ends a clause: the next clause on the line follows a comma in Chinese and a dot elsewhere.</summary>
    public BattleLog EndClause()
    {
        clauseEnded = text.Length > 0 && !AtLineStart;
        return this;
    }

    /// <summary>A line break in every locale; outside Chinese a line left empty (a blow that did no damage of any type) is not kept.</summary>
    public BattleLog Line()
    {
        if (!together)
        {
            TrimEnd();
            if (text.Length > 0 && text[^1] == '\n')
            {
                return this;
            }
        }
        text.Append('\n');
        clauseEnded = false;
        return this;
    }

    /// <summary>A line break where Chinese runs on: after a heading, or between the damage and what stopped it.</summary>
    public BattleLog Break()
    {
        if (!together && !AtLineStart)
        {
            Line();
        }
        return this;
    }

    /// <summary>Another log appended as it stands.</summary>
    public BattleLog Append(BattleLog other)
    {
        if (!AtLineStart && other.text.Length > 0 && other.text[0] != '\n')
        {
            if (together)
            {
                text.Append(clauseEnded ? ChineseClauseSeparator : "");
            }
            else
            {
                text.Append(clauseEnded ? ClauseSeparator : " ");
            }
        }
        int offset = text.Length;
        text.Append(other.text);
        marks.AddRange(other.marks.Select(m => m with { Start = m.Start + offset }));
        clauseEnded = other.clauseEnded;
        return this;
    }

    /// <summary>Marks what <paramref name="pieces"/> add, from their first word to their last (no separator before them).</summary>
    public BattleLog Mark(LogMark mark, Action<BattleLog> pieces)
    {
        (marking, markStart) = (true, -1);
        pieces(this);
        if (markStart >= 0)
        {
            marks.Add(new LogSpan(markStart, text.Length - markStart, mark));
        }
        marking = false;
        return this;
    }

    /// <summary>The marked stretches in the order they were written.</summary>
    public ImmutableArray<LogSpan> Marks => [.. marks];

    public override string ToString() => together ? text.ToString() : text.ToString().TrimEnd(' ');

    private void OpenMark()
    {
        if (marking && markStart < 0)
        {
            markStart = text.Length;
        }
    }

    private bool AtLineStart => text.Length == 0 || text[^1] == '\n';

    private void TrimEnd()
    {
        while (text.Length > 0 && text[^1] == ' ')
        {
            text.Length--;
        }
    }
}
