using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Blurs what a canvas already shows. The work is done on a small copy, which keeps it cheap without a graphics card. Each world's
/// renderer keeps one, tells it the pixels under a recording, and learns from it whether a blur had none to read.
/// </summary>
sealed class Backdrop
{
    const int Reduction = 8;
    // Wide enough that a sheet of paper behind turns to a glow instead of a flat grey slab; the lilac keeps that glow in the night's hues.
    const float Sigma = 3f;
    static readonly Color Hue = Color.FromBytes(200, 190, 240);

    /// <summary>A blur was asked of a canvas without pixels of its own, such as a recording's, since this was last cleared.</summary>
    internal bool Missed;

    /// <summary>For a canvas that records: the pixels that what it recorded so far was just drawn onto.</summary>
    internal SKSurface? Behind;

    public void Blur(SKCanvas canvas, SKRect box, float alpha)
    {
        if ((canvas.Surface ?? Behind) is not { } surface)
        {
            Missed = true;
            return;
        }

        // Pixels drawn by other surfaces over the same memory, as a window's bands are, leave a snapshot that the surface keeps stale:
        // what lies in memory is read as it is now.
        using var pixmap = surface.PeekPixels();
        using var behind = pixmap is null ? surface.Snapshot() : SKImage.FromPixels(pixmap);
        var info = new SKImageInfo(Math.Max(1, behind.Width / Reduction), Math.Max(1, behind.Height / Reduction));
        using var small = canvas.Context is { } context ? SKSurface.Create(context, true, info) : SKSurface.Create(info);
        if (small is null)
            return;

        var linear = new SKSamplingOptions(SKFilterMode.Linear);
        small.Canvas.DrawImage(behind, info.Rect, linear);
        using var sharp = small.Snapshot();
        using var blur = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp);
        var paint = Brush.Solid(SKColors.White);
        paint.ImageFilter = blur;
        small.Canvas.DrawImage(sharp, 0, 0, linear, paint);
        using var blurred = small.Snapshot();

        canvas.Save();
        canvas.ClipRect(box);
        canvas.ResetMatrix();
        canvas.DrawImage(blurred, SKRect.Create(behind.Width, behind.Height), linear, Brush.Tinted(Hue, alpha));
        canvas.Restore();
    }
}
