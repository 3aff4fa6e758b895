/*
 * Holds one monster as read and checked from its source row, before any numbers are worked out.
 * Parse is where the rules are enforced: it refuses bad cells through the row's Fail, so the
 * builders can index their level tables and choose defence types without checking again. The
 * properties are fixed at creation, except that the PartItems list starts empty and is filled by
 * ItemBuilder.AssignParts. Records for the monster and its parts are built from it after that.
 */
using Wanderer.Game.Enum;

namespace Wanderer.ContentGen;

/// <summary>One row of the monster source: what the author chose; the numbers follow from the level.</summary>
public sealed class MonsterKind
{
    /// <summary>
    /// Kept so that checks made after parsing, such as the part count in AssignParts, can still
    /// report the file and line.
    /// </summary>
    public required SourceRow Row { get; init; }

    /// <summary>
    /// Supplied by the caller of Parse rather than read from a cell.
    /// </summary>
    public required int Id { get; init; }

    public required string Slug { get; init; }

    /// <summary>"start", "none", or the first area whose list holds the kind.</summary>
    public required string Area { get; init; }

    /// <summary>
    /// From 0 to 6; it indexes the per-level tables directly.
    /// </summary>
    public required int Level { get; init; }

    public required MonsterGroupEnum Group { get; init; }

    public required ElementEnum Weakness { get; init; }

    public required MonsterEffectEnum Effect { get; init; }

    /// <summary>Where life, defence and attack sit inside the level's range: 0 low, 1 middle, 2 high.</summary>
    public required int[] Build { get; init; }

    public required int DefenseType { get; init; }

    /// <summary>
    /// Empty when the cell is "-", in which case the monster's record gets no shield members at
    /// all.
    /// </summary>
    public required ElementEnum[] ShieldWeakness { get; init; }

    /// <summary>
    /// Becomes the main effect of every part this kind drops.
    /// </summary>
    public required MedicineEffectEnum Medicine { get; init; }

    /// <summary>
    /// Order matters: the first part gets the highest drop rate, and names past the level's part
    /// count are not used.
    /// </summary>
    public required int[] Parts { get; init; }

    public required string ZhName { get; init; }

    public required string EnName { get; init; }

    public required string ZhDes { get; init; }

    public required string EnDes { get; init; }

    /// <summary>Sense kind ("see", "hear", "smell", "feel") with its text in each language.</summary>
    public required List<(string Kind, string ZhHans, string En)> Senses { get; init; }

    /// <summary>Item ids of the parts it drops, in the order of <see cref="Parts"/>; set when items are laid out.</summary>
    public List<int> PartItems { get; } = [];

    public static readonly string[] SenseKinds = ["see", "hear", "smell", "feel"];

    public static MonsterKind Parse(SourceRow row, int id)
    {
        // Read as text, not as a number, so that leading zeros survive: "021" means low life, high
        // defence and middle attack.
        string build = row["build"];
        if (build.Length != 3 || build.Any(c => c is < '0' or > '2'))
        {
            throw row.Fail($"build must be three digits 0 to 2 (life, defence, attack), found \"{build}\"");
        }
        int level = row.Int("lv");
        if (level is < 0 or > 6)
        {
            throw row.Fail($"level {level} is outside 0..6, the range the battle's tables cover");
        }
        int defenseType = row.Int("def");
        if (defenseType is < 0 or > 3)
        {
            throw row.Fail("def must be 0 (cut), 1 (stab), 2 (impact) or 3 (even)");
        }
        ElementEnum weakness = row.Enum<ElementEnum>("weak");
        // Several elements are joined with a plus, as in "FIRE+ICE", and each is checked on its
        // own by Element.
        ElementEnum[] shield = row["shield"] == "-" ? [] : [.. row["shield"].Split('+').Select(e => Element(row, e))];
        if (!IsAttackElement(weakness) && weakness != ElementEnum.NONE)
        {
            throw row.Fail("a weakness must be FIRE, ICE, ELECT, POISON or NONE: only those take part in an attack");
        }
        int[] parts = [.. row.List("parts").Select(p => int.Parse(p, System.Globalization.CultureInfo.InvariantCulture))];
        // Distinct numbers matter because item keys are made from slug and part name, so a
        // repeated part would repeat its key.
        if (parts.Any(p => p is < 0 or > 15) || parts.Distinct().Count() != parts.Length)
        {
            throw row.Fail("parts must be distinct body parts 0 to 15");
        }
        var senses = new List<(string, string, string)>();
        foreach (string column in new[] { "sense1", "sense2", "sense3" })
        {
            string cell = row[column];
            int colon = cell.IndexOf(':');
            int bar = cell.IndexOf('|');
            // Once the colon is known to exist, the second test also catches a missing bar, since
            // IndexOf then gives -1.
            if (colon < 0 || bar < colon || !SenseKinds.Contains(cell[..colon]))
            {
                throw row.Fail($"{column} must read kind:Chinese|English with kind see, hear, smell or feel");
            }
            // "see:A|B" has its colon at 3 and its bar at 5, giving see, A and B. The first bar
            // ends the Chinese text, so a later one stays in the English.
            senses.Add((cell[..colon], cell[(colon + 1)..bar], cell[(bar + 1)..]));
        }
        // All three columns are required, so at most two of them may share a kind.
        if (senses.Select(s => s.Item1).Distinct().Count() < 2)
        {
            throw row.Fail("a monster is sensed in at least two ways");
        }
        return new MonsterKind
        {
            Row = row,
            Id = id,
            Slug = row["slug"],
            Area = row["area"],
            Level = level,
            Group = row.Enum<MonsterGroupEnum>("group"),
            Weakness = weakness,
            Effect = row.Enum<MonsterEffectEnum>("effect"),
            Build = [build[0] - '0', build[1] - '0', build[2] - '0'],
            DefenseType = defenseType,
            ShieldWeakness = shield,
            Medicine = row.Enum<MedicineEffectEnum>("med"),
            Parts = parts,
            ZhName = row["zh"],
            EnName = row["en"],
            ZhDes = row["zhdes"],
            EnDes = row["endes"],
            Senses = senses,
        };
    }

    private static bool IsAttackElement(ElementEnum e) => e is ElementEnum.FIRE or ElementEnum.ICE or ElementEnum.ELECT or ElementEnum.POISON;

    /// <summary>
    /// The element test also turns away NONE and numbers outside the four, which TryParse alone
    /// would let through.
    /// </summary>
    private static ElementEnum Element(SourceRow row, string name) =>
        System.Enum.TryParse(name, out ElementEnum e) && IsAttackElement(e)
            ? e
            : throw row.Fail($"a shield weakness must be FIRE, ICE, ELECT or POISON, found \"{name}\"");
}
