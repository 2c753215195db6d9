/*
 * Paints the far layer of a picture: the place, a light at the focus and a darkening towards the
 * bottom. DrawBackdrop moves the origin to Focus before it calls DrawRays and DrawNimbus, as both
 * draw round 0, 0 and turn the canvas while they work. Splendour decides which of them run.
 */
using SkiaSharp;

namespace Orvane.Content;

sealed partial record Tableau
{
    /// <param name="pan">Which part of a place wider than the picture is seen: 0 its left end, 1 its right.</param>
    public void DrawBackdrop(SKCanvas canvas, SKImage place, float pan)
    {
        // Fits the place to the full height: one of 2000 by 1000 becomes 1000 wide in a 500 by 500
        // picture, and a pan of 0.5 puts its left edge at -250.
        var width = (float)place.Width * Size.Height / place.Height;
        canvas.DrawColor(Ink);
        canvas.DrawImage(place, SKRect.Create((Size.Width - width) * pan, 0, width, Size.Height), Stage.Fine);
        canvas.Glow(Focus, 480, Light.WithAlpha((byte)(60 + (22 * (int)Splendour))), SKBlendMode.Screen);
        canvas.Save();
        canvas.Translate(Focus);
        if (Splendour == Splendour.Awakened)
            DrawRays(canvas);
        if (Splendour >= Splendour.SR)
            DrawNimbus(canvas);
        canvas.Restore();
        canvas.Wash(Size.Height * 0.6f, Ink.WithAlpha(0), Size.Height, Ink.WithAlpha(130));
    }

    void DrawRays(SKCanvas canvas)
    {
        var rays = 12 + (Seed % 3 * 6);
        SKColor[] fading = [Paled(Light).WithAlpha(200), Light.WithAlpha(0)];
        // The light is gone at 640, short of the 700 where the rays stop, so their flat ends don't
        // show.
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(default, 640, fading, SKShaderTileMode.Clamp) };
        paint.BlendMode = SKBlendMode.Screen;
        using SKPath broad = SKPath.ParseSvgPathData("M0,0 L-64,-700 L64,-700Z"), slim = SKPath.ParseSvgPathData("M0,0 L-16,-700 L16,-700Z");
        for (var i = 0; i < rays; i++)
        {
            canvas.RotateDegrees(360f / rays);
            canvas.DrawPath(i % 2 == 0 ? broad : slim, paint);
        }
    }

    /// <summary>A gold ring behind the head; the rarest cards have an astrolabe's worth.</summary>
    void DrawNimbus(SKCanvas canvas)
    {
        const float Radius = 226;
        using SKPaint bold = PartPainter.Pen(Gold.WithAlpha(220), 3), fine = PartPainter.Pen(Gold.WithAlpha(150), 1.3f);
        canvas.DrawCircle(0, 0, Radius, bold);
        canvas.DrawCircle(0, 0, Radius - 9, fine);
        if (Splendour < Splendour.SSR)
            return;

        canvas.DrawCircle(0, 0, Radius + 36, fine);
        // Eight ticks lead to each point of a star. With 5 points a tick is 9 degrees, and every
        // eighth one puts a spark on the outer ring and a chord to the next point but one, 144
        // degrees on.
        var points = 5 + (Seed % 4);
        for (var i = 0; i < points * 8; i++)
        {
            canvas.RotateDegrees(360f / (points * 8));
            canvas.DrawLine(0, -Radius, 0, -Radius - (i % 2 == 0 ? 8 : 16), fine);
            if (i % 8 != 7)
                continue;

            canvas.Place(Troupe.Props["spark"], new Vector2(0, -Radius - 36), 0.36f);
            canvas.DrawLine(new SKPoint(0, -Radius), Vector2.Transform(new(0, -Radius), Matrix3x2.CreateRotation(2 * MathF.Tau / points)), fine);
        }
    }
}
