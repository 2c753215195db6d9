namespace Orvane.Game;

/// <summary>A job that gets one version of a pack through the cache.</summary>
public abstract class BundlePacket : BasedPacket
{
    protected readonly string m_BundleName;

    /// <summary>0 asks for no check beyond the content hash, which the cache makes of every pack.</summary>
    protected uint m_CRC;
    protected PackHash m_Hash;
    protected bool m_IsAutoRelease = true;

    protected BundlePacket(string bundleName, string url, PackHash hash, bool isAutoRelease)
    {
        (m_BundleName, m_Hash, m_IsAutoRelease) = (bundleName, hash, isAutoRelease);
        SetPath(url);
    }

    public void SetCRC(uint crc) => m_CRC = crc;

    public void SetHash(PackHash hash) => m_Hash = hash;

    /// <summary>True lets the pack go as soon as it is in the cache, and the result carries none.</summary>
    public void SetBundleAutoRelease(bool isAutoRelease) => m_IsAutoRelease = isAutoRelease;

    public string GetBundleName() => m_BundleName;

    public override Steps Execute(Action callback)
    {
        var request = PackCache.Current.Request(m_BundleName, m_Hash, GetPath());
        while (!request.IsDone)
        {
            yield return Wait.Frame;
            InvokeProgress(request.Progress);
        }

        var pack = request.Pack;
        if (pack is null)
            Log.Info($"The pack {m_BundleName} could not be had: {request.Error}");
        else if (m_IsAutoRelease)
        {
            pack.Dispose();
            pack = null;
        }

        End(request.Pack is null, pack, request.Progress, callback);
    }

    /// <summary>
    /// Gets the pack from those that came with the game, the address read beside them, and hands it to the callback alone: the queue
    /// and the job's own result hear nothing of it.
    /// </summary>
    public Steps Execute(Action<bool, string, Pack?> callback)
    {
        var request = PackCache.Current.Request(m_BundleName, m_Hash, PackCache.Current.ShippedAddress + GetPath());
        while (!request.IsDone)
            yield return Wait.Frame;

        callback(request.Pack is null, m_BundleName, request.Pack);
    }

    protected abstract void End(bool isError, Pack? pack, float progress, Action callback);
}
