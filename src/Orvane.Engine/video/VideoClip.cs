/*
 * Unpacks a clip's WebP bytes and optional sound from a zip, and finds the frame due at a time.
 * The constructor opens a codec briefly for size and timings; pixels stay compressed until a
 * decoder opens its own.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A zip of "video.webp", an animated picture, and optionally "audio.ogg".</summary>
public sealed class VideoClip : IAsset<VideoClip>
{
    const string PictureEntry = "video.webp";
    const string SoundEntry = "audio.ogg";

    readonly byte[] webp;

    /// <summary>When each frame gives way to the next, in milliseconds.</summary>
    readonly int[] frameEnds;

    VideoClip(string name, byte[] webp, AudioClip? sound)
    {
        (Name, this.webp, Sound) = (name, webp, sound);
        // Reads webp, so the assignment above must come first.
        using var codec = OpenCodec();
        Size = new Vector2(codec.Info.Width, codec.Info.Height);
        var end = 0;
        // Durations of 40, 40 and 50 become ends of 40, 80 and 130.
        frameEnds = [.. codec.FrameInfo.Select(frame => end += frame.Duration)];
        // An empty frame list also stops here, so Length and FrameAt have a last entry.
        if (end == 0)
            throw new InvalidDataException($"{PictureEntry} is not animated");
    }

    public static string Extension => ".mp4";

    public string Name { get; }

    public Vector2 Size { get; }

    public AudioClip? Sound { get; }

    /// <summary>In seconds.</summary>
    public float Length => frameEnds[^1] / 1000f;

    /// <summary>Also the way to play a file that is no asset.</summary>
    public static VideoClip Decode(string path, byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        var sound = zip.GetEntry(SoundEntry) is { } entry ? AudioClip.Decode(path, entry.Read()) : null;
        return new VideoClip(Path.GetFileNameWithoutExtension(path), zip.Read(PictureEntry), sound);
    }

    internal int FrameAt(double seconds)
    {
        // With those ends, 40 ms matches index 0 and gives frame 1; 90 ms misses and its
        // complement gives 2. Later times stay on the last frame.
        var found = Array.BinarySearch(frameEnds, (int)(seconds * 1000));
        return Math.Min(found >= 0 ? found + 1 : ~found, frameEnds.Length - 1);
    }

    /// <summary>
    /// The caller owns the new codec and must dispose it.
    /// </summary>
    internal SKCodec OpenCodec()
    {
        using var data = SKData.CreateCopy(webp);
        return SKCodec.Create(data) ?? throw new InvalidDataException($"{PictureEntry} is not a picture");
    }
}
