namespace Wanderer.Engine.Text;

/// <summary>
/// Text broken into lines: the widest line's width, the total height, and the lines from the top. The width is
/// measured and the lines placed when first asked for.
/// </summary>
public sealed class TextBlock(Func<float> measureWidth, float height, Func<IReadOnlyList<TextLine>> place)
{
    private float? width;
    private IReadOnlyList<TextLine>? lines;

    public static TextBlock Empty { get; } = new(() => 0, 0, () => []);

    public float Width => width ??= measureWidth();

    public float Height => height;

    public IReadOnlyList<TextLine> Lines => lines ??= place();
}
