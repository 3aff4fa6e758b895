using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.ContentGen;

/// <summary>The record files the generator writes, named as the loader reads them.</summary>
public static class GameContentLoaderFiles
{
    public const string Items = GameContentLoader.ItemsFile;
    public const string Medicine = GameContentLoader.MedicineFile;
    public const string Monsters = GameContentLoader.MonstersFile;
    public const string Areas = GameContentLoader.AreasFile;
    public const string Story = GameContentLoader.StoryFile;
    public const string Structures = GameContentLoader.StructuresFile;
    public const string Scene = GameContentLoader.SceneFile;
}
