using System.Collections.Concurrent;

namespace Orvane.Content;

/// <param name="Made">How many assets had to be made anew.</param>
public sealed record BuildResult(int Made, IReadOnlyList<string> Faults);

/// <summary>
/// Builds content/ into built-in resources and packs. Every asset is kept in the cache under a hash of all that it was made from,
/// so checkouts can share one cache and switching branches makes nothing twice.
/// </summary>
public sealed class ContentBuilder(string root, string output, string cache)
{
    const string CacheVariable = "ORVANE_CONTENT_CACHE";

    readonly ConcurrentDictionary<string, string> inputHashes = new();
    readonly ConcurrentBag<string> faults = [];
    int made;

    public static ContentBuilder ForRepository() => new(
        Repository.Content,
        Repository.BuiltContent,
        Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } shared ? shared : Path.Combine(Repository.Artifacts, "content-cache"));

    /// <summary>Builds with every source of this assembly, prints the outcome and gives the exit code.</summary>
    public int Run()
    {
        var result = Build(Discovery.All<IContentSource>());
        foreach (var fault in result.Faults)
            Console.Error.WriteLine($"error: {fault}");
        Console.WriteLine($"content: {result.Made} assets made, {result.Faults.Count} faults");
        return result.Faults.Count == 0 ? 0 : 1;
    }

    public BuildResult Build(IReadOnlyList<IContentSource> sources)
    {
        using var built = new BuiltContent(output);
        var stamp = Stamp();
        if (built.IsCurrent(stamp))
            return new BuildResult(0, []);

        var assets = List(sources);
        Parallel.ForEach(Partitioner.Create(assets, EnumerablePartitionerOptions.NoBuffering), Make);
        built.Write([.. assets.Where(asset => File.Exists(asset.CacheFile))], faults.IsEmpty ? stamp : "");
        return new BuildResult(made, [.. faults.Distinct().Order(StringComparer.Ordinal)]);
    }

    /// <summary>Changes when any file or the builder does, and costs no reading.</summary>
    string Stamp() => Fingerprint.Of(ContentFolder.Files(root)
        .Select(file => new FileInfo(file.File))
        .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
        .Append(typeof(ContentBuilder).Module.ModuleVersionId.ToString()));

    List<CachedAsset> List(IReadOnlyList<IContentSource> sources)
    {
        var code = new SourceCode();
        var lists = sources.AsParallel().AsOrdered().Select(source => List(source, code.FingerprintOf(source.GetType())));
        var assets = new List<CachedAsset>();
        foreach (var same in lists.SelectMany(list => list).AsSequential().GroupBy(asset => asset.Name, StringComparer.OrdinalIgnoreCase))
        {
            assets.Add(same.First());
            if (same.Count() > 1)
                faults.Add($"{same.Key} is made more than once, from {string.Join(" and ", same.Select(asset => asset.Origin))}");
        }
        return assets;
    }

    List<CachedAsset> List(IContentSource source, string code)
    {
        var assets = new List<CachedAsset>();
        Guard(source.GetType().Name, () => assets.AddRange(source.Items(root).Select(item => Address(item, code))));
        return assets;
    }

    CachedAsset Address(ContentItem item, string code)
    {
        if (item.Pack != ContentItem.BuiltIn && !BuiltContent.PackNames.Contains(item.Pack))
            throw new ContentException(item.Inputs.FirstOrDefault() ?? item.Path, 0, $"there is no pack named '{item.Pack}'");
        var key = Fingerprint.Of([code, item.Pack, item.Path, .. item.Inputs.Select(input => inputHashes.GetOrAdd(input, HashInput))]);
        return new CachedAsset(item, key, Path.Combine(cache, key[..2], key));
    }

    string HashInput(string file) => $"{ContentFolder.Relative(root, file)} {Fingerprint.Of(File.ReadAllBytes(file))}";

    void Make(CachedAsset asset)
    {
        if (File.Exists(asset.CacheFile))
            return;
        Guard($"{asset.Origin} ({asset.Name})", () =>
        {
            AtomicFile.Write(asset.CacheFile, asset.Item.Build(), durable: false);
            Interlocked.Increment(ref made);
        });
    }

    /// <summary>One broken file must not hide the faults of the others.</summary>
    void Guard(string origin, Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
        }
        catch (Exception fault)
        {
            faults.Add($"{origin}: {fault.Message}{Environment.NewLine}{fault.StackTrace}");
        }
    }
}
