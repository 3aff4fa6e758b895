using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// The glyphs of one font at one pixel size, rendered into a texture at exactly that size so text is
/// drawn pixel for pixel, never scaled. The atlas is rebuilt when it meets characters it lacks. The
/// glyphs are rasterised on a worker (several sizes at once), only the texture upload needs the
/// main thread. Until it is told to <see cref="IncludeShared"/> it holds only what was drawn; then the
/// shared characters are rasterised on a worker while the atlas it has goes on drawing.
/// </summary>
internal sealed unsafe class FontAtlas(FontChoice choice, FontMetrics metrics, int pixelSize, GlyphSet? shared, Action<string> log) : IDisposable
{
    // Room around each glyph in the texture, so neighbours never bleed into each other.
    private const int Padding = 4;

    private readonly GlyphSet own = new();
    private Font font;
    // The characters of the texture in use, in the order of its glyphs; null for raylib's built-in font.
    private int[]? codepoints;
    private bool loaded;
    private (int Own, int Shared) built = (-1, -1);
    private Task<Rasterised>? preparing;
    private (int Own, int Shared) preparingFor;
    private bool includeShared;

    public int PixelSize { get; } = pixelSize;

    public int Rebuilds { get; private set; }

    private (int Own, int Shared) Wanted => (own.Version, includeShared ? shared?.Version ?? -1 : -1);

    private bool IsStale => !loaded || built != Wanted;

    /// <summary>Notes the characters of <paramref name="text"/>; new ones make the atlas rebuild before it next draws.</summary>
    public void Need(string text)
    {
        // A character the shared set lacks (a typed name) is this atlas's own: only the size that shows it rebuilds.
        if (shared is not null && includeShared)
        {
            own.AddMissing(text, shared);
        }
        else
        {
            own.Add(text);
        }
    }

    /// <summary>From now on the atlas holds the shared characters too; they are rasterised on a worker, not in a frame.</summary>
    public void IncludeShared()
    {
        includeShared = shared is not null;
        Prepare();
    }

    /// <summary>Starts rasterising on a worker when the atlas lacks characters; the next <see cref="Font"/> picks the result up.</summary>
    public void Prepare()
    {
        if (!IsStale || (preparing is not null && preparingFor == Wanted))
        {
            return;
        }
        Discard();
        int[] wanted = shared is null || !includeShared ? own.ToSortedArray() : own.UnionSorted(shared);
        // The loader sizes glyphs by ascender-to-descender height; ask for the height whose em is the wanted size.
        int loadSize = Math.Max(1, (int)MathF.Round(PixelSize * (metrics.Ascender - metrics.Descender)));
        byte[] face = choice.Face;
        preparing = Task.Run(() => Rasterise(face, wanted, loadSize));
        preparingFor = Wanted;
    }

    /// <summary>
    /// The raylib font, rebuilt first if characters arrived since the last build. Shared characters that no
    /// frame has drawn yet do not hold it up: they come in when their worker is done and
    /// <paramref name="mayUploadLate"/> lets them (a texture upload is the one part a frame pays for).
    /// </summary>
    public Font Font(Func<bool> mayUploadLate)
    {
        bool lacksDrawn = !loaded || built.Own != own.Version;
        if (lacksDrawn || IsStale)
        {
            Prepare();
            if (lacksDrawn || (preparing!.IsCompleted && mayUploadLate()))
            {
                Upload(preparing!.Result);
                built = preparingFor;
                preparing = null;
            }
        }
        return font;
    }

    /// <summary>
    /// Where the glyph of <paramref name="codepoint"/> lies in the texture of the font last returned by <see cref="Font"/>,
    /// and where it goes when drawn at <paramref name="at"/> at <paramref name="drawSize"/>: the quad raylib's own
    /// codepoint drawing makes, found by a binary search of the atlas's sorted characters instead of raylib's walk
    /// through all of them (a thousand and more for each Chinese character).
    /// </summary>
    public (Rectangle Source, Rectangle Dest) Quad(int codepoint, Vector2 at, float drawSize)
    {
        int index = GlyphIndex(codepoint);
        GlyphInfo glyph = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        float scale = drawSize / font.BaseSize;
        float padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2.0f * padding), rec.Height + (2.0f * padding));
        // Term by term as raylib computes it: a glyph drawn scaled then samples the very same texels.
        var dest = new Rectangle(
            at.X + (glyph.OffsetX * scale) - (padding * scale),
            at.Y + (glyph.OffsetY * scale) - (padding * scale),
            (rec.Width + (2.0f * padding)) * scale,
            (rec.Height + (2.0f * padding)) * scale);
        return (source, dest);
    }

    /// <summary>The characters of the glyphs as raylib made them, when in order for a binary search (else null: raylib's own search).</summary>
    private static int[]? GlyphValues(GlyphInfo* glyphs, int count)
    {
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = glyphs[i].Value;
            if (i > 0 && values[i] <= values[i - 1])
            {
                return null;
            }
        }
        return values;
    }

    // As raylib finds it: a character the atlas lacks is drawn as its question mark, or as its first glyph.
    private int GlyphIndex(int codepoint)
    {
        if (codepoints is null)
        {
            return Raylib.GetGlyphIndex(font, codepoint);
        }
        int index = Array.BinarySearch(codepoints, codepoint);
        if (index >= 0)
        {
            return index;
        }
        return Math.Max(0, Array.BinarySearch(codepoints, '?'));
    }

    public void Dispose()
    {
        Discard();
        Unload();
    }

    private static Rasterised Rasterise(byte[] face, int[] codepoints, int loadSize)
    {
        long started = Stopwatch.GetTimestamp();
        fixed (byte* data = face)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, face.Length, loadSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return new Rasterised(null, null, default, codepoints, loadSize, 0);
            }
            Image image = Atlas(glyphs, codepoints.Length, out Rectangle* recs);
            return new Rasterised(glyphs, recs, image, codepoints, loadSize, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    /// <summary>
    /// The glyphs' images copied into one image as raylib's own atlas holds them (white, the glyph's coverage in the
    /// alpha), packed tightly; the glyphs' own images are freed, since text is drawn from the atlas alone.
    /// </summary>
    private static Image Atlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }
        (int width, int height, (int X, int Y)[] at) = GlyphPacking.Pack(sizes, Padding);
        // Raylib's allocator, so that unloading the image and the font frees these as it frees its own.
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        new Span<ushort>(pixels, width * height).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            // Rasterised glyphs are one byte of coverage a pixel.
            Image glyph = glyphs[i].Image;
            byte* coverage = (byte*)glyph.Data;
            (int x, int y) = at[i];
            for (int row = 0; row < glyph.Height && coverage is not null; row++)
            {
                byte* line = pixels + ((((long)(y + row) * width) + x) * 2) + 1;
                for (int column = 0; column < glyph.Width; column++)
                {
                    line[column * 2] = coverage[(row * glyph.Width) + column];
                }
            }
            recs[i] = new Rectangle(x, y, glyph.Width, glyph.Height);
            Raylib.UnloadImage(glyph);
            glyphs[i].Image = default;
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    private void Upload(Rasterised r)
    {
        Unload();
        if (r.Glyphs is null)
        {
            log($"glyph atlas {PixelSize} px: the font could not be rasterised; raylib's built-in font stands in");
            font = Raylib.GetFontDefault();
            codepoints = null;
            loaded = true;
            return;
        }
        // The same pieces raylib's own loader puts together, so unloading frees them the same way.
        font = new Font
        {
            BaseSize = r.LoadSize,
            GlyphCount = r.Codepoints.Length,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(r.Atlas),
            Recs = r.Recs,
            Glyphs = r.Glyphs,
        };
        codepoints = GlyphValues(r.Glyphs, r.Codepoints.Length);
        Raylib.UnloadImage(r.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        loaded = true;
        Rebuilds++;
        log($"glyph atlas {PixelSize} px: {r.Codepoints.Length} characters in {r.Milliseconds:0} ms, {r.Atlas.Width}x{r.Atlas.Height}");
    }

    /// <summary>Frees a rasterisation that will not be used (the characters changed again before it was drawn).</summary>
    private void Discard()
    {
        if (preparing is null)
        {
            return;
        }
        Rasterised r = preparing.Result;
        preparing = null;
        if (r.Glyphs is not null)
        {
            Raylib.UnloadImage(r.Atlas);
            Raylib.UnloadFontData(r.Glyphs, r.Codepoints.Length);
            Raylib.MemFree(r.Recs);
        }
    }

    private void Unload()
    {
        // The built-in font belongs to raylib and is never unloaded here.
        if (loaded && font.Glyphs != Raylib.GetFontDefault().Glyphs)
        {
            // Glyphs drawn from this texture earlier in the frame still wait in raylib's batch: they are drawn
            // before it goes, or they would be drawn from whatever texture takes its name.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(font);
        }
        loaded = false;
    }

    /// <summary>What a worker made: glyph images and their rectangles in the atlas image, in raylib's own memory.</summary>
    private readonly struct Rasterised(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int[] codepoints, int loadSize, double milliseconds)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;

        /// <summary>The characters, sorted, in the order of the glyphs.</summary>
        public int[] Codepoints { get; } = codepoints;

        public int LoadSize { get; } = loadSize;

        public double Milliseconds { get; } = milliseconds;
    }
}
