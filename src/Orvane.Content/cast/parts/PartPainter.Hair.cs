/*
 * Paints hair: whole locks, and the light that lies on them. DrawElement picks these methods and
 * hands them the element, its outline and a fill paint that it disposes of afterwards, so they may
 * alter that paint. Strokes.Trace turns the outline into sampled curves, along which the bands and
 * strokes are laid from back to front.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

sealed partial class PartPainter
{
    /// <summary>Ink and shadow begin some way from the root, so that locks merge at the crown and part towards their tips.</summary>
    void DrawLocks(XElement element, SKPath path, SKPaint paint)
    {
        var half = element.Number("w") / 2;
        float Edge(float t) => half * Strokes.Lock(t);
        // Climbs from 0 to 1 over a third of the length: with from at 0.12 it is 0 up to t = 0.12
        // and 1 from about 0.45.
        static float Grown(float t, float from) => Math.Clamp((t - from) * 3, 0, 1);
        using var ink = new SKPaint { IsAntialias = true, Color = InkOf(element) };
        using var shade = new SKPaint { IsAntialias = true, Color = Colour(element, "tint", element.Text("fill") + "-").WithAlpha(170) };
        // SrcATop tints what the layer already holds and leaves its bare pixels bare, so the cast
        // shadow never spills past the drawing.
        using var cast = new SKPaint { IsAntialias = true, Color = ink.Color.WithAlpha(56), BlendMode = SKBlendMode.SrcATop };
        foreach (var curve in Strokes.Trace(path))
        {
            if (element.Has("plain"))
            {
                Fill(Strokes.Band(curve, t => -Edge(t), Edge), paint);
                continue;
            }

            float Inked(float t) => Edge(t) + (1.4f * Grown(t, 0.12f));
            float Cast(float t) => Edge(t) + (5 * Grown(t, 0.3f) * Strokes.Swell(t));
            Fill(Strokes.Band(curve, t => -Cast(t), Cast), cast);
            // Each ink band reaches up to a fifth of the half width under the fill that follows,
            // so no gap shows between them.
            Fill(Strokes.Band(curve, t => -Inked(t), t => -Edge(t) * (1 - (0.2f * Grown(t, 0.12f)))), ink);
            Fill(Strokes.Band(curve, Inked, t => Edge(t) * (1 - (0.2f * Grown(t, 0.12f)))), ink);
            Fill(Strokes.Band(curve, t => -Edge(t), Edge), paint);
            Fill(Strokes.Band(curve, t => Edge(t) * (1 - (0.6f * Grown(t, 0.2f))), Edge), shade);
            Fill(Strokes.Band(curve, t => -0.3f * Edge(t), t => (-0.3f * Edge(t)) + (1.3f * Grown(t, 0.35f) * Strokes.Swell(t))), shade);
        }
    }

    /// <summary>The ring of light on hair: short strokes that fan out from the crown.</summary>
    void DrawShine(XElement element, SKPath path, SKPaint paint)
    {
        // The 37 points of the curve cycle through these 11 lengths; a zero gives an empty oval
        // and so a gap in the ring.
        ReadOnlySpan<float> lengths = [0.5f, 1, 0.45f, 0.7f, 0, 0.4f, 1.15f, 0.6f, 0.8f, 0.35f, 0];
        paint.BlendMode = SKBlendMode.SrcATop;
        using var halo = Pen(paint.Color.WithAlpha(80), element.Number("w"));
        halo.BlendMode = SKBlendMode.SrcATop;
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawPath(path, halo);
        paint.Color = paint.Color.WithAlpha(165);
        foreach (var (index, (at, across)) in Strokes.Trace(path)[0].Index())
        {
            var reach = element.Number("w") / 2 * lengths[index % lengths.Length];
            canvas.Save();
            canvas.Translate(at);
            canvas.RotateRadians(MathF.Atan2(-across.X, -across.Y));
            canvas.DrawOval(0, 0, Math.Min(reach, 2.3f), reach, paint);
            canvas.Restore();
        }
    }
}
