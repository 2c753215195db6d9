namespace Orvane.Engine;

/// <summary>
/// The packs kept on this device, as FOLDER/name/hash. Nothing enters it that does not match its hash, and a file that has changed since
/// it was last found to match is checked again before it is opened: each has a stamp beside it of its length and time of writing then.
/// </summary>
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
        Stamp(name, hash);
    }

    /// <summary>
    /// A cached pack this small, such as the tables or the story's scripts, is checked against its hash every time it is opened: that
    /// takes well under a millisecond, and a damaged copy whose length and write time were kept would have the game read empty tables.
    /// </summary>
    const long AlwaysCheckedBytes = 1 << 20;

    /// <summary>True when the cached file may be opened without reading it through: it is as it was when it last matched its hash,
    /// and too large to check at every opening.</summary>
    internal bool IsTrusted(string name, PackHash hash)
    {
        try
        {
            return new FileInfo(FileOf(name, hash)).Length > AlwaysCheckedBytes && IsStamped(name, hash);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when the cached file is as it was when it last matched its hash.</summary>
    internal bool IsStamped(string name, PackHash hash)
    {
        try
        {
            return File.Exists(StampOf(name, hash)) && File.ReadAllText(StampOf(name, hash)) == StampText(FileOf(name, hash));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Reads the whole cached file: true when it matches its hash, which it is then stamped with. Safe on any thread.</summary>
    internal bool Verify(string name, PackHash hash)
    {
        if (PackHash.Of(File.ReadAllBytes(FileOf(name, hash))) != hash)
            return false;
        if (!IsStamped(name, hash))
            Stamp(name, hash);
        return true;
    }

    /// <summary>Records that the cached file matches its hash as it now is. For a file that is known to, such as a built pack.</summary>
    public void Stamp(string name, PackHash hash) => AtomicFile.Write(StampOf(name, hash), System.Text.Encoding.ASCII.GetBytes(StampText(FileOf(name, hash))));

    string StampOf(string name, PackHash hash) => FileOf(name, hash) + ".stamp";

    static string StampText(string file)
    {
        var info = new FileInfo(file);
        return $"{info.Length} {info.LastWriteTimeUtc.Ticks}";
    }

    /// <summary>Names come from the server and must not lead out of the cache.</summary>
    static bool IsPlainName(string name) => name is [not '.', ..] && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
