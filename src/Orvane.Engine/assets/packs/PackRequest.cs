namespace Orvane.Engine;

/// <summary>A pack on its way from the cache or the server. Poll it from a routine: it ends in a later frame, with a pack or an error.</summary>
public sealed class PackRequest
{
    readonly World world = World.Current;
    readonly PackCache cache;
    readonly string name;
    readonly PackHash hash;
    readonly string url;
    Download? download;

    internal PackRequest(PackCache cache, string name, PackHash hash, string url)
    {
        (this.cache, this.name, this.hash, this.url) = (cache, name, hash, url);
        world.Post(Begin);
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Pack is null ? download?.Progress ?? 0 : 1;

    public bool IsDone => Pack is not null || Error is not null;

    /// <summary>Dispose it to unload it; the end of the world does so too.</summary>
    public Pack? Pack { get; private set; }

    public string? Error { get; private set; }

    void Begin()
    {
        if (!cache.Contains(name, hash))
            Fetch();
        else if (cache.IsTrusted(name, hash))
            OpenOrFetch();
        else
            world.When(Task.Run(() => cache.Verify(name, hash)), OpenOrFetch, _ => OpenOrFetch(false));
    }

    void OpenOrFetch(bool isIntact = true)
    {
        if ((isIntact ? TryOpen() : "it does not match its hash") is { } unusable)
        {
            Log.Warning($"Fetching {name} again: {unusable}");
            Fetch();
        }
    }

    void Fetch() => download = new Download(url, Store);

    void Store(Download ended)
    {
        if (ended.Bytes is not { } bytes)
        {
            Error = ended.Error;
            return;
        }
        world.When(
            Task.Run(() => cache.Commit(name, hash, bytes)),
            stored => Error = stored.Exception is { } fault ? $"{url}: {fault.GetBaseException().Message}" : TryOpen());
    }

    /// <summary>Gives the reason when it fails.</summary>
    string? TryOpen()
    {
        try
        {
            Pack = cache.Open(name, hash);
            return null;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return fault.Message;
        }
    }
}
