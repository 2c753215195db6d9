using SkiaSharp;

namespace Orvane.Engine;

/// <summary>One reusable paint for the drawing thread, so that a frame allocates none.</summary>
public static class Brush
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    [ThreadStatic]
    static SKPaint? paint;

    [ThreadStatic]
    static Dictionary<(SKColor, bool), SKColorFilter>? filters;

    [ThreadStatic]
    static SKPaint? fill;

    /// <summary>
    /// A paint kept for anti-aliased fills of one colour, to be used as it is and never changed: it is set up once, so that the many texts
    /// and shapes of a frame cost no calls to set it again.
    /// </summary>
    public static SKPaint Fill(SKColor color)
    {
        if (fill is null)
            fill = new SKPaint { IsAntialias = true, Color = color };
        else if (fill.Color != color)
            fill.Color = color;
        return fill;
    }

    /// <summary>The shared paint, reset to an anti-aliased fill. It is good until the next call.</summary>
    public static SKPaint Solid(SKColor color)
    {
        paint ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return paint;
    }

    public static SKPaint Stroke(SKColor color, float width)
    {
        var stroke = Solid(color);
        stroke.IsStroke = true;
        stroke.StrokeWidth = width;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        stroke.StrokeCap = SKStrokeCap.Round;
        return stroke;
    }

    /// <summary>The shared paint, set to multiply whatever it draws by a colour.</summary>
    public static SKPaint Tinted(Color tint, float alpha, bool greyscale = false)
    {
        var tinted = Solid(Color.White.ToSkia(tint.A * alpha));
        tinted.IsAntialias = false;
        if (greyscale || tint is not { R: 1, G: 1, B: 1 })
            tinted.ColorFilter = Filter(tint.WithAlpha(1), greyscale);
        return tinted;
    }

    /// <summary>Mipmaps cost time, so they are used only where plain filtering would shimmer.</summary>
    public static SKSamplingOptions Sampling(float sourcePixels, float drawnPixels) => sourcePixels > drawnPixels * 2.2f ? Reduced : Smooth;

    static SKColorFilter Filter(Color tint, bool greyscale)
    {
        const int MostFilters = 512;
        filters ??= [];
        if (filters.TryGetValue((tint.ToSkia(), greyscale), out var known))
            return known;

        if (filters.Count >= MostFilters)
            filters.Clear();
        return filters[(tint.ToSkia(), greyscale)] = greyscale
            ? SKColorFilter.CreateColorMatrix([.. Grey(tint.R), .. Grey(tint.G), .. Grey(tint.B), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

        static float[] Grey(float channel) => [0.3f * channel, 0.59f * channel, 0.11f * channel, 0, 0];
    }
}
