using System.Globalization;
using Wanderer.Engine.Localization;

namespace Wanderer.Game.Scriptable.Loading;

/// <summary>Everything the content folder holds, loaded and checked, ready to hand to the registry and the string service.</summary>
public sealed class GameContent
{
    public required AllScriptable AllScriptable { get; init; }

    public required StructureData StructureData { get; init; }

    public required StoryLine StoryLine { get; init; }

    public required AreaData Root { get; init; }

    public required SceneSettings Settings { get; init; }

    /// <summary>The string tables as read, one file per table.</summary>
    public required IReadOnlyList<StringTableFile> StringTables { get; init; }

    /// <summary>Broken lines of the string tables; they leave a text out but never stop start-up.</summary>
    public IEnumerable<StringTableProblem> StringProblems => StringTables.SelectMany(t => t.Problems);

    /// <summary>One line for the log: what was loaded.</summary>
    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"content: {AllScriptable.itemDatas.Count} items, {AllScriptable.monsterDatas.Count} monsters, {CountAreas(Root)} areas, "
        + $"{StringTables.Sum(t => t.Rows.Count)} strings in {StringTables.Count} tables, {StringProblems.Count()} string problems");

    /// <summary>Adds the string tables of both locales to the service.</summary>
    public void InstallStrings(LocalizationService service)
    {
        foreach (StringTableFile table in StringTables)
        {
            StringTableLoader.AddTables(table, service);
        }
    }

    private static int CountAreas(AreaData root)
    {
        int count = 0;
        var pending = new Stack<AreaData>([root]);
        while (pending.TryPop(out AreaData? area))
        {
            count++;
            foreach (AreaData sub in area.subArea)
            {
                pending.Push(sub);
            }
        }
        return count;
    }
}
