/*
 * Zips named byte arrays in memory; sorting by ordinal name and one fixed timestamp keep arrival
 * order and the clock out of the result.
 */
using System.IO.Compression;

namespace Orvane.Content;

/// <summary>Writes the zips that packs, atlases and videos are made of. The same entries always give the same bytes.</summary>
public static class Archive
{
    static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    static readonly string[] AlreadyCompressed = [".png", ".webp", ".ogg", ".mp4", ".asset", ".wav"];

    public static byte[] Of(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        // This inner block must end before the buffer is read, because disposing the archive
        // writes the zip's closing directory; leaveOpen keeps the buffer usable afterwards.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
            {
                // The comparison is case-sensitive, so "a.png" is stored as it is while "a.PNG" is
                // compressed.
                var stored = AlreadyCompressed.Contains(Path.GetExtension(name));
                var entry = zip.CreateEntry(name, stored ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
