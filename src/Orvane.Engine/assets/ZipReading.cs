/*
 * Unpacks whole zip entries into memory; Pack reads its assets this way.
 */
using System.IO.Compression;

namespace Orvane.Engine;

static class ZipReading
{
    public static byte[] Read(this ZipArchive zip, string name) => (zip.GetEntry(name) ?? throw new InvalidDataException($"it lacks {name}")).Read();

    public static byte[] Read(this ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // A single Read may return fewer bytes; this throws if data ends early.
        stream.ReadExactly(bytes);
        return bytes;
    }
}
