namespace Wanderer.Desktop.Fonts;

/// <summary>
/// One atlas per pixel size in use. Sizes up to <see cref="SharedSetLimit"/> hold every character of
/// the string tables, so screens rarely rebuild them; larger sizes (titles in a big window) hold only
/// what they have shown, which keeps their textures small. While the window is being resized the
/// sizes change every frame: then the nearest atlas already built stands in (drawn a little scaled)
/// until the size settles, and atlases no frame has used for a while are let go. Before the first
/// frame is drawn the atlases hold only what that frame shows, so it is not kept waiting for the
/// whole set; <see cref="IncludeShared"/> then brings the rest in on workers.
/// </summary>
internal sealed class FontCache(FontChoice choice, FontMetrics metrics, GlyphSet shared, Action<string> log) : IDisposable
{
    public const int SharedSetLimit = 64;

    /// <summary>Frames an atlas may go unused before it is released.</summary>
    public const int IdleFrames = 120;

    private readonly Dictionary<int, (FontAtlas Atlas, long LastUsed)> atlases = [];
    private long frame;
    private bool settled = true;
    private bool includeShared;
    private bool lateUploadTaken;

    public FontMetrics Metrics { get; } = metrics;

    public GlyphSet Shared { get; } = shared;

    public int Count => atlases.Count;

    /// <summary>Starts a frame; <paramref name="sizeSettled"/> is false while the window's scale is still changing.</summary>
    public void BeginFrame(bool sizeSettled)
    {
        frame++;
        settled = sizeSettled;
        lateUploadTaken = false;
    }

    /// <summary>
    /// The font to draw <paramref name="atlas"/> with. Of the atlases whose shared characters are ready, one a
    /// frame swaps its texture in, so the uploads after the first frame are spread over frames, not piled in one.
    /// </summary>
    public Raylib_cs.Font FontOf(FontAtlas atlas) => atlas.Font(TakeLateUpload);

    private bool TakeLateUpload()
    {
        bool free = !lateUploadTaken;
        lateUploadTaken = true;
        return free;
    }

    /// <summary>The atlas to draw <paramref name="pixelSize"/> with: its own, or while the size is unsettled the nearest one built.</summary>
    public FontAtlas At(int pixelSize)
    {
        if (!atlases.TryGetValue(pixelSize, out (FontAtlas Atlas, long LastUsed) entry))
        {
            if (!settled && atlases.Count > 0)
            {
                int nearest = atlases.Keys.MinBy(size => Math.Abs(size - pixelSize));
                entry = atlases[nearest];
                atlases[nearest] = (entry.Atlas, frame);
                return entry.Atlas;
            }
            entry = (new FontAtlas(choice, Metrics, pixelSize, pixelSize <= SharedSetLimit ? Shared : null, log), frame);
            if (includeShared)
            {
                entry.Atlas.IncludeShared();
            }
        }
        atlases[pixelSize] = (entry.Atlas, frame);
        return entry.Atlas;
    }

    /// <summary>Lets every atlas, and every one made later, hold the shared characters (after the first frame).</summary>
    public void IncludeShared()
    {
        includeShared = true;
        foreach ((FontAtlas atlas, _) in atlases.Values)
        {
            atlas.IncludeShared();
        }
    }

    /// <summary>Starts every atlas that lacks characters rasterising at once, each on its own worker.</summary>
    public void PrepareAll()
    {
        foreach ((FontAtlas atlas, _) in atlases.Values)
        {
            atlas.Prepare();
        }
    }

    /// <summary>Releases the atlases of sizes no longer drawn (those of an earlier window size).</summary>
    public void EndFrame()
    {
        foreach ((int size, (FontAtlas atlas, long lastUsed)) in atlases.ToList())
        {
            if (frame - lastUsed > IdleFrames)
            {
                atlas.Dispose();
                atlases.Remove(size);
            }
        }
    }

    public void Dispose()
    {
        foreach ((FontAtlas atlas, _) in atlases.Values)
        {
            atlas.Dispose();
        }
        atlases.Clear();
    }
}
