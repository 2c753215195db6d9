/*
 * Lays image files out row by row in fixed-size cells on a black sheet, then passes the surface to
 * Png.Write.
 */
using SkiaSharp;

namespace Orvane.Dev;

/// <summary>Many screenshots on one picture, each above its name.</summary>
static class ContactSheet
{
    public const int Capacity = 12;
    const int Columns = 3;
    const int Gap = 12;
    const int CaptionHeight = 28;
    static readonly SKSizeI Thumbnail = new(640, 360);

    public static void Write(string file, IReadOnlyList<string> pictures)
    {
        var cell = new SKSizeI(Thumbnail.Width + Gap, Thumbnail.Height + CaptionHeight + Gap);
        // Rounds up so a partly filled last row still counts: 7 pictures give (7 + 2) / 3 = 3
        // rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        // Each cell brings one gap, so the added one closes the far edge; two pictures give 2 *
        // 652 + 12 = 1316 wide.
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(Columns, pictures.Count) * cell.Width + Gap, rows * cell.Height + Gap));
        using var font = new SKFont(SKTypeface.Default, 17);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            // Index 4 falls in column 1, row 1, at (664, 412).
            var area = SKRect.Create(new SKPoint(Gap + index % Columns * cell.Width, Gap + index / Columns * cell.Height), Thumbnail);
            using var image = SKImage.FromEncodedData(picture);
            surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // The y given is the text's baseline, hence one line spacing below the picture.
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(picture), area.Left, area.Bottom + font.Spacing, SKTextAlign.Left, font, ink);
        }
        Png.Write(surface, file);
    }
}
