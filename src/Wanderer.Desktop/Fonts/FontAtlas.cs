using Raylib_cs;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// The glyphs of one font at one pixel size, rendered into a texture at exactly that size so text is
/// drawn pixel for pixel, never scaled. The atlas is rebuilt when it meets characters it lacks.
/// </summary>
internal sealed class FontAtlas(FontChoice choice, FontMetrics metrics, int pixelSize, GlyphSet? shared, Action<string> log) : IDisposable
{
    private readonly GlyphSet own = new();
    private Font font;
    private bool loaded;
    private int builtShared = -1;
    private int builtOwn = -1;

    public int PixelSize { get; } = pixelSize;

    public int Rebuilds { get; private set; }

    /// <summary>Notes the characters of <paramref name="text"/>; new ones make the atlas rebuild before it next draws.</summary>
    public void Need(string text)
    {
        // A character the shared set lacks (a typed name) is this atlas's own: only the size that shows it rebuilds.
        if (shared is not null)
        {
            own.AddMissing(text, shared);
        }
        else
        {
            own.Add(text);
        }
    }

    /// <summary>The raylib font, rebuilt first if characters arrived since the last build.</summary>
    public Font Font
    {
        get
        {
            if (!loaded || builtOwn != own.Version || (shared is not null && builtShared != shared.Version))
            {
                Build();
            }
            return font;
        }
    }

    private unsafe void Build()
    {
        Unload();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        int[] codepoints = shared is null ? own.ToSortedArray() : own.UnionSorted(shared);
        // The loader sizes glyphs by ascender-to-descender height; ask for the height whose em is the wanted size.
        int loadSize = Math.Max(1, (int)MathF.Round(PixelSize * (metrics.Ascender - metrics.Descender)));
        font = Raylib.LoadFontFromMemory(choice.FileType, choice.Face, loadSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        loaded = true;
        builtOwn = own.Version;
        builtShared = shared?.Version ?? -1;
        Rebuilds++;
        log($"glyph atlas {PixelSize} px: {codepoints.Length} characters in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
    }

    private void Unload()
    {
        if (loaded)
        {
            Raylib.UnloadFont(font);
            loaded = false;
        }
    }

    public void Dispose() => Unload();
}
