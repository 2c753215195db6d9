using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Content;

/// <summary>Drawings to pixels, and pixels to file bytes.</summary>
public static class ArtRenderer
{
    const int LargestLossless = 400 * 400;
    const int WebpQuality = 92;

    public static SKBitmap Render(this ArtLibrary library, ArtPicture picture, float scale = 1) =>
        Render(new SvgExpander(library, picture.Language).Expand(picture), scale);

    /// <summary>The first picture of a file (relative to content/art), such as a background to draw a card on.</summary>
    public static SKBitmap Render(this ArtLibrary library, string path, float scale = 1) =>
        library.Render(library.Open(path).Pictures().First(), scale);

    /// <param name="plain">Standard SVG with a width and a height.</param>
    public static SKBitmap Render(XElement plain, float scale = 1)
    {
        int Pixels(string side) => (int)Math.Round(SvgText.Number(plain.Attribute(side)!.Value) * scale);
        using var svg = new SKSvg();
        svg.FromSvg(plain.ToString(SaveOptions.DisableFormatting));
        var bitmap = new SKBitmap(Pixels("width"), Pixels("height"), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    /// <summary>Small pictures stay exact; large ones become WebP, at a tenth of the size.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        var format = bitmap.Width * bitmap.Height > LargestLossless ? SKEncodedImageFormat.Webp : SKEncodedImageFormat.Png;
        using var data = bitmap.Encode(format, WebpQuality);
        return data.ToArray();
    }

    public static byte[] Bytes(this ArtLibrary library, ArtPicture picture, float scale = 1)
    {
        using var bitmap = library.Render(picture, scale);
        return Encode(bitmap);
    }
}
