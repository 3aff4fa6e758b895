using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests;

/// <summary>
/// The build's real content, loaded once for the whole test run. Records are read-only in the game, so
/// tests share them; a test that needs to change a record builds its own instead.
/// </summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> Loaded = new(() => GameContentLoader.Load(Folder));

    /// <summary>The content folder copied next to the test assembly.</summary>
    public static string Folder => EngineServices.DefaultContentPath;

    public static GameContent Bundle => Loaded.Value;

    /// <summary>What a memory of the build's content is built from, outside any scene, drawing from a seeded chance.</summary>
    public static Records Records(int seed = 1) => new(
        new AllScriptableHandler(Bundle),
        new GameContext { firstAreaNum = Bundle.Settings.firstAreaNum, worldPieceCount = Bundle.Settings.worldPieceCount },
        new SystemRandomFactory(seed));

    /// <summary>Adds a registry holding the real records to the scene.</summary>
    public static AllScriptableHandler InstallRegistry(Scene scene) =>
        scene.Root.AddChild(new Node("AllScriptableHandler")).AddComponent(new AllScriptableHandler(Bundle));

    /// <summary>The Chinese text of a key as the content's table writes it, so tests need not repeat the world's words.</summary>
    public static string ZhHans(string table, string key) =>
        Bundle.StringTables.Single(t => t.TableName == table).Rows.Single(r => r.Key == key).ZhHans;

    /// <summary>The route to the first area of a type the player can reach.</summary>
    public static int[] RouteTo(Wanderer.Game.Enum.AreaTypeEnum type) =>
        ReachableAreas().FirstOrDefault(a => a.Area.areaType == type).Route ?? throw new InvalidOperationException($"no reachable {type} area");

    /// <summary>
    /// Every area the player can reach by the game's rules, nearest first, with its route from the root:
    /// the root, the first areas, then an adventure area's third sub-area and a route's first.
    /// </summary>
    public static IEnumerable<(Wanderer.Game.Scriptable.AreaData Area, int[] Route)> ReachableAreas()
    {
        yield return (Bundle.Root, [0]);
        var pending = new Queue<(Wanderer.Game.Scriptable.AreaData Area, int[] Route)>(
            Bundle.Root.subArea.Take(Bundle.Settings.firstAreaNum).Select((a, i) => (a, new[] { 0, i })));
        while (pending.TryDequeue(out var next))
        {
            yield return next;
            int onward = next.Area.areaType switch
            {
                Wanderer.Game.Enum.AreaTypeEnum.ADVENTURE when next.Area.subArea.Count >= 3 => 2,
                Wanderer.Game.Enum.AreaTypeEnum.ROUTE when next.Area.subArea.Count >= 1 => 0,
                _ => -1,
            };
            if (onward >= 0)
            {
                pending.Enqueue((next.Area.subArea[onward], [.. next.Route, onward]));
            }
        }
    }

    /// <summary>Adds the real string tables of both locales to the service.</summary>
    public static void InstallStrings(LocalizationService service) => Bundle.InstallStrings(service);
}
