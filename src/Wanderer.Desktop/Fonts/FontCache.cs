namespace Wanderer.Desktop.Fonts;

/// <summary>
/// One atlas per pixel size in use. Sizes up to <see cref="SharedSetLimit"/> hold every character of
/// the string tables, so screens rarely rebuild them; larger sizes (titles in a big window) hold
/// only what they have shown, which keeps their textures small. A window resize drops them all.
/// </summary>
internal sealed class FontCache(FontChoice choice, FontMetrics metrics, GlyphSet shared) : IDisposable
{
    public const int SharedSetLimit = 64;

    private readonly Dictionary<int, FontAtlas> atlases = [];

    public FontMetrics Metrics { get; } = metrics;

    public GlyphSet Shared { get; } = shared;

    public int Count => atlases.Count;

    public FontAtlas At(int pixelSize)
    {
        if (!atlases.TryGetValue(pixelSize, out FontAtlas? atlas))
        {
            atlas = new FontAtlas(choice, Metrics, pixelSize, pixelSize <= SharedSetLimit ? Shared : null);
            atlases[pixelSize] = atlas;
        }
        return atlas;
    }

    /// <summary>Drops the atlases of another scale; the sizes of the new one are built as they are drawn.</summary>
    public void Clear()
    {
        foreach (FontAtlas atlas in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
    }

    public void Dispose() => Clear();
}
