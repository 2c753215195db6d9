/*
 * Fetches a pack by name and hash through PackCache and hands it to a result callback. Execute
 * waits frame by frame, passing progress on, then leaves it to End in which order the result and
 * the queue's callback are told. Downloads and loads differ only in how End treats a failure.
 */
namespace Orvane.Game;

/// <summary>A job that gets one version of a pack through the cache. Its result is the opened pack, or null on an error.</summary>
public abstract class BundlePacket : BasedPacket
{
    readonly string m_BundleName;
    Action<BundlePacket, Pack?>? m_Result;

    protected BundlePacket(string bundleName, string url, PackHash hash, Action<BundlePacket, Pack?> result)
    {
        (m_BundleName, Hash, m_Result) = (bundleName, hash, result);
        SetPath(url);
    }

    public PackHash Hash { get; }

    public string GetBundleName() => m_BundleName;

    public override Steps Execute(Action callback)
    {
        var request = PackCache.Current.Request(m_BundleName, Hash, GetPath());
        while (!request.IsDone)
        {
            // A request that is done at once skips the loop and reports no progress.
            yield return Wait.Frame;
            InvokeProgress(request.Progress);
        }

        if (request.Error is { } error)
            Log.Info($"The pack {m_BundleName} could not be had: {error}");
        // The result is looked up when the report runs, so a job disposed before then reports
        // nothing.
        End(request.Pack is null, () => World.Guard(() => m_Result?.Invoke(this, request.Pack)), callback);
    }

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    protected virtual void End(bool failed, Action report, Action callback)
    {
        report();
        callback();
    }
}

/// <summary>A failed download takes the rest of the queue with it.</summary>
public sealed class BundleDownloadPacket(string bundleName, string url, PackHash hash, Action<BundlePacket, Pack?> result)
    : BundlePacket(bundleName, url, hash, result)
{
    protected override void End(bool failed, Action report, Action callback)
    {
        // The queue's callback is not called here; ResDownloadError is given the report instead.
        if (failed)
            PacketManager.Instance.ResDownloadError(report);
        else
            base.End(failed, report, callback);
    }
}

/// <summary>
/// Keeps the base End, so a failed load reports null and still calls the queue's callback.
/// </summary>
public sealed class BundleLoadPacket(string bundleName, string url, PackHash hash, Action<BundlePacket, Pack?> result)
    : BundlePacket(bundleName, url, hash, result);
