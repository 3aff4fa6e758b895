using System.Globalization;

namespace Wanderer.Report;

/// <summary>
/// One game's journey: a row of counts every <see cref="Every"/> searches, and the item records held at some
/// time. Kept as a CSV of the rows beside a line of the held ids, so that a report can be made again from
/// the files alone.
/// </summary>
public sealed class JourneyRun(string mode, int seed)
{
    public const int Every = 100;

    /// <summary>How a battle ended; a column of battles is an outcome followed by the enemy's colour.</summary>
    public static readonly string[] Outcomes = ["won", "lost", "fled"];

    /// <summary>The colours of a monster fought, and a fighting person.</summary>
    public static readonly string[] Colours = ["White", "Gold", "Purple", "Red", "Person"];

    /// <summary>The columns of a row, in the file's order. Counts are totals since the start.</summary>
    public static readonly string[] Columns =
    [
        "searches", "depth", "areasKnown", "life", "totalLife", "money", "soulLevel",
        "kindsMet", "kindsBeaten", "kindsOwned", "deathsInBattle", "deathsStarved",
        .. Outcomes.SelectMany(outcome => Colours.Select(colour => outcome + colour)),
        "itemsCarried", "saveBytes", "bestLevelBeaten", "bestTierForged", "longestDeathStreak", "dearestGood",
    ];

    public string Mode { get; } = mode;

    public int Seed { get; } = seed;

    public List<double[]> Rows { get; } = [];

    public HashSet<int> Held { get; } = [];

    public string Name => string.Create(CultureInfo.InvariantCulture, $"{Mode}-{Seed}");

    public static int Column(string name) => Array.IndexOf(Columns, name) is var i and >= 0 ? i : throw new ArgumentException($"no column {name}");

    public double Last(string column) => Rows.Count == 0 ? 0 : Rows[^1][Column(column)];

    /// <summary>The column's value at the row of <paramref name="searches"/> or the last before it.</summary>
    public double At(string column, double searches)
    {
        int c = Column(column);
        double value = 0;
        foreach (double[] row in Rows)
        {
            if (row[0] > searches)
            {
                break;
            }
            value = row[c];
        }
        return value;
    }

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, Name + ".csv"),
            [string.Join(',', Columns), .. Rows.Select(row => string.Join(',', row.Select(v => v.ToString(CultureInfo.InvariantCulture))))]);
        File.WriteAllText(Path.Combine(folder, Name + ".held"), string.Join(' ', Held.Order()) + "\n");
    }

    /// <summary>Reads a run back from its CSV (named mode-seed.csv) and its held ids beside it.</summary>
    public static JourneyRun Read(string csv)
    {
        string name = Path.GetFileNameWithoutExtension(csv);
        int dash = name.LastIndexOf('-');
        var run = new JourneyRun(name[..dash], int.Parse(name[(dash + 1)..], CultureInfo.InvariantCulture));
        string[] lines = File.ReadAllLines(csv);
        if (lines.Length == 0 || lines[0] != string.Join(',', Columns))
        {
            throw new InvalidDataException($"{csv}: not a journey of this build (its header differs)");
        }
        run.Rows.AddRange(lines.Skip(1).Select(line => line.Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray()));
        string held = Path.ChangeExtension(csv, ".held");
        if (File.Exists(held))
        {
            run.Held.UnionWith(File.ReadAllText(held).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => int.Parse(v, CultureInfo.InvariantCulture)));
        }
        return run;
    }
}
