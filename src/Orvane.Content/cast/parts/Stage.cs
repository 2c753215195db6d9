/*
 * Sets up canvases and bitmaps and offers the effects that pictures are composed from. Shoot is
 * the usual way in: it has Frame map a view onto pixels, Frame has Paint run the drawing on a
 * clear bitmap, and the result is encoded. Rounded wraps a drawing before it is passed to Shoot,
 * while the extension methods are called from within one.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Canvas chores that all the cast's pictures share.</summary>
static class Stage
{
    public static readonly SKSamplingOptions Fine = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// The caller owns the bitmap and has to dispose of it.
    /// </summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    /// <summary>A picture file that shows <paramref name="view"/> of a drawing at that width.</summary>
    public static byte[] Shoot(SKRect view, int width, Action<SKCanvas> draw)
    {
        // The height follows from the view's shape: 600 by 800 units at a width of 192 give a
        // scale of 0.32 and a height of 256.
        using var bitmap = Frame(view, width / view.Width, draw);
        return ArtRenderer.Encode(bitmap);
    }

    public static SKBitmap Frame(SKRect view, float scale, Action<SKCanvas> draw) =>
        Paint((int)MathF.Round(view.Width * scale), (int)MathF.Round(view.Height * scale), canvas =>
        {
            // The canvas applies the later call to a point first, so the view's corner moves to
            // the origin and is then scaled.
            canvas.Scale(scale);
            canvas.Translate(-view.Left, -view.Top);
            draw(canvas);
        });

    /// <summary>The drawing, cut to <paramref name="view"/> with round corners.</summary>
    /// <param name="roundness">1 makes a circle of a square.</param>
    public static Action<SKCanvas> Rounded(SKRect view, float roundness, Action<SKCanvas> draw) => canvas =>
    {
        using var outline = new SKRoundRect(view, view.Width / 2 * roundness);
        canvas.ClipRoundRect(outline, antialias: true);
        // The layer confines blend modes such as DstIn to what draw itself paints. The clip
        // outside it is left on the canvas, so nothing that needs the corners may be drawn
        // afterwards.
        canvas.SaveLayer();
        draw(canvas);
        canvas.Restore();
    };

    public static SKRect Around(float x, float y, float width, float height) => SKRect.Create(x - (width / 2), y - (height / 2), width, height);

    /// <summary>
    /// The picture is scaled, then turned, then moved, so its origin lands on at whatever the scale
    /// and angle.
    /// </summary>
    public static void Place(this SKCanvas canvas, SKPicture picture, Vector2 at, float scale, float degrees = 0) =>
        canvas.DrawPicture(picture, SKMatrix.CreateTranslation(at.X, at.Y).PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateScale(scale, scale)));

    public static void Glow(this SKCanvas canvas, Vector2 at, float radius, SKColor colour, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        // The stops are evenly spaced: an alpha of 190 at the centre falls to 66 at half the
        // radius and to 0 at the rim.
        SKColor[] falloff = [colour, colour.WithAlpha((byte)(colour.Alpha * 0.35f)), colour.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(at, radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = blend };
        canvas.DrawCircle(at, radius, paint);
    }

    /// <summary>Covers everything with a vertical gradient.</summary>
    public static void Wash(this SKCanvas canvas, float top, SKColor above, float bottom, SKColor below, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        // Clamp carries the end colours on above top and below bottom. With DstIn just their alpha
        // counts, which makes the wash a fade-out mask.
        using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [above, below], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = blend };
        canvas.DrawPaint(paint);
    }
}
