namespace Orvane.Dev;

/// <summary>An object store in a folder: a bucket is a subfolder and a key a path below it. The game server serves its "packs" bucket.</summary>
public sealed class FolderStore(string root) : IObjectStore
{
    /// <summary>The store inside a game server's profile, the one the server serves.</summary>
    public static string In(string profile) => Path.Combine(profile, "server", "store");

    public Task<IReadOnlyList<string>> ListBucketsAsync() => Task.FromResult<IReadOnlyList<string>>(
        Directory.Exists(root) ? [.. Directory.EnumerateDirectories(root).Select(Path.GetFileName).Order(StringComparer.Ordinal)!] : []);

    public Task<IReadOnlyList<string>> ListKeysAsync(string bucket, string prefix = "")
    {
        var folder = Bucket(bucket);
        IReadOnlyList<string> keys = Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
                .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)]
            : throw new ObjectStoreException($"There is no bucket {bucket}.");
        return Task.FromResult(keys);
    }

    public async Task PutAsync(string bucket, string key, Stream content)
    {
        var path = PathOf(bucket, key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var partial = path + ".partial";
        await using (var file = File.Create(partial))
            await content.CopyToAsync(file);
        File.Move(partial, path, overwrite: true);
    }

    public Task DeleteAsync(string bucket, IReadOnlyList<string> keys)
    {
        foreach (var key in keys)
            File.Delete(PathOf(bucket, key));
        return Task.CompletedTask;
    }

    public void Dispose() { }

    string Bucket(string bucket) => IsPlain(bucket) ? Path.Combine(root, bucket) : throw new ObjectStoreException($"{bucket} is no bucket name.");

    /// <summary>A key is plain names joined by "/": nothing reaches outside its bucket.</summary>
    string PathOf(string bucket, string key) => key.Split('/') is var parts && parts.All(IsPlain)
        ? Path.Combine([Bucket(bucket), .. parts])
        : throw new ObjectStoreException($"{key} is no object key.");

    static bool IsPlain(string name) => name is not ("" or "." or "..") && name.IndexOfAny(['\\', ':', '\0']) < 0 && !name.EndsWith(".partial", StringComparison.Ordinal);
}
