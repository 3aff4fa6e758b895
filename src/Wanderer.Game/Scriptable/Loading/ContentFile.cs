namespace Wanderer.Game.Scriptable.Loading;

/// <summary>A content file as parsed: where it was read from and its document.</summary>
public sealed record ContentFile(string Path, ContentNode Root)
{
    /// <summary>The document bound as one record, references to items resolved against the list given.</summary>
    public T Bind<T>(IReadOnlyList<ItemData>? items = null)
        where T : class => new RecordBinder(Path, items).Bind<T>(Root);
}
