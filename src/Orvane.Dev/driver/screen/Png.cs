/*
 * Encodes a drawn surface as PNG, at full size or scaled down, and passes the bytes to AtomicFile;
 * the surface stays the caller's to dispose.
 */
using SkiaSharp;

namespace Orvane.Dev;

static class Png
{
    /// <summary>Lightly compressed: screenshots are many and short-lived.</summary>
    public static void Write(SKSurface surface, string file)
    {
        // The pixmap views the surface's own memory rather than a copy, so the surface must
        // outlive the encoding.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        AtomicFile.Write(file, png.AsSpan(), durable: false);
    }

    /// <summary>A smaller copy, compressed hard, for pictures that are committed.</summary>
    public static void WriteSmall(SKSurface surface, string file, float scale)
    {
        using var image = surface.Snapshot();
        // The casts drop fractions: 1125 wide at 0.5 gives 562. Both sides must come to at least
        // one pixel.
        var size = new SKSizeI((int)(image.Width * scale), (int)(image.Height * scale));
        using var small = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        small.Canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var pixels = small.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))!;
        AtomicFile.Write(file, png.AsSpan(), durable: false);
    }
}
