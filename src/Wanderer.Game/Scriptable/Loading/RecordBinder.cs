using System.Collections;
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Fills record objects from content nodes by the records' own field names. Enumerations are written by
/// their constant names; a field that holds another item or monster record is written as that record's
/// id and resolved here. Everything unexpected (an unknown field, a wrong type, an id that does not exist)
/// stops loading at its line, so a typo never turns silently into a default value.
/// </summary>
public sealed class RecordBinder
{
    // Where the file format names a reference by what it points at rather than by the record's field. A few pairs
    // searched in turn: a frozen dictionary of them cost 20 ms of the start to build, for five lookups a record.
    private static readonly ImmutableArray<(Type Owner, string Json, string Field)> Aliases =
    [
        (typeof(CarryItem), "item", nameof(CarryItem.ItemData)),
        (typeof(AreaMonster), "monster", nameof(AreaMonster.monsterData)),
        (typeof(ShopLineCell), "item", nameof(ShopLineCell.Item)),
        (typeof(ShopLineCell), "cells", nameof(ShopLineCell.CellList)),
        (typeof(ShopLineSupport), "item", nameof(ShopLineSupport.Item)),
    ];

    // Fields the format leaves out: nothing in the game reads them, and their graph of area and item
    // references has no sound written form.
    private static readonly ImmutableArray<(Type Owner, string Field)> Excluded = [(typeof(AreaData), nameof(AreaData.areaStorys))];

    /// <summary>What binding a record reads of its type, kept for it in a trimmed build.</summary>
    public const DynamicallyAccessedMemberTypes RecordMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.PublicFields;

    private readonly NullabilityInfoContext nullability = new();
    private readonly string file;
    private readonly IReadOnlyList<ItemData> items;
    private readonly IReadOnlyList<MonsterData> monsters;

    public RecordBinder(string file, IReadOnlyList<ItemData>? items = null, IReadOnlyList<MonsterData>? monsters = null)
    {
        this.file = file;
        this.items = items ?? [];
        this.monsters = monsters ?? [];
    }

    public T Bind<[DynamicallyAccessedMembers(RecordMembers)] T>(ContentNode node)
        where T : class, new() => (T)BindObject(node, typeof(T));

    /// <summary>A top-level array of records, each bound as an object.</summary>
    public List<T> BindList<[DynamicallyAccessedMembers(RecordMembers)] T>(ContentNode node)
        where T : class, new()
    {
        Expect(node, ContentNodeKind.Array, "an array");
        return node.Items.Select(Bind<T>).ToList();
    }

    public GameContentException Error(ContentNode node, string problem) => new(file, node.Line, $"{node.Describe()}: {problem}");

    /// <summary>The id a record must carry, found at its place or missing.</summary>
    public int RequiredInt(ContentNode record, string field)
    {
        ContentNode value = record.Member(field) ?? throw Error(record, $"has no \"{field}\"");
        return (int)BindValue(value, typeof(int), null);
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

    private object BindObject(ContentNode node, [DynamicallyAccessedMembers(RecordMembers)] Type type)
    {
        Expect(node, ContentNodeKind.Object, "an object");
        object record = Activator.CreateInstance(type)!;
        foreach ((string name, ContentNode value) in node.Members)
        {
            string? alias = AliasOf(type, name);
            string fieldName = alias ?? name;
            FieldInfo? field = type.GetField(fieldName, BindingFlags.Public | BindingFlags.Instance);
            if (field is null || field.IsInitOnly || Excluded.Contains((type, fieldName)) || (alias is null && IsAliased(type, name)))
            {
                throw Error(value, $"{type.Name} has no field \"{name}\"");
            }
            field.SetValue(record, BindValue(value, field.FieldType, field));
        }
        if (record is DamageLine line && line.damages.Length != DamageLine.FireLevels)
        {
            throw Error(node.Member(nameof(DamageLine.damages)) ?? node,
                $"a damage line needs {DamageLine.FireLevels} values (fire results 0 to 8), found {line.damages.Length}");
        }
        return record;
    }

    private static string? AliasOf(Type type, string json)
    {
        foreach ((Type owner, string name, string field) in Aliases)
        {
            if (owner == type && name == json)
            {
                return field;
            }
        }
        return null;
    }

    private static bool IsAliased(Type type, string fieldName) =>
        Aliases.Any(a => a.Owner == type && a.Field == fieldName);

    // A field's type is known only at run time. The release trims only the framework, so the game's record types
    // keep their constructors and fields; the lists that hold them are made by the game's own code as well.
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Record types live in the game's assembly, which the release does not trim.")]
    private object BindValue(ContentNode node, Type type, FieldInfo? field)
    {
        if (node.Kind == ContentNodeKind.Null && field is not null
            && !type.IsValueType && nullability.Create(field).WriteState == NullabilityState.Nullable)
        {
            return null!;
        }
        if (type == typeof(int))
        {
            Expect(node, ContentNodeKind.Number, "a whole number");
            return int.TryParse(node.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Error(node, $"expects a whole number, found {node.Text}");
        }
        if (type == typeof(bool))
        {
            return node.Kind switch
            {
                ContentNodeKind.True => true,
                ContentNodeKind.False => false,
                _ => throw Error(node, "expects true or false"),
            };
        }
        if (type == typeof(string))
        {
            Expect(node, ContentNodeKind.String, "a string");
            return node.Text;
        }
        if (type.IsEnum)
        {
            Expect(node, ContentNodeKind.String, $"a {type.Name} name");
            return System.Enum.GetNames(type).Contains(node.Text, StringComparer.Ordinal)
                ? System.Enum.Parse(type, node.Text)
                : throw Error(node, $"\"{node.Text}\" is not a {type.Name} (one of {string.Join(", ", System.Enum.GetNames(type))})");
        }
        if (type == typeof(ItemData))
        {
            return Reference(node, items, "item");
        }
        if (type == typeof(MonsterData))
        {
            return Reference(node, monsters, "monster");
        }
        if (type.IsArray)
        {
            Expect(node, ContentNodeKind.Array, "an array");
            Type element = type.GetElementType()!;
            var array = Array.CreateInstance(element, node.Items.Count);
            for (int i = 0; i < node.Items.Count; i++)
            {
                array.SetValue(BindValue(node.Items[i], element, null), i);
            }
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Expect(node, ContentNodeKind.Array, "an array");
            Type element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (ContentNode item in node.Items)
            {
                list.Add(BindValue(item, element, null));
            }
            return list;
        }
        return BindObject(node, type);
    }

    private T Reference<T>(ContentNode node, IReadOnlyList<T> records, string kind)
    {
        int id = (int)BindValue(node, typeof(int), null);
        return id >= 0 && id < records.Count
            ? records[id]
            : throw Error(node, $"{kind} {id} does not exist (there are {records.Count} {kind} records)");
    }

    private void Expect(ContentNode node, ContentNodeKind kind, string what)
    {
        if (node.Kind != kind)
        {
            throw Error(node, $"expects {what}, found {Describe(node)}");
        }
    }

    private static string Describe(ContentNode node) => node.Kind switch
    {
        ContentNodeKind.String => $"\"{node.Text}\"",
        ContentNodeKind.Number => node.Text,
        _ => node.Kind.ToString().ToLowerInvariant(),
    };
}
