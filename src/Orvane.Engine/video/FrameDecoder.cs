using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Decodes the frames of one clip, keeping the last, which the next may only patch.</summary>
sealed class FrameDecoder : IDisposable
{
    const int None = -1;

    readonly VideoClip clip;
    readonly SKCodec codec;
    readonly SKBitmap canvas;
    Texture? texture;
    int decoded = None;

    public FrameDecoder(VideoClip clip)
    {
        this.clip = clip;
        codec = clip.OpenCodec();
        canvas = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
    }

    public Texture Frame(int index)
    {
        if (texture is not null && index == decoded)
            return texture;

        // Patches are applied from the nearest frame that is whole or already here: the codec would recurse through them all.
        var first = index;
        while (first > 0 && first - 1 != decoded && codec.GetFrameInfo(first, out var frame) && frame.RequiredFrame != None)
            first--;
        for (var next = first; next <= index; next++)
            DecodeOnto(next);
        texture?.Dispose();
        return texture = new Texture(clip.Name, SKImage.FromPixelCopy(canvas.Info, canvas.GetPixels()));
    }

    public void Dispose()
    {
        texture?.Dispose();
        canvas.Dispose();
        codec.Dispose();
    }

    void DecodeOnto(int index)
    {
        var options = new SKCodecOptions(index, decoded == index - 1 ? decoded : None);
        decoded = index;
        if (codec.GetPixels(canvas.Info, canvas.GetPixels(), options) != SKCodecResult.Success)
            Log.Error($"Frame {index} of the video {clip.Name} is damaged");
    }
}
