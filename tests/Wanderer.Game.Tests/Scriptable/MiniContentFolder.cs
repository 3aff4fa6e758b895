/*
 * Writes a whole content folder to a new temporary directory on construction: first the string
 * tables, then the JSON files, with at most one replaced or left out. Load then runs the real
 * loader on it, and Dispose deletes the directory. Tests may also change files through Path
 * between construction and Load.
 */
using Wanderer.Engine.Localization;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Tests.Scriptable;

/// <summary>
/// A temporary content folder with the smallest valid files; a test replaces one file to show one fault.
/// </summary>
internal sealed class MiniContentFolder : IDisposable
{
    /// <summary>
    /// The files depend on each other: monsters, areas and structures point at records by position,
    /// so removing one can break another file. Four monsters are the fewest the loader accepts, and
    /// a damage line needs nine values. The comma after the last item is deliberate input that must
    /// load.
    /// </summary>
    public static readonly Dictionary<string, string> ValidFiles = new()
    {
        [GameContentLoader.ItemsFile] = """
            [
              { "itemId": 0, "nameKey": "money", "canOverLay": true },
              { "itemId": 1, "nameKey": "blade", "itemType": ["WEAPON"], "param1": 30,
                "damageLine": [ { "DamageType": "CUT", "damages": [0, 1, 2, 3, 4, 5, 6, 7, 8] } ] },
            ]
            """,
        [GameContentLoader.MedicineFile] = """{ "itemId": -1, "nameKey": "elixir" }""",
        [GameContentLoader.MonstersFile] = """
            [
              { "monsterId": 0, "nameKey": "wolf", "dropItems": [ { "item": 1, "rate": 50, "minNum": 1, "maxNum": 2 } ],
                "weapon": 1 },
              { "monsterId": 1, "nameKey": "deer", "armor": null },
              { "monsterId": 2, "nameKey": "crow" },
              { "monsterId": 3, "nameKey": "boar" }
            ]
            """,
        [GameContentLoader.AreasFile] = """
            { "areaId": 0, "nameKey": "root", "areaType": "ADVENTURE",
              "subArea": [ { "areaId": 0, "nameKey": "forest", "areaType": "ADVENTURE", "areaMonsters": [ { "monster": 0, "num": 3 } ] } ] }
            """,
        [GameContentLoader.StoryFile] = """
            { "cells": [ { "desNameKey": "hunter", "type": 1 } ],
              "allBunch": [ { "storyBunchId": 0, "storyBunchCells": [ { "id": 1, "isContinue": true } ] } ],
              "isBunch": [ { "id": 1, "bunchId": 0 } ] }
            """,
        [GameContentLoader.StructuresFile] = """{ "plantsNameKey": ["bush"], "plantDropItem": [1] }""",
        [GameContentLoader.StatusFile] = """[ { "statusId": 0, "nameKey": "well" } ]""",
        [GameContentLoader.SceneFile] = """{ "firstAreaNum": 1, "worldPieceCount": 2, "mentionCount": 1 }""",
    };

    /// <summary>
    /// With no file named, the whole set is valid. A file named without a text is left out. The
    /// name has to match a key of ValidFiles, or nothing is replaced.
    /// </summary>
    public MiniContentFolder(string? file = null, string? text = null)
    {
        // The Path property hides the framework's Path class in here, hence the full names.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wanderer-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, GameContentLoader.StringsFolder));
        // Each table must exist for loading to succeed, and a header without rows is enough.
        foreach (string table in Wanderer.Game.Tool.LocalString.TableNames)
        {
            File.WriteAllText(System.IO.Path.Combine(Path, GameContentLoader.StringsFolder, table + StringTableLoader.Extension), StringTableLoader.Header + "\n");
        }
        // Has to come after the loop, which would otherwise overwrite this row with a bare header.
        File.WriteAllText(System.IO.Path.Combine(Path, GameContentLoader.StringsFolder, "ItemDes.tsv"),
            StringTableLoader.Header + "\nmoney\t钱\tMoney\n");
        foreach ((string name, string valid) in ValidFiles)
        {
            if (name == file && text is null)
            {
                continue;
            }
            File.WriteAllText(System.IO.Path.Combine(Path, name), name == file ? text : valid);
        }
    }

    public string Path { get; }

    public GameContent Load() => GameContentLoader.Load(Path);

    /// <summary>
    /// Needs no check that the directory exists, as the constructor creates it.
    /// </summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
