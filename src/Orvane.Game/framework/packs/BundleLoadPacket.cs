namespace Orvane.Game;

/// <summary>A failed load leaves the rest of the queue to run.</summary>
public sealed class BundleLoadPacket(string bundleName, string url, PackHash hash, bool isAutoRelease, BundleLoadPacket.OnResultHandler result)
    : BundlePacket(bundleName, url, hash, isAutoRelease)
{
    OnResultHandler? m_Result = result;

    public delegate void OnResultHandler(bool isError, string bundleName, Pack? pack);

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    /// <summary>The bar is told once more after the result, which may have moved on to the next count.</summary>
    protected override void End(bool isError, Pack? pack, float progress, Action callback)
    {
        World.Guard(() => m_Result?.Invoke(isError, m_BundleName, pack));
        if (!isError)
            InvokeProgress(progress);
        callback();
    }
}
