using NVorbis;

namespace Orvane.Engine;

/// <summary>Decodes one sound from its start, a block at a time.</summary>
interface ISampleReader
{
    int Rate { get; }

    int Channels { get; }

    long Frames { get; }

    /// <summary>Fills the block with interleaved samples and gives how many it wrote: 0 at the end.</summary>
    int Read(Span<float> block);

    /// <summary>Skips to a frame; for a reader that has read nothing yet.</summary>
    void Seek(long frame);
}

sealed class OggReader(byte[] bytes) : ISampleReader
{
    readonly VorbisReader vorbis = new(new MemoryStream(bytes), closeOnDispose: true);

    public int Rate => vorbis.SampleRate;

    public int Channels => vorbis.Channels;

    public long Frames => vorbis.TotalSamples;

    public int Read(Span<float> block) => vorbis.ReadSamples(block);

    /// <summary>Decodes its way there: the library's own seeking is not exact to the sample.</summary>
    public void Seek(long frame)
    {
        Span<float> block = stackalloc float[256 * Channels];
        var left = frame * Channels;
        while (left > 0 && Read(block[..(int)Math.Min(left, block.Length)]) is > 0 and var read)
            left -= read;
    }
}
