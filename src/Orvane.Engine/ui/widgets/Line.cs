using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A line through points in its node's space.</summary>
public sealed class Line : Widget
{
    public IReadOnlyList<Vector2> Points { get; set => Change(ref field, value); } = [];
    public float Thickness { get; set => Change(ref field, value); } = 2;

    /// <summary>The length of each dash and gap; 0 is solid.</summary>
    public float Dash { get; set => Change(ref field, value); }

    /// <summary>The width of a faint halo around it.</summary>
    public float Glow { get; set => Change(ref field, value); }

    protected internal override bool StaysInBox => false;

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        const float HaloAlpha = 0.18f;
        var points = Points.Select(p => new SKPoint(p.X, -p.Y)).ToArray();
        if (Glow > 0)
            canvas.DrawPoints(SKPointMode.Polygon, points, Brush.Stroke(Color.ToSkia(alpha * HaloAlpha), Thickness + Glow));
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash + Thickness], 0) : null;
        var paint = Brush.Stroke(Color.ToSkia(alpha), Thickness);
        paint.PathEffect = dashes;
        canvas.DrawPoints(SKPointMode.Polygon, points, paint);
    }
}
