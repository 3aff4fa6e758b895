namespace Wanderer.Game.Scriptable.Loading;

/// <summary>A content file as parsed: where it was read from and its document.</summary>
public sealed record ContentFile(string Path, ContentNode Root)
{
    /// <summary>The document bound as one record, references to items and monsters resolved against the lists given.</summary>
    public T Bind<T>(IReadOnlyList<ItemData>? items, IReadOnlyList<MonsterData>? monsters)
        where T : class => new RecordBinder(Path, items, monsters).Bind<T>(Root);
}
