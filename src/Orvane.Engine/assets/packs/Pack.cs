using System.IO.Compression;

namespace Orvane.Engine;

/// <summary>A zip of assets, read from its file as they are asked for. <see cref="Assets.Mount"/> shows it to templates.</summary>
public sealed class Pack : AssetSource, IDisposable
{
    readonly ZipArchive zip;
    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">The file is no pack.</exception>
    public Pack(string name, string file)
    {
        Name = name;
        var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            zip = new ZipArchive(stream);
            foreach (var entry in zip.Entries)
                entries[entry.FullName] = entry;
        }
        catch (InvalidDataException fault)
        {
            stream.Dispose();
            throw new InvalidDataException($"{file} is not a pack: {fault.Message}", fault);
        }
    }

    public override string Name { get; }

    public override IEnumerable<string> Paths => entries.Keys;

    public override bool Contains(string path) => entries.ContainsKey(path);

    public override byte[]? Read(string path) => entries.GetValueOrDefault(path)?.Read();

    /// <summary>Closes the file and leaves the pack empty. Assets already loaded from it stay good.</summary>
    public void Dispose()
    {
        entries.Clear();
        zip.Dispose();
    }
}
