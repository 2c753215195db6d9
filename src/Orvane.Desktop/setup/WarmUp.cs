using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// First uses that the start would otherwise wait for, made on other threads as the program begins: nothing is kept, and should one fail,
/// the start meets the fault where it always did.
/// </summary>
static class WarmUp
{
    const int Side = 64;

    public static void Start()
    {
        Task.Run(Drawing);
        Task.Run(Addresses);
    }

    /// <summary>The drawing library's native part loads, and a first surface, fill and picture set up what every later one shares.</summary>
    static void Drawing()
    {
        try
        {
            var info = new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);
            canvas.Save();
            canvas.ClipRect(SKRect.Create(Side, Side));
            canvas.SetMatrix(SKMatrix.CreateScale(0.75f, 0.75f));
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gray };
            canvas.DrawRoundRect(SKRect.Create(2, 2, Side / 2f, Side / 2f), 4, 4, paint);
            using var bitmap = new SKBitmap(info);
            bitmap.SetImmutable();
            using var picture = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(picture, SKRect.Create(Side / 3f, Side / 3f), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
        catch (Exception)
        {
            // Nothing was meant to come of it.
        }
    }

    /// <summary>The first address made readies the runtime's address parsing, which costs some ten milliseconds the first time.</summary>
    static void Addresses()
    {
        try
        {
            _ = new Uri(Path.Combine(Path.GetTempPath(), "lanternfall") + Path.DirectorySeparatorChar).AbsoluteUri;
        }
        catch (Exception)
        {
            // Nothing was meant to come of it.
        }
    }
}
