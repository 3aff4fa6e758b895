using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>An axis-aligned rectangle with the y axis pointing down (top-left origin), as on screen.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static RectF Empty => default;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Left and top edges are inside, right and bottom edges outside, so neighbouring cells never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public RectF Intersect(RectF other)
    {
        float left = MathF.Max(X, other.X);
        float top = MathF.Max(Y, other.Y);
        float right = MathF.Min(Right, other.Right);
        float bottom = MathF.Min(Bottom, other.Bottom);
        return right <= left || bottom <= top ? Empty : new RectF(left, top, right - left, bottom - top);
    }

    public override string ToString() => $"({X}, {Y}, {Width}x{Height})";
}
