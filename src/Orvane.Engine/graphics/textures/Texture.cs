using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A picture. Its size is known at once; its pixels are decoded when first drawn, and again after a release.</summary>
public sealed class Texture : IAsset<Texture>, IDisposable
{
    readonly byte[]? encoded;
    readonly Copies<SizedKey> sized = new(mostCopies: 4);
    SKImage? image;
    Task<SKBitmap?>? decoding;

    /// <param name="density">Picture pixels to one design pixel.</param>
    public Texture(string name, byte[] encoded, float density = 1)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a picture");
        (Name, this.encoded, Density, PixelWidth, PixelHeight) = (name, encoded, density, codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Takes the image over.</summary>
    public Texture(string name, SKImage image, float density = 1) =>
        (Name, this.image, Density, PixelWidth, PixelHeight) = (name, image, density, image.Width, image.Height);

    public static string Extension => ".png";

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float Density { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size => new Vector2(PixelWidth, PixelHeight) / Density;

    public SKImage Image
    {
        get
        {
            LastUsed = World.CurrentOrNull?.Real ?? 0;
            return image ??= DecodePixels();
        }
    }

    /// <summary>
    /// Starts decoding the pixels on another thread, for a picture about to be shown: its first draw finds them ready, or waits less, and
    /// a screen that shows many pictures at once has them decoded side by side.
    /// </summary>
    public void DecodeSoon()
    {
        // About to be drawn: it is not let go as unused meanwhile.
        LastUsed = World.CurrentOrNull?.Real ?? 0;
        if (image is not null || decoding is not null || encoded is null)
            return;

        // The pixels are allocated on this thread and only filled on the other: memory taken on many threads stays scattered long after.
        using var data = SKData.CreateCopy(encoded);
        var codec = SKCodec.Create(data);
        if (codec is null)
            return;

        var pixels = new SKBitmap(DecodedInfo(codec));
        // Let go like any decoded pixels, should it never be drawn.
        World.CurrentOrNull?.Service<DecodedTextures>().Add(this);
        decoding = Decoders.Run(() =>
        {
            using (codec)
            {
                if (codec.GetPixels(pixels.Info, pixels.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput)
                    return Immutable(pixels);
                pixels.Dispose();
                return null;
            }
        });
    }

    internal double LastUsed { get; private set; }

    public static Texture Decode(string path, byte[] bytes) => new(Path.GetFileNameWithoutExtension(path), bytes);

    /// <summary>Rows run from the top down.</summary>
    public static Texture FromPixels(string name, int width, int height, Color[] pixels)
    {
        using var bitmap = new SKBitmap(width, height) { Pixels = Array.ConvertAll(pixels, c => c.ToSkia()) };
        return new Texture(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>Rows run from the top down.</summary>
    public Color[] GetPixels()
    {
        using var bitmap = SKBitmap.FromImage(Image);
        return Array.ConvertAll(bitmap.Pixels, c => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha));
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        sized.Clear();
        image?.Dispose();
        image = null;
        decoding?.ContinueWith(static decoded => Outcome.OfEnded(decoded)?.Dispose(), TaskScheduler.Default);
        decoding = null;
    }

    /// <summary>
    /// A copy of the picture as it looks drawn at a size in screen pixels, made by <paramref name="render"/>, for a picture drawn at one size
    /// frame after frame: copying pixels costs far less than filtering the whole picture anew. Null while that size is not yet asked for
    /// often enough, or when the picture is already of that size.
    /// </summary>
    /// <param name="render">Given <paramref name="state"/>, so that a frame that makes no copy allocates nothing.</param>
    internal SKImage? Sized<TState>(SizedKey key, TState state, Action<SKCanvas, TState> render)
    {
        LastUsed = World.CurrentOrNull?.Real ?? 0;
        if (!WantsCopy(key))
            return null;

        // In the picture's own pixel format, so that drawing the copy is a plain copy of pixels.
        var opaque = key.Border == default && Image.AlphaType == SKAlphaType.Opaque;
        return sized.Get(key, key.Width, key.Height, opaque, state, render);
    }

    /// <summary>False where the picture itself already is what a copy would be.</summary>
    internal bool WantsCopy(SizedKey key) => key.Border != default || key.Width != PixelWidth || key.Height != PixelHeight;

    /// <summary>Whether its pixels are decoded, or being decoded.</summary>
    internal bool HasPixels => image is not null || decoding is not null;

    /// <summary>How many sized copies it keeps now.</summary>
    internal int SizedCopies => sized.Count;

    SKImage DecodePixels()
    {
        ObjectDisposedException.ThrowIf(encoded is null, this);
        using var bitmap = decoding is { } started ? Outcome.WaitForDecoding(started) : Decoded(encoded);
        decoding = null;
        if (bitmap is null)
        {
            Log.Error($"The picture {Name} is damaged");
            return SKImage.Create(new SKImageInfo(1, 1));
        }

        World.CurrentOrNull?.Service<DecodedTextures>().Add(this);
        return SKImage.FromBitmap(bitmap);
    }

    static SKBitmap? Decoded(byte[] bytes) => SKBitmap.Decode(bytes) is { } bitmap ? Immutable(bitmap) : null;

    static SKBitmap Immutable(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return bitmap;
    }

    /// <summary>What <see cref="SKBitmap.Decode(byte[])"/> decodes into.</summary>
    static SKImageInfo DecodedInfo(SKCodec codec)
    {
        var info = codec.Info;
        if (info.AlphaType == SKAlphaType.Unpremul)
            info.AlphaType = SKAlphaType.Premul;
        info.ColorSpace = null;
        return info;
    }
}

/// <summary>A copy of a texture at a size in screen pixels: plain, or sliced by a border at a scale (in hundredths).</summary>
readonly record struct SizedKey(int Width, int Height, Edges Border = default, int Scale = 0);
