using System.Globalization;

namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Fills record objects from content nodes by the records' own field names, through the binders the build writes
/// for each record type (<see cref="RecordBindings"/>); this class reads the values they are made of. Enumerations
/// are written by their constant names; a field that holds another item or monster record is written as that
/// record's id and resolved here. Everything unexpected (an unknown field, a wrong type, an id that does not exist)
/// stops loading at its line, so a typo never turns silently into a default value.
/// </summary>
public sealed class RecordBinder
{
    private readonly string file;
    private readonly IReadOnlyList<ItemData> items;
    private readonly IReadOnlyList<MonsterData> monsters;

    public RecordBinder(string file, IReadOnlyList<ItemData>? items = null, IReadOnlyList<MonsterData>? monsters = null)
    {
        this.file = file;
        this.items = items ?? [];
        this.monsters = monsters ?? [];
    }

    public T Bind<T>(ContentNode node)
        where T : class => (T)RecordBindings.Bind(this, node, typeof(T));

    /// <summary>A top-level array of records, each bound as an object.</summary>
    public List<T> BindList<T>(ContentNode node)
        where T : class
    {
        Expect(node, ContentNodeKind.Array, "an array");
        var records = new List<T>(node.Items.Count);
        foreach (ContentNode item in node.Items)
        {
            records.Add(Bind<T>(item));
        }
        return records;
    }

    public GameContentException Error(ContentNode node, string problem) => new(file, node.Line, $"{node.Describe()}: {problem}");

    /// <summary>The id a record must carry, found at its place or missing.</summary>
    public int RequiredInt(ContentNode record, string field)
    {
        ContentNode value = record.Member(field) ?? throw Error(record, $"has no \"{field}\"");
        return Int(value);
    }

    /// <summary>The id of a record that must equal its position, <paramref name="what"/> naming the record in the error.</summary>
    public int RequirePosition(ContentNode record, string field, int position, string what, string within = "")
    {
        int id = RequiredInt(record, field);
        if (id != position)
        {
            throw Error(record.Member(field)!, $"{field} is {id} but {what} stands at position {position}{within}");
        }
        return id;
    }

    public int Int(ContentNode node)
    {
        Expect(node, ContentNodeKind.Number, "a whole number");
        return int.TryParse(node.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Error(node, $"expects a whole number, found {node.Text}");
    }

    public bool Bool(ContentNode node) => node.Kind switch
    {
        ContentNodeKind.True => true,
        ContentNodeKind.False => false,
        _ => throw Error(node, "expects true or false"),
    };

    public string String(ContentNode node)
    {
        Expect(node, ContentNodeKind.String, "a string");
        return node.Text;
    }

    /// <summary>The constant name an enumeration of <paramref name="typeName"/> is written with, still to be matched.</summary>
    public string EnumName(ContentNode node, string typeName)
    {
        Expect(node, ContentNodeKind.String, $"a {typeName} name");
        return node.Text;
    }

    /// <summary>A name that matched none of the enumeration's constants.</summary>
    public GameContentException NotOneOf<TEnum>(ContentNode node)
        where TEnum : struct, System.Enum =>
        Error(node, $"\"{node.Text}\" is not a {typeof(TEnum).Name} (one of {string.Join(", ", System.Enum.GetNames<TEnum>())})");

    public ItemData Item(ContentNode node) => Reference(node, items, "item");

    public MonsterData Monster(ContentNode node) => Reference(node, monsters, "monster");

    public void Expect(ContentNode node, ContentNodeKind kind, string what)
    {
        if (node.Kind != kind)
        {
            throw Error(node, $"expects {what}, found {Describe(node)}");
        }
    }

    private T Reference<T>(ContentNode node, IReadOnlyList<T> records, string kind)
    {
        int id = Int(node);
        return id >= 0 && id < records.Count
            ? records[id]
            : throw Error(node, $"{kind} {id} does not exist (there are {records.Count} {kind} records)");
    }

    private static string Describe(ContentNode node) => node.Kind switch
    {
        ContentNodeKind.String => $"\"{node.Text}\"",
        ContentNodeKind.Number => node.Text,
        _ => node.Kind.ToString().ToLowerInvariant(),
    };
}
