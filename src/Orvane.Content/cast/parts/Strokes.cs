using SkiaSharp;

namespace Orvane.Content;

/// <summary>Outlines of brush strokes that swell and taper along a curve.</summary>
static class Strokes
{
    const int Samples = 36;

    /// <summary>Each subpath as evenly spaced points, with the direction across the curve at each.</summary>
    public static List<(SKPoint At, SKPoint Across)[]> Trace(SKPath path)
    {
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 4);
        var curves = new List<(SKPoint, SKPoint)[]>();
        do
        {
            var points = new (SKPoint, SKPoint)[Samples + 1];
            for (var i = 0; i <= Samples; i++)
            {
                measure.GetPositionAndTangent(measure.Length * i / Samples, out var at, out var along);
                points[i] = (at, new SKPoint(along.Y, -along.X));
            }
            curves.Add(points);
        }
        while (measure.NextContour());
        return curves;
    }

    /// <summary>The band between two offsets from the curve, each a function of the share of its length.</summary>
    public static SKPath Band((SKPoint At, SKPoint Across)[] curve, Func<float, float> from, Func<float, float> to)
    {
        IEnumerable<SKPoint> Side(Func<float, float> offset) =>
            curve.Select((point, i) => point.At + Times(point.Across, offset((float)i / Samples)));
        using var band = new SKPathBuilder();
        band.AddPoly([.. Side(from), .. Side(to).Reverse()], close: true);
        return band.Detach();
    }

    /// <summary>A pen line: pointed at both ends.</summary>
    public static SKPath Pen((SKPoint At, SKPoint Across)[] curve, float width) =>
        Band(curve, t => -width / 2 * Swell(t), t => width / 2 * Swell(t));

    public static float Swell(float t) => MathF.Pow(Math.Max(0, MathF.Sin(t * MathF.PI)), 0.55f);

    /// <summary>A lock of hair: narrow at the root, full before the middle and drawn out to a point.</summary>
    public static float Lock(float t) => t < 0.45f ? 0.12f + (0.88f * MathF.Sin(t / 0.45f * MathF.PI / 2)) : 1 - MathF.Pow((t - 0.45f) / 0.55f, 1.9f);

    static SKPoint Times(SKPoint vector, float factor) => new(vector.X * factor, vector.Y * factor);
}
