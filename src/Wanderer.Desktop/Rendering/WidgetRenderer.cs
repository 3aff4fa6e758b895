using System.Numerics;
using Raylib_cs;
using Wanderer.Desktop.Fonts;
using Wanderer.Engine.Text;
using Wanderer.Engine.Ui;
using RColor = Raylib_cs.Color;
using UiColor = Wanderer.Engine.Ui.Color;
using UiImage = Wanderer.Engine.Ui.Image;

namespace Wanderer.Desktop.Rendering;

/// <summary>
/// Draws the canvas's draw list into the window: fills, frames, sliders, caret and text. Text is laid
/// out in canvas units but drawn at the window's pixel size from atlases of that exact size, one glyph
/// at a time at the font's own advances, so it is sharp at every window size.
/// </summary>
internal sealed class WidgetRenderer(FontCache? fonts)
{
    public static readonly RColor Letterbox = new(10, 10, 12, 255);

    private static readonly RColor FramePanel = new(24, 24, 28, 255);

    private static readonly RColor FocusRing = new(255, 214, 92, 255);

    // Where the item being drawn may show, in window pixels.
    private Rectangle clip;

    /// <summary>Glyphs drawn in the last frame, for the frame-time figures.</summary>
    public int GlyphsDrawn { get; private set; }

    /// <summary>
    /// Lets every size's atlas learn the characters of <paramref name="items"/> and starts rasterising what they lack,
    /// so each rebuilds at most once a frame; a frame does it first, and the start does it for the first frame on a worker.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items, ViewTransform view)
    {
        if (fonts is null)
        {
            return;
        }
        foreach (DrawItem item in items)
        {
            if (item.Widget is Label label && !item.VisibleRect.IsEmpty)
            {
                foreach (TextLine line in label.Lines)
                {
                    foreach (PlacedRun run in line.Runs)
                    {
                        fonts.At(PixelSize(run.FontSize, view)).Need(run.Text);
                    }
                }
            }
        }
        fonts.PrepareAll();
    }

    public void Draw(IReadOnlyList<DrawItem> items, ViewTransform view, double time, float frameWeight = 1)
    {
        GlyphsDrawn = 0;
        Prepare(items, view);
        foreach (DrawItem item in items)
        {
            if (item.VisibleRect.IsEmpty)
            {
                continue;
            }
            clip = Snap(view.ToWindow(item.Clip.Intersect(new RectF(0, 0, view.LogicalSize.X, view.LogicalSize.Y))));
            RectF rect = view.ToWindow(item.Rect);
            switch (item.Widget)
            {
                case Button button:
                    Fill(rect, button.Sprite, ButtonTint(button), frameWeight);
                    break;
                case InputField field:
                    Fill(rect, field.Sprite, field.Color, frameWeight);
                    if (field.IsFocused && time % 1.0 < 0.6)
                    {
                        (Vector2 at, float height) = field.CaretLine;
                        ClippedDrawing.Rectangle(Snap(view.ToWindow(new RectF(item.Rect.X + (at.X * item.Scale.X), item.Rect.Y + (at.Y * item.Scale.Y), 2 / view.Scale, height * item.Scale.Y))), clip, ToRaylib(field.TextColor));
                    }
                    break;
                case UiImage image:
                    Fill(rect, image.Sprite, image.Color, frameWeight);
                    break;
                case Slider slider:
                    DrawSlider(rect, slider);
                    break;
                case Label label:
                    DrawLabel(label, item, view);
                    break;
            }
        }
    }

    /// <summary>A ring just outside the button the keyboard's focus is on, over everything, where the button shows.</summary>
    public void DrawFocusRing(IReadOnlyList<DrawItem> items, Button? focused, ViewTransform view)
    {
        if (focused is null)
        {
            return;
        }
        // Drawn every frame while a button has the focus: found without a closure or an iterator.
        int at = 0;
        while (at < items.Count && items[at].Widget != focused)
        {
            at++;
        }
        if (at == items.Count || items[at].VisibleRect.IsEmpty)
        {
            return;
        }
        DrawItem item = items[at];
        float width = MathF.Max(2, MathF.Round(3 * view.Scale));
        Rectangle r = Snap(view.ToWindow(item.VisibleRect));
        Raylib.DrawRectangleLinesEx(new Rectangle(r.X - width, r.Y - width, r.Width + (2 * width), r.Height + (2 * width)), width, FocusRing);
    }

    // A pop-up that grows or shrinks draws its text from the atlas of its size at rest, scaled: an atlas for
    // every step of the animation would be rasterised in the frames it is meant to move in.
    private static int PixelSize(float fontSize, ViewTransform view) =>
        Math.Max(1, (int)MathF.Round(fontSize * view.Scale));

    private void DrawLabel(Label label, DrawItem item, ViewTransform view)
    {
        foreach (TextLine line in label.Lines)
        {
            foreach (PlacedRun run in line.Runs)
            {
                RColor color = ToRaylib(run.Color ?? label.Color);
                Vector2 topLeft = view.ToWindow(new Vector2(item.Rect.X + (run.X * item.Scale.X), item.Rect.Y + (run.Y * item.Scale.Y)));
                float size = run.FontSize * item.Scale.Y * view.Scale;
                DrawRun(run.Text, topLeft, size, PixelSize(run.FontSize, view), size * label.LineSpacing, color);
            }
        }
    }

    private void DrawRun(string text, Vector2 topLeft, float size, int atlasSize, float spacedSize, RColor color)
    {
        if (fonts is null)
        {
            // The built-in font's text is laid out by raylib itself, so only the scissor can cut it.
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, Snap(topLeft), size, size * BuiltInFontMetrics.Spacing, color);
            Raylib.EndScissorMode();
            return;
        }
        FontMetrics metrics = fonts.Metrics;
        FontAtlas atlas = fonts.At(atlasSize);
        Font font = fonts.FontOf(atlas);
        // Drawn one to one when the atlas is of this size; scaled only while a resize or a pop-up's animation is in progress.
        float drawSize = atlas.PixelSize == (int)MathF.Round(size) ? font.BaseSize : font.BaseSize * size / atlas.PixelSize;
        // The run's box is one line high; the glyphs sit in its middle, so mixed sizes share the bottom line.
        float box = metrics.LineHeight(1) * spacedSize;
        float glyphs = (metrics.Ascender - metrics.Descender) * size;
        float ascenderLine = topLeft.Y + box - ((box - glyphs) / 2) - glyphs;
        float x = topLeft.X;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = TextCodepoints.Next(text, ref i);
            if (codepoint > 32)
            {
                (Rectangle source, Rectangle dest) = atlas.Quad(codepoint, new Vector2(MathF.Round(x), MathF.Round(ascenderLine)), drawSize);
                ClippedDrawing.Texture(font.Texture, source, dest, clip, color);
                GlyphsDrawn++;
            }
            x += metrics.Advance(codepoint) * size;
        }
    }

    private void Fill(RectF rect, string? sprite, UiColor color, float frameWeight)
    {
        Rectangle r = Snap(rect);
        if (sprite == Sprites.Frame)
        {
            ClippedDrawing.Rectangle(r, clip, FramePanel with { A = (byte)(FramePanel.A * color.A / 255) });
            ClippedDrawing.Outline(r, MathF.Max(1, MathF.Round(frameWeight * r.Height / 30)), clip, ToRaylib(color));
            return;
        }
        ClippedDrawing.Rectangle(r, clip, ToRaylib(color));
    }

    private void DrawSlider(RectF rect, Slider slider)
    {
        float trackHeight = MathF.Max(2, rect.Height / 4);
        var track = new RectF(rect.X, rect.Y + ((rect.Height - trackHeight) / 2), rect.Width, trackHeight);
        ClippedDrawing.Rectangle(Snap(track), clip, ToRaylib(slider.TrackColor));
        ClippedDrawing.Rectangle(Snap(track with { Width = rect.Width * slider.Value }), clip, ToRaylib(slider.FillColor));
        float handle = rect.Height * 0.8f;
        var knob = new RectF(rect.X + (rect.Width * slider.Value) - (handle / 4), rect.Y + ((rect.Height - handle) / 2), handle / 2, handle);
        ClippedDrawing.Rectangle(Snap(knob), clip, ToRaylib(slider.HandleColor));
    }

    private static UiColor ButtonTint(Button button)
    {
        UiColor c = button.Color;
        if (!button.Interactable)
        {
            return c with { A = (byte)(c.A / 2) };
        }
        float f = button.IsPressed ? 0.75f : button.IsHovered ? 1.25f : 1f;
        return new UiColor(Shade(c.R, f), Shade(c.G, f), Shade(c.B, f), c.A);
    }

    private static byte Shade(byte channel, float factor) => (byte)Math.Clamp((int)((channel * factor) + (factor > 1 ? 12 : 0)), 0, 255);

    // Edges on whole pixels: no blurred borders, and neighbouring cells meet without a seam.
    private static Rectangle Snap(RectF r)
    {
        float left = MathF.Round(r.X);
        float top = MathF.Round(r.Y);
        return new Rectangle(left, top, MathF.Round(r.Right) - left, MathF.Round(r.Bottom) - top);
    }

    private static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private static RColor ToRaylib(UiColor c) => new(c.R, c.G, c.B, c.A);
}
