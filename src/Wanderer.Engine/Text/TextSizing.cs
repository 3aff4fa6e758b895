namespace Wanderer.Engine.Text;

/// <summary>
/// How a canvas turns the sizes its labels ask for into the sizes it lays out and draws: scaled by the player's
/// text size, and never below a floor, so that no piece of text (a shrunken caption, a "&lt;size=80%&gt;" run)
/// becomes too small to read.
/// </summary>
public readonly record struct TextSizing(float Scale, float Floor)
{
    public static readonly TextSizing Plain = new(1, 0);

    public float Of(float size) => MathF.Max(Floor, size * Scale);
}
