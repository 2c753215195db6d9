/*
 * Brings the output folder in line with a list of cached assets while rewriting as little as it
 * can. The constructor takes the lock and loads the index of the last run; IsCurrent then tells
 * whether anything needs doing, and Write does it. Each output goes through Put, which compares
 * the key in the old index with the new one and notes the new key for the next index. Files that
 * got no key in this run are deleted, and the new index is written last.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>The builder's output folder: builtin/ and packs/. It is locked against other builders until disposed.</summary>
sealed class BuiltContent : IDisposable
{
    public static readonly string[] PackNames =
    [
        "atlas", "bg", "character", "data", "illust", "lobby", "scripts", "sounds", "tutorial", "spine", "uicharacter",
        "textures", "contents", "banner", "talk", "scout", "battle", "item", "fx", "story", "video", "screeneffect",
    ];

    const string ManifestPack = "manifest";
    const string Catalogue = "BundleData.json";
    const string StampKey = "stamp";
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);

    readonly string folder;
    readonly FileStream folderLock;

    /// <summary>What each output file was last made from.</summary>
    readonly Dictionary<string, string> before;
    /// <summary>
    /// Concurrent because Put fills it from parallel loops; it becomes the index that the next run
    /// loads as its "before".
    /// </summary>
    readonly ConcurrentDictionary<string, string> after = new();

    public BuiltContent(string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        folderLock = Lock(Path.Combine(folder, ".lock"));
        // Without an index nothing counts as known, so every output is written again.
        before = File.Exists(IndexFile) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(IndexFile))! : [];
    }

    string IndexFile => Path.Combine(folder, ".index.json");

    /// <summary>
    /// A matching stamp is not enough: a file that was listed but has since been removed also
    /// forces a build. The stamp's own entry is skipped because it names no file.
    /// </summary>
    public bool IsCurrent(string stamp) =>
        before.GetValueOrDefault(StampKey) == stamp && before.Keys.All(name => name == StampKey || File.Exists(Path.Combine(folder, name)));

    public void Write(IReadOnlyList<CachedAsset> assets, string stamp)
    {
        // Should this run be cut short, the next one must not trust files that were already replaced.
        File.Delete(IndexFile);
        // A lookup gives an empty sequence for a pack without assets, so each name in PackNames
        // still gets an archive, if only an empty one.
        var packs = assets.ToLookup(asset => asset.Item.Pack);
        Directory.CreateDirectory(Path.Combine(folder, ContentItem.BuiltIn));
        Parallel.ForEach(packs[ContentItem.BuiltIn], asset => Put(asset.Name, asset.Key, () => File.ReadAllBytes(asset.CacheFile)));
        // A pack's key is made from its assets' keys alone, so an unchanged pack is recognised
        // without reading its cache files or zipping them.
        Parallel.ForEach(PackNames, name => Put(
            $"packs/{name}",
            Fingerprint.Of(packs[name].Select(asset => asset.Key)),
            () => Archive.Of(packs[name].Select(asset => (asset.Item.Path, File.ReadAllBytes(asset.CacheFile))))));
        // Must follow the packs, as it reads them back from disk to hash and measure them.
        WriteCatalogue();

        // Removes outputs that this run did not produce. The lock file survives because
        // ContentFolder.Files passes over names that start with a dot.
        foreach (var (file, _) in ContentFolder.Files(folder).Where(file => !after.ContainsKey(file.Relative)))
            File.Delete(file);
        after[StampKey] = stamp;
        // Comes last, so an index exists only once the files it describes are in place.
        AtomicFile.Write(IndexFile, JsonSerializer.SerializeToUtf8Bytes(after));
    }

    public void Dispose() => folderLock.Dispose();

    void WriteCatalogue()
    {
        // AsOrdered keeps the order of PackNames despite the parallel reading, so equal packs give
        // an equal manifest and hash.
        var packs = PackNames.AsParallel().AsOrdered()
            .Select(name => (Name: name, Bytes: File.ReadAllBytes(Path.Combine(folder, "packs", name))))
            .Select(pack => (pack.Name, Hash: PackHash.Of(pack.Bytes), Size: (long)pack.Bytes.Length))
            .ToList();
        var manifest = Archive.Of([(PackManifest.AssetName, new PackManifest([.. packs.Select(pack => (pack.Name, pack.Hash))]).ToBytes())]);
        // The manifest holds the hash of each pack, so this one hash changes with any of them and
        // can serve as the key of both files below.
        var hash = PackHash.Of(manifest).ToString();
        var catalogue = new JsonObject
        {
            ["MANIFEST_NAME"] = ManifestPack,
            ["HASH"] = hash,
            ["BUNDLE_SIZE"] = new JsonObject(packs.Select(pack => KeyValuePair.Create(pack.Name, (JsonNode?)pack.Size))),
            ["TOTAL_SIZE"] = packs.Sum(pack => pack.Size),
        };
        Put($"packs/{ManifestPack}", hash, () => manifest);
        Put($"packs/{Catalogue}", hash, () => JsonSerializer.SerializeToUtf8Bytes(catalogue));
    }

    /// <summary>
    /// The bytes come as a function so that the costly work is done only if the key differs or the
    /// file is gone. The key is recorded either way, which also protects an untouched file from the
    /// clean-up in Write.
    /// </summary>
    void Put(string name, string key, Func<byte[]> bytes)
    {
        var file = Path.Combine(folder, name);
        if (before.GetValueOrDefault(name) != key || !File.Exists(file))
            AtomicFile.Write(file, bytes(), durable: false);
        after[name] = key;
    }

    /// <summary>
    /// Holding the file open with FileShare.None is the lock. Another builder's attempt fails with
    /// an IOException and is repeated every 100 ms; after LockPatience the filter no longer matches
    /// and the exception reaches the caller.
    /// </summary>
    static FileStream Lock(string file)
    {
        var giveUp = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(100);
            }
        }
    }
}
