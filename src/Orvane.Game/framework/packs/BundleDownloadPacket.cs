namespace Orvane.Game;

/// <summary>A failed download takes the rest of the queue with it.</summary>
public sealed class BundleDownloadPacket(string bundleName, string url, PackHash hash, bool isAutoRelease, BundleDownloadPacket.OnResultHandler result)
    : BundlePacket(bundleName, url, hash, isAutoRelease)
{
    OnResultHandler? m_Result = result;

    public delegate void OnResultHandler(bool isError, string bundleName, string url, PackHash hash, Pack? pack);

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    /// <summary>A failure reaches its result only once the queue is empty, without the address and hash it was asked for.</summary>
    protected override void End(bool isError, Pack? pack, float progress, Action callback)
    {
        if (isError)
        {
            PacketManager.Instance.ResDownloadError(() => World.Guard(() => m_Result?.Invoke(true, m_BundleName, "", default, null)));
            return;
        }

        World.Guard(() => m_Result?.Invoke(false, m_BundleName, GetPath(), m_Hash, pack));
        callback();
    }
}
