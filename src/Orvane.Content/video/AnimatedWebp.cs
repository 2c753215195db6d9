using System.Text;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Writes an animated WebP whose frames hold only the blocks that have changed; the rest is transparent.</summary>
public static class AnimatedWebp
{
    const int Block = 16;
    const int Quality = 72;

    /// <summary>A block is kept as it is until some pixel is this far off.</summary>
    const int Tolerance = 5;

    /// <summary>
    /// The encoder flattens what is wholly transparent, which would bleed into the edge of a patch.
    /// Its neighbours therefore keep their colours, behind an alpha too faint to see.
    /// </summary>
    const byte Margin = 1;

    const byte AnimatedWithAlpha = 0x12;
    const int RiffHeaderSize = 12;

    /// <param name="frames">Opaque, of one size; each is disposed once read.</param>
    public static byte[] Encode(IEnumerable<SKBitmap> frames, int frameMilliseconds)
    {
        var body = new List<byte>();
        SKColor[]? shown = null;
        foreach (var frame in frames)
        {
            using (frame)
            {
                byte[] size = [.. Int24(frame.Width - 1), .. Int24(frame.Height - 1)];
                if (shown == null)
                    body.AddRange([.. Chunk("VP8X", [AnimatedWithAlpha, 0, 0, 0, .. size]), .. Chunk("ANIM", new byte[6])]);
                shown ??= new SKColor[frame.Width * frame.Height];
                body.AddRange(Chunk("ANMF", [.. Int24(0), .. Int24(0), .. size, .. Int24(frameMilliseconds), 0, .. Patch(frame, shown)]));
            }
        }
        return Chunk("RIFF", [.. "WEBP"u8, .. body]);
    }

    static List<byte> Patch(SKBitmap frame, SKColor[] shown)
    {
        var (pixels, width) = (frame.Pixels, frame.Width);
        var columns = (width + Block - 1) / Block + 2;
        int BlockOf(int pixel) => (pixel / width / Block + 1) * columns + pixel % width / Block + 1;

        var alphas = new byte[BlockOf(pixels.Length - 1) + columns + 2];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (Differ(pixels[i], shown[i]))
                alphas[BlockOf(i)] = byte.MaxValue;
        }
        foreach (var changed in Enumerable.Range(0, alphas.Length).Where(block => alphas[block] == byte.MaxValue))
        {
            foreach (var neighbour in (int[])[changed - 1, changed + 1, changed - columns, changed + columns])
                alphas[neighbour] = Math.Max(alphas[neighbour], Margin);
        }

        using var patch = new SKBitmap(frame.Width, frame.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixmap = patch.PeekPixels();
        var written = pixmap.GetPixelSpan<SKColor>();
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = alphas[BlockOf(i)];
            written[i] = pixels[i].WithAlpha(alpha);
            if (alpha == byte.MaxValue)
                shown[i] = pixels[i];
        }
        using var still = patch.Encode(SKEncodedImageFormat.Webp, Quality);
        return PictureChunks(still.ToArray());
    }

    static bool Differ(SKColor a, SKColor b) =>
        a.Alpha != b.Alpha || Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > Tolerance;

    static List<byte> PictureChunks(byte[] still)
    {
        var kept = new List<byte>();
        for (var at = RiffHeaderSize; at < still.Length;)
        {
            var length = 8 + (BitConverter.ToInt32(still, at + 4) + 1) / 2 * 2;
            if (Encoding.ASCII.GetString(still, at, 4) is "ALPH" or "VP8 ")
                kept.AddRange(still.AsSpan(at, length));
            at += length;
        }
        return kept;
    }

    static byte[] Chunk(string name, byte[] data) =>
        [.. Encoding.ASCII.GetBytes(name), .. BitConverter.GetBytes(data.Length), .. data, .. new byte[data.Length % 2]];

    static byte[] Int24(int value) => BitConverter.GetBytes(value)[..3];
}
