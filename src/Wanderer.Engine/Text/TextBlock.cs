namespace Wanderer.Engine.Text;

/// <summary>Text broken into lines: the lines from the top, the widest line's width and the total height.</summary>
public sealed record TextBlock(IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static TextBlock Empty { get; } = new([], 0, 0);
}
