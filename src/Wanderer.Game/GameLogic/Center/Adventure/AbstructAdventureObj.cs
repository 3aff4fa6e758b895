using System.Globalization;
using System.Text;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The common state and movement of a sensed object. Each object draws its own direction rule at
/// creation: one of left, front and right takes it farther, one brings it nearer, one leaves it where it
/// is. A purple (close) monster comes nearer and a blue (far) one goes away whatever the direction.
/// </summary>
public abstract class AbstructAdventureObj : IAdventureObj
{
    public AdvDirEnum goFar;
    public AdvDirEnum goNear;
    public AdvDirEnum goStay;
    public int desType;
    public int desIndex;

    private IMeetObj? carried;

    // The sense lines given at the last search, by line, with what each was built from.
    private (SenseReads Reads, string? Text)[] senseLines = [];

    protected AbstructAdventureObj(GameServices game)
    {
        Game = game;
        closeType = CloseType.NORMAL;
        stayTime = 0;
        distance = InitDistance();
        IRandom random = game.Random.Create();
        Span<AdvDirEnum> left = [AdvDirEnum.LEFT, AdvDirEnum.FRONT, AdvDirEnum.RIGHT];
        goFar = Take(ref left, random);
        goNear = Take(ref left, random);
        goStay = left[0];
    }

    /// <summary>Set first of all, so that each kind's starting distance can already draw from the game's chance.</summary>
    protected GameServices Game { get; }

    public virtual int stayTime { get; set; }

    public virtual int distance { get; set; }

    public virtual CloseType closeType { get; set; }

    /// <summary>Set by each kind's constructor, right after the common creation.</summary>
    public virtual IMeetObj meetObj
    {
        get => carried ?? throw new InvalidOperationException("the sensed object carries no met object yet");
        set => carried = value;
    }

    /// <summary>Switches the mode and recolours the carried monster: far is blue, close is purple, normal white.</summary>
    public virtual void ChangeCloseType(CloseType c)
    {
        closeType = c;
        IMeetObj met = meetObj;
        switch (c)
        {
            case CloseType.FAR:
                met.color = 2;
                SetMonsterType(met, MonsterType.BLUE);
                break;
            case CloseType.CLOSE:
                met.color = 3;
                SetMonsterType(met, MonsterType.PURPLE);
                break;
            default:
                SetMonsterType(met, MonsterType.WHITE);
                break;
        }
    }

    public virtual void Move(AdvDirEnum dir)
    {
        stayTime++;
        if (closeType == CloseType.CLOSE)
        {
            distance--;
        }
        else if (closeType == CloseType.FAR || dir == goFar)
        {
            distance++;
        }
        else if (dir == goNear)
        {
            distance--;
        }
    }

    /// <summary>Within this distance the thing is met: it shows in the met list and its sense lines stand out.</summary>
    public virtual int MeetReach => 2;

    public bool IsNear => Math.Abs(distance) <= MeetReach;

    /// <summary>The starting distance of this kind, drawn uniformly from its range.</summary>
    protected abstract int InitDistance();

    /// <summary>The colour this kind's sense lines take when neither a rank nor nearness colours them.</summary>
    protected abstract Color KindColour(Theme theme);

    public abstract void GetDetectDes(List<string>[] strings);

    public virtual void RefreshDetectDes(List<string>[] strings) => GetDetectDes(strings);

    /// <summary>
    /// The text in the carried object's rank colour, led by the rank's word where the look names ranks (colour alone
    /// does not tell them apart for every player); plain objects are left as they are.
    /// </summary>
    public string WarpColor(string str)
    {
        int c = meetObj.color;
        if (c is < 1 or > 5)
        {
            return str;
        }
        return OpenRank(Game.Text.Composer.Clear(), c).Append(str).Append("</color>").ToString();
    }

    // The rank's colour tag, and its word where the look names ranks.
    private StringBuilder OpenRank(StringBuilder to, int rank)
    {
        Theme theme = Game.Look.Theme;
        to.Append("<color=").Append(theme.Ranks[rank]).Append('>');
        return theme.RanksNamed ? to.Append(Game.Text.GetUI("品阶" + rank)).Append(' ') : to;
    }

    public static string GetColorString(Theme theme, int color) => theme.Ranks[color is >= 1 and <= 5 ? color : 0];

    public void CurrentAdvType(ref MeetObjType objType, ref int color)
    {
        objType = meetObj.meetObjType;
        color = meetObj.color;
    }

    /// <summary>
    /// Sense line <paramref name="line"/> of this thing: what is sensed, then its distance in a smaller size, the
    /// same for every kind. Its colour is the carried object's rank when <paramref name="coloured"/> and ranked, else
    /// the accent while the thing is near enough to meet, else the colour of its kind. The distance is not
    /// broken across lines and keeps to the last word before it. The line is built again only when something it
    /// reads changed, as many things keep their distance and description from one search to the next.
    /// </summary>
    protected string SenseLine(string sensed, bool coloured, int line = 0)
    {
        if (line >= senseLines.Length)
        {
            Array.Resize(ref senseLines, line + 1);
        }
        int rank = coloured ? meetObj.color : 0;
        var reads = new SenseReads(sensed, distance, rank, Game.Text.GetUI("距离"), Game.Text.RunsWordsTogether, Game.Look.Theme);
        ref (SenseReads Reads, string? Text) kept = ref senseLines[line];
        if (kept.Text is null || kept.Reads != reads)
        {
            kept = (reads, ComposeSenseLine(reads, rank));
        }
        return kept.Text;
    }

    private string ComposeSenseLine(SenseReads reads, int rank)
    {
        LocalString text = Game.Text;
        StringBuilder line = text.Composer.Clear();
        if (rank is >= 1 and <= 5)
        {
            OpenRank(line, rank);
        }
        else
        {
            line.Append(CultureInfo.InvariantCulture, $"<color={(IsNear ? reads.Look.Accent : KindColour(reads.Look))}>");
        }
        int words = line.Length;
        text.AppendUnbroken(line, words, reads.Sensed, "<size=80%>(");
        text.AppendUnbroken(line, line.Length, reads.DistanceWord, NumberText.Int(reads.Distance));
        return line.Append(")</size></color>").ToString();
    }

    /// <summary>A uniform draw from an inclusive range.</summary>
    protected int DrawDistance(int min, int max) => Game.Random.Draw(min, max + 1);

    // One of the directions left, taken out of them (those after it move up), as a new object is made every few searches.
    private static AdvDirEnum Take(ref Span<AdvDirEnum> from, IRandom random)
    {
        int i = random.Range(0, from.Length);
        AdvDirEnum dir = from[i];
        from[(i + 1)..].CopyTo(from[i..]);
        from = from[..^1];
        return dir;
    }

    private static void SetMonsterType(IMeetObj met, MonsterType type)
    {
        if (met.Monster is { } monster)
        {
            monster.monsterType = type;
        }
    }

    /// <summary>Everything a sense line is built from (the look names ranks or not, and colours them): the same reads give the same line.</summary>
    private readonly record struct SenseReads(string Sensed, int Distance, int Color, string DistanceWord, bool WordsTogether, Theme Look);
}
