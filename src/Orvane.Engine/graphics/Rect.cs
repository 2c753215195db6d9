using SkiaSharp;

namespace Orvane.Engine;

/// <summary>An upright box with y up: <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + (Size / 2);
    public float Left => Min.X;
    public float Right => Min.X + Size.X;
    public float Bottom => Min.Y;
    public float Top => Min.Y + Size.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);
    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    /// <summary>The point at a share of its width and height, such as one of <see cref="Pivots"/>.</summary>
    public Vector2 At(Vector2 share) => Min + (Size * share);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;
    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    public Rect Grown(Vector2 margin) => Between(Min - margin, Max + margin);
    public Rect Moved(Vector2 offset) => new(Min + offset, Size);

    /// <summary>The upright box around the transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        new Vector2(Math.Abs(m.M11 * Width) + Math.Abs(m.M21 * Height), Math.Abs(m.M12 * Width) + Math.Abs(m.M22 * Height)));

    /// <summary>The same box on a canvas, where y runs down.</summary>
    public SKRect ToCanvas() => new(Left, -Top, Right, -Bottom);
}
