/*
 * Reads samples straight from the file's bytes, without copying them first. The constructor looks
 * up the format chunk, refuses what it cannot decode, and keeps a view of the data chunk. Read
 * converts from that view on demand, and shares with Seek one cursor, which counts single samples,
 * not frames or bytes.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Orvane.Engine;

/// <summary>Reads 16-bit PCM, which is what the synthesiser writes.</summary>
sealed class WavReader : ISampleReader
{
    const int FileHeader = 12;
    const int ChunkHeader = 8;
    const int FormatLength = 16;
    const int Pcm = 1;
    const int SampleBytes = 2;

    readonly ReadOnlyMemory<byte> samples;
    int next;

    public WavReader(byte[] bytes)
    {
        var format = Chunk(bytes, "fmt "u8).Span;
        if (format.Length < FormatLength || ReadInt16LittleEndian(format) != Pcm || ReadInt16LittleEndian(format[14..]) != SampleBytes * 8)
            throw new InvalidDataException("only 16-bit PCM is supported");
        Channels = ReadInt16LittleEndian(format[2..]);
        Rate = ReadInt32LittleEndian(format[4..]);
        if (Channels <= 0 || Rate <= 0)
            throw new InvalidDataException("it has no channels or no sample rate");
        samples = Chunk(bytes, "data"u8);
    }

    public int Rate { get; }

    public int Channels { get; }

    /// <summary>
    /// Both divisions round down, so a trailing partial frame is dropped: 10 bytes in stereo are 5
    /// samples but 2 frames, and Read stops after 4.
    /// </summary>
    public long Frames => samples.Length / SampleBytes / Channels;

    public int Read(Span<float> block)
    {
        var count = (int)Math.Min(block.Length, Frames * Channels - next);
        for (var i = 0; i < count; i++)
            block[i] = ReadInt16LittleEndian(samples.Span[(next++ * SampleBytes)..]) / 32768f;
        return count;
    }

    /// <summary>
    /// Limited to the end before the cast, so a seek past it makes the next Read give 0.
    /// </summary>
    public void Seek(long frame) => next = (int)Math.Min(frame, Frames) * Channels;

    static ReadOnlyMemory<byte> Chunk(byte[] bytes, ReadOnlySpan<byte> name)
    {
        for (var at = FileHeader; at + ChunkHeader <= bytes.Length;)
        {
            var length = ReadInt32LittleEndian(bytes.AsSpan(at + name.Length));
            // Subtracting from the file's size cannot overflow, as adding a huge length to the
            // position could.
            if (length < 0 || length > bytes.Length - at - ChunkHeader)
                break;
            if (bytes.AsSpan(at).StartsWith(name))
                return bytes.AsMemory(at + ChunkHeader, length);
            // Chunks start at even offsets: one of 5 bytes at 12 is followed by the next at 26.
            at += ChunkHeader + length + length % 2;
        }
        throw new InvalidDataException("the file is cut short");
    }
}
