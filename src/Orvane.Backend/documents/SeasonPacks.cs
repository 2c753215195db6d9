using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Backend;

/// <summary>
/// The packs as they are served. The season's events, draws and sales repeat: each window of theirs that has ended is moved on by
/// whole seasons to the one that holds now, and the scripts pack, the manifest and the catalogue are made again to match, so a
/// player sees a real season's dates that never lapse. While no window has ended, the built files are served as they are.
/// </summary>
sealed class SeasonPacks(BuiltContent content)
{
    const string Scripts = "scripts";
    const string Manifest = "manifest";
    const string Catalogue = "BundleData.json";
    const string ManifestEntry = "manifest.json";
    static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The tables whose windows repeat, and where a row keeps its window.</summary>
    static readonly (string Table, string? Within, string Start, string Finish)[] Windows =
    [
        ("EVENT_CALENDAR", "TIME", "START", "FINISH"),
        ("EVENT_INFO", "TIME", "START", "FINISH"),
        ("SALE_CALENDAR", null, "STDT", "EDDT"),
    ];

    readonly Lock gate = new();
    (string Key, Dictionary<string, byte[]> Files)? served;

    /// <param name="name">A plain file name.</param>
    public byte[]? PackFile(string name, long now) =>
        name is Scripts or Manifest or Catalogue && Rolled(now) is { } files ? files[name] : content.PackFile(name);

    Dictionary<string, byte[]>? Rolled(long now)
    {
        if (content.PackFile(Scripts) is not { } scripts || content.PackFile(Manifest) is not { } manifest
            || content.PackFile(Catalogue) is not { } catalogue)
            return null;

        var tables = new Dictionary<string, string>();
        var key = new StringBuilder(Hash(catalogue));
        using (var archive = new ZipArchive(new MemoryStream(scripts), ZipArchiveMode.Read))
        {
            foreach (var (table, within, startField, finishField) in Windows)
            {
                if (Read(archive, $"Scripts/{table}.json") is not JsonArray rows)
                    continue;

                var moved = false;
                foreach (var window in rows.Select(row => within is null ? row : row?[within]).OfType<JsonObject>())
                {
                    var (start, finish) = (window.Get(startField).AsLong(), window.Get(finishField).AsLong());
                    var (rolledStart, rolledFinish) = SeasonWindows.Roll(start, finish, now);
                    if (rolledStart == start && rolledFinish == finish)
                        continue;

                    (window[startField], window[finishField], moved) = (rolledStart, rolledFinish, true);
                    key.Append($" {rolledStart}");
                }
                if (moved)
                    tables[$"Scripts/{table}.json"] = rows.ToJsonString();
            }
        }
        if (tables.Count == 0)
            return null;

        lock (gate)
        {
            if (served is { } last && last.Key == key.ToString())
                return last.Files;

            var files = Remake(scripts, manifest, catalogue, tables);
            served = (key.ToString(), files);
            return files;
        }
    }

    /// <summary>The scripts pack with the given tables replaced, and a manifest and a catalogue that list it.</summary>
    static Dictionary<string, byte[]> Remake(byte[] scripts, byte[] manifest, byte[] catalogue, Dictionary<string, string> tables)
    {
        using var built = new ZipArchive(new MemoryStream(scripts), ZipArchiveMode.Read);
        var newScripts = Zip(built.Entries.Select(entry =>
            (entry.FullName, tables.TryGetValue(entry.FullName, out var text) ? Encoding.UTF8.GetBytes(text) : Bytes(entry))));

        using var builtManifest = new ZipArchive(new MemoryStream(manifest), ZipArchiveMode.Read);
        var list = Read(builtManifest, ManifestEntry)!.AsObject();
        list[Scripts] = Hash(newScripts);
        var newManifest = Zip([(ManifestEntry, Encoding.UTF8.GetBytes(list.ToJsonString()))]);

        var index = JsonNode.Parse(catalogue)!.AsObject();
        index["HASH"] = Hash(newManifest);
        var sizes = index["BUNDLE_SIZE"]!.AsObject();
        sizes[Scripts] = newScripts.Length;
        index["TOTAL_SIZE"] = sizes.Sum(size => size.Value.AsLong());
        return new() { [Scripts] = newScripts, [Manifest] = newManifest, [Catalogue] = Encoding.UTF8.GetBytes(index.ToJsonString()) };
    }

    /// <summary>What the game checks a pack by: the first 128 bits of its SHA-256, in hex.</summary>
    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));

    static JsonNode? Read(ZipArchive archive, string name) =>
        archive.GetEntry(name) is { } entry ? JsonNode.Parse(Bytes(entry)) : null;

    static byte[] Bytes(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
