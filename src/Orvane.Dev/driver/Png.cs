/*
 * Encodes a Skia surface's pixels as a PNG and hands the bytes to AtomicFile, without asking for a
 * durable write.
 */
using SkiaSharp;

namespace Orvane.Dev;

static class Png
{
    /// <summary>Lightly compressed: screenshots are many and short-lived.</summary>
    public static void Write(SKSurface surface, string file)
    {
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        AtomicFile.Write(file, png.AsSpan(), durable: false);
    }
}
