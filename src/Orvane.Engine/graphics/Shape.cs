using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A rounded box drawn as a vector, so that it is sharp at any size. The theme names the common ones.</summary>
public sealed record Shape
{
    public Color Fill { get; init; }

    /// <summary>With this the fill is a gradient, from the top down unless <see cref="Angle"/> turns it.</summary>
    public Color? FillTo { get; init; }

    /// <summary>Degrees; 90 runs the gradient from left to right.</summary>
    public float Angle { get; init; }

    public Color Stroke { get; init; }
    public float StrokeWidth { get; init; } = 1.5f;
    public float Radius { get; init; }

    /// <summary>The blur of a soft shadow under it.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = new(0, 0, 0, 0.4f);

    /// <summary>What a sprite showing it takes as its own size.</summary>
    public Vector2 Size { get; init; }

    internal void Draw(SKCanvas canvas, SKRect box, float radius, Color tint, float alpha, (Color From, Color To)? gradient)
    {
        radius = Math.Min(radius > 0 ? radius : Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            var shadow = Brush.Solid(ShadowColor.ToSkia(alpha * tint.A));
            shadow.MaskFilter = blur;
            canvas.DrawRoundRect(box with { Top = box.Top + (Shadow / 3), Bottom = box.Bottom + (Shadow / 3) }, radius, radius, shadow);
        }

        var from = Fill * tint * (gradient?.From ?? Color.White);
        var to = (FillTo ?? Fill) * tint * (gradient?.To ?? Color.White);
        if (from.A > 0 || to.A > 0)
        {
            using var shader = from == to ? null : Gradient(box, from, to);
            var fill = Brush.Solid((shader is null ? from : Color.White).ToSkia(alpha));
            fill.Shader = shader;
            fill.IsAntialias = radius > 0 || canvas.TotalMatrix.SkewX != 0;
            canvas.DrawRoundRect(box, radius, radius, fill);
        }

        if (Stroke.A > 0)
        {
            var inset = StrokeWidth / 2;
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), radius - inset, radius - inset, Brush.Stroke((Stroke * tint).ToSkia(alpha), StrokeWidth));
        }
    }

    SKShader Gradient(SKRect box, Color from, Color to)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle));
        var reach = ((Math.Abs(sin) * box.Width) + (Math.Abs(cos) * box.Height)) / 2;
        var (middle, half) = (new SKPoint(box.MidX, box.MidY), new SKPoint(sin * reach, cos * reach));
        return SKShader.CreateLinearGradient(middle - half, middle + half, [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);
    }
}
