namespace Orvane.Engine;

/// <summary>A set of files found by path, ignoring case: the built-in resources, or a pack. Each asset is decoded once.</summary>
public abstract class AssetSource
{
    readonly Dictionary<string, object> loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Task<object>> preparing = new(StringComparer.OrdinalIgnoreCase);

    public abstract string Name { get; }
    public abstract IEnumerable<string> Paths { get; }

    public abstract bool Contains(string path);

    /// <summary>Null when there is no such file.</summary>
    public abstract byte[]? Read(string path);

    /// <summary>A missing asset gives null and a warning.</summary>
    public T? Load<T>(string path) where T : class, IAsset<T>
    {
        if (!Has<T>(path))
            Log.Warning($"{Name} has no asset {path}");
        return TryLoad<T>(path);
    }

    /// <summary>For assets that may well be absent: gives null without a warning.</summary>
    public T? TryLoad<T>(string path) where T : class, IAsset<T>
    {
        path = WithExtension<T>(path);
        if (loaded.GetValueOrDefault(path) is T known)
            return known;

        try
        {
            var asset = TakePrepared<T>(path) ?? (Read(path) is { } bytes ? T.Decode(path, bytes) : null);
            if (asset is not (null or TextAsset))
                loaded[path] = asset;
            return asset;
        }
        catch (Exception e)
        {
            Log.Error($"{path} in {Name} cannot be read: {e.Message}", e);
            return null;
        }
    }

    public bool Has<T>(string path) where T : class, IAsset<T> => Contains(WithExtension<T>(path));

    /// <summary>
    /// Starts decoding an asset on another thread, where its first load would otherwise wait for the decoding. That load waits for it
    /// instead. The file is read here, on the calling thread, so that only the decoding runs elsewhere. Call it from the thread that loads.
    /// </summary>
    public void Prepare<T>(string path) where T : class, IAsset<T>
    {
        path = WithExtension<T>(path);
        if (loaded.ContainsKey(path) || preparing.ContainsKey(path) || Read(path) is not { } bytes)
            return;
        preparing[path] = Task.Run(object () => T.Decode(path, bytes));
    }

    /// <summary>A prepared asset, once its decoding has ended. One that failed there is decoded again, so that its fault is reported as usual.</summary>
    T? TakePrepared<T>(string path) where T : class, IAsset<T>
    {
        if (!preparing.Remove(path, out var decoding))
            return null;
        try
        {
            return Outcome.WaitForDecoding(decoding) as T;
        }
        catch (Exception)
        {
            return null;
        }
    }

    string WithExtension<T>(string path) where T : class, IAsset<T> =>
        Contains(path) ? path : path + (Contains(path + T.Extension) ? T.Extension : T.OtherExtension);
}

/// <summary>The files under a folder, as they were when it was opened.</summary>
public sealed class FolderSource : AssetSource
{
    readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);

    public FolderSource(string folder)
    {
        Name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        if (!Directory.Exists(folder))
            return;

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = file;
    }

    public override string Name { get; }
    public override IEnumerable<string> Paths => files.Keys;

    public override bool Contains(string path) => files.ContainsKey(path);

    public override byte[]? Read(string path) => files.TryGetValue(path, out var file) ? File.ReadAllBytes(file) : null;
}
