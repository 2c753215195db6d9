namespace Orvane.Engine;

/// <summary>The packs kept on this device, as FOLDER/name/hash. Nothing enters it that does not match its hash.</summary>
/// <param name="shippedFolder">The catalogue and packs that came with the game.</param>
public sealed class PackCache(string folder, string shippedFolder) : IDisposable
{
    readonly List<Pack> opened = [];

    public static PackCache Current => World.Current.Require<PackCache>();

    /// <summary>The base address of the packs that came with the game, ending in "/". The world's HTTP client answers for it.</summary>
    public string ShippedAddress { get; } = new Uri(Path.TrimEndingDirectorySeparator(shippedFolder) + Path.DirectorySeparatorChar).AbsoluteUri;

    public bool Contains(string name, PackHash hash) => IsPlainName(name) && File.Exists(FileOf(name, hash));

    /// <summary>Opens the cached copy, fetching it first when there is none or it is unusable.</summary>
    public PackRequest Request(string name, PackHash hash, string url) => new(this, name, hash, url);

    /// <summary>Forgets every version of a pack.</summary>
    public void Clear(string name)
    {
        try
        {
            if (IsPlainName(name) && Directory.Exists(Path.Combine(folder, name)))
                Directory.Delete(Path.Combine(folder, name), recursive: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached pack {name} cannot be removed: {fault.Message}");
        }
    }

    public string FileOf(string name, PackHash hash) =>
        IsPlainName(name) ? Path.Combine(folder, name, hash.ToString()) : throw new InvalidDataException($"'{name}' is not a pack name");

    public void Dispose() => opened.ForEach(pack => pack.Dispose());

    internal Pack Open(string name, PackHash hash)
    {
        var pack = new Pack(name, FileOf(name, hash));
        opened.Add(pack);
        return pack;
    }

    /// <summary>Safe on any thread.</summary>
    internal void Commit(string name, PackHash hash, byte[] bytes)
    {
        if (PackHash.Of(bytes) != hash)
            throw new InvalidDataException("it does not match its hash");
        AtomicFile.Write(FileOf(name, hash), bytes);
    }

    /// <summary>Names come from the server and must not lead out of the cache.</summary>
    static bool IsPlainName(string name) => name is [not '.', ..] && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
