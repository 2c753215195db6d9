namespace Orvane.Engine;

/// <summary>A WAV or Ogg Vorbis sound. Its length is known at once; it is decoded only while it is heard.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    readonly byte[] bytes;

    AudioClip(string name, byte[] bytes)
    {
        Name = name;
        this.bytes = bytes;
        var reader = OpenReader();
        Length = (float)reader.Frames / reader.Rate;
    }

    public static string Extension => ".wav";

    public static string OtherExtension => ".ogg";

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public static AudioClip Decode(string path, byte[] bytes) => new(Path.GetFileNameWithoutExtension(path), bytes);

    internal ISampleReader OpenReader() =>
        bytes.AsSpan().StartsWith("OggS"u8) ? new OggReader(bytes)
        : bytes.AsSpan().StartsWith("RIFF"u8) ? new WavReader(bytes)
        : throw new InvalidDataException("neither WAV nor Ogg");
}
