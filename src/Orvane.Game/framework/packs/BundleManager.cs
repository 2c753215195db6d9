/*
 * Brings packs from an address into the cache and mounts them, in stages the caller starts. After
 * Initialization, ReqBundleData fetches the catalogue, then the manifest pack it names, and
 * ResManifest sorts the listed packs into downloads and loads. ReqBundleDownload queues the first
 * list, and each finished download adds a load job. ReqBundleLoad queues the second, and each
 * loaded pack is mounted and held in m_DicBundle until Unload. An error at any stage ends in
 * ResError.
 */
using System.Text;

namespace Orvane.Game;

/// <summary>The catalogue of one pack version.</summary>
public sealed class BundleJsonData
{
    public string MANIFEST_NAME = "";
    public string HASH = "";
    public Dictionary<string, double> BUNDLE_SIZE = [];
    public double TOTAL_SIZE;
}

/// <summary>Keeps the device's packs in step with the server: checks them, downloads what is missing or changed, and loads them.</summary>
public sealed class BundleManager : SingletonGameObject<BundleManager>
{
    public const string kCATALOGUE = "BundleData.json";
    /// <summary>
    /// The catalogue's sizes are divided by this, so 3145728 comes out as 3.
    /// </summary>
    const double kMEGABYTE = 1 << 20;

    BundleJsonData m_BundleData = new();
    /// <summary>
    /// Null after an error, so later reports go nowhere until ReqBundleData sets it again.
    /// </summary>
    Action<kRESULT_TYPE>? m_Result;
    int m_BundleVersion;
    string m_URL = "";
    /// <summary>
    /// True keeps packs that are already cached off the load list; freshly downloaded ones still
    /// join it.
    /// </summary>
    bool m_IsOnlyNoneCacheBundle;
    readonly List<BundleDownloadPacket> m_DownloadPacket = [];
    readonly List<BundleLoadPacket> m_LoadPacket = [];
    readonly Dictionary<string, Pack> m_DicBundle = [];

    /// <summary>None: nothing to download, some to load. ProceedToTheNext: one job has finished.</summary>
    public enum kRESULT_TYPE { None, NeedToAll, NeedToPart, ProceedToTheNext, AlreadyAllExist, Error }

    static PackCache Cache => PackCache.Current;

    /// <param name="isServer">False reads the packs that came with the game.</param>
    public void Initialization(int bundleVersion, bool isServer, string url)
    {
        if (isServer && url == "")
        {
            // Neither field is set on this path, so an earlier version and address stay in force.
            Log.Error("[ BundleManager]::Initialization ] Empty URL");
            return;
        }

        (m_BundleVersion, m_URL) = (bundleVersion, isServer ? $"{url.AppendLastSlash()}AOS/{bundleVersion}/" : Cache.ShippedAddress);
    }

    /// <summary>Starts a check. Its result, and those of the downloads and loads that follow, go to the callback until one is an error.</summary>
    public void ReqBundleData(string fileName, bool onlyNonCacheBundle, Action<kRESULT_TYPE> callback)
    {
        (m_IsOnlyNoneCacheBundle, m_Result) = (onlyNonCacheBundle, callback);
        var job = new BytesPacket(ResBundleData);
        job.SetPath(m_URL + fileName);
        PacketManager.Instance.AddPacket(job);
    }

    public void ReqBundleDownload(BasedPacket.OnProgressHandler? progress)
    {
        // The filter does work: Unload unmounts and disposes a loaded pack and returns true only
        // for those, so only they are cleared from the cache before their new version is fetched.
        foreach (var name in m_DownloadPacket.Select(job => job.GetBundleName()).Where(Unload))
            Cache.Clear(name);
        Queue(m_DownloadPacket, progress);
    }

    public void ReqBundleLoad(BasedPacket.OnProgressHandler? progress) => Queue(m_LoadPacket, progress);

    /// <summary>
    /// A check adds to the list without emptying it, so entries still waiting from an earlier check
    /// count towards the next result.
    /// </summary>
    public void ResetDownloadPacket() => m_DownloadPacket.Clear();

    public void ResetLoadPacket() => m_LoadPacket.Clear();

    /// <summary>
    /// Falls to 0 once ReqBundleDownload has queued the jobs, so read counts and sizes before that.
    /// </summary>
    public int GetDownloadPacketCount() => m_DownloadPacket.Count;

    public int GetLoadPacketCount() => m_LoadPacket.Count;

    /// <summary>In megabytes.</summary>
    public double GetDownloadSize() => m_DownloadPacket.Sum(SizeOf) / kMEGABYTE;

    public string GetDownloadSizeToString() => $"{GetDownloadSize():f2}";

    public int[] GetDownloadSizes() => [.. m_DownloadPacket.Select(job => (int)SizeOf(job))];

    /// <summary>
    /// The enum name is lowered before an exact comparison, so a pack's listed name must be in
    /// lower case to match.
    /// </summary>
    public void RemoveDownloadBundle(kBUNDLE bundle) => m_DownloadPacket.RemoveAll(job => job.GetBundleName() == bundle.ToString().ToLowerInvariant());

    /// <summary>
    /// From a loaded pack: every pack that is loaded is mounted, and the headless tools mount the built packs without a check. A missing
    /// asset is warned of unless it is asked for quietly.
    /// </summary>
    public T? LoadBundleObject<T>(string bundleName, string fileName, bool isQuiet = false) where T : class, IAsset<T> =>
        Assets.Pack(bundleName) is { } pack ? isQuiet ? pack.TryLoad<T>(fileName) : pack.Load<T>(fileName) : null;

    public void CachingBundleInfo(int ver, string fileName, string content) =>
        AtomicFile.Write(Path.Combine(InfoFolder(ver), fileName), Encoding.UTF8.GetBytes(content), durable: false);

    /// <summary>
    /// A missing file and an empty one both give an empty string.
    /// </summary>
    public string GetCachingBundleInfo(int ver, string fileName) => Path.Combine(InfoFolder(ver), fileName) is var file && File.Exists(file) ? File.ReadAllText(file) : "";

    public void ClearCache(int ver)
    {
        // Version 0 is left alone, whether or not it has a folder.
        if (ver != 0 && Directory.Exists(InfoFolder(ver)))
            Directory.Delete(InfoFolder(ver), recursive: true);
    }

    public Steps LoadStreamingAssets(string fileName, Action<string> callback)
    {
        // This job stays out of the PacketManager queue: the caller runs the returned steps.
        var job = new TextPacket((_, text) => callback(text));
        job.SetPath(Cache.ShippedAddress + fileName);
        return job.Execute(job.DisposePacket);
    }

    public void ResError()
    {
        // Cleared before the call, so a callback that starts a new check keeps the callback it has
        // just set.
        var result = m_Result;
        m_Result = null;
        result?.Invoke(kRESULT_TYPE.Error);
    }

    public override void DisposeObject()
    {
        (m_BundleData, m_Result) = (new(), null);
        m_DownloadPacket.ForEach(job => job.DisposePacket());
        m_LoadPacket.ForEach(job => job.DisposePacket());
        ResetDownloadPacket();
        ResetLoadPacket();
        // The names are copied first, because Unload removes entries from the dictionary during
        // the walk.
        m_DicBundle.Keys.ToList().ForEach(name => Unload(name));
        base.DisposeObject();
    }

    static string InfoFolder(int ver) => Path.Combine(Device.ProfileFolder, Json.Key(ver));

    static void Queue<T>(List<T> jobs, BasedPacket.OnProgressHandler? progress) where T : BundlePacket
    {
        // Called by its class name because the list's own Reverse turns the list in place and
        // returns nothing.
        foreach (var job in Enumerable.Reverse(jobs))
        {
            job.SetProgressCallback(progress);
            PacketManager.Instance.AddPacket(job);
        }

        jobs.Clear();
    }

    /// <summary>
    /// A pack the catalogue gives no size for counts as 0.
    /// </summary>
    double SizeOf(BundleDownloadPacket job) => m_BundleData.BUNDLE_SIZE.GetValueOrDefault(job.GetBundleName());

    bool Unload(string name)
    {
        if (!m_DicBundle.Remove(name, out var pack))
            return false;

        // Unmounted before it is disposed, so no lookup finds a closed pack.
        Assets.Unmount(name);
        pack.Dispose();
        return true;
    }

    void ResBundleData(string error, byte[]? bytes)
    {
        if (error != "")
        {
            ResError();
            return;
        }

        var catalogue = Json.Parse(Encoding.UTF8.GetString(bytes ?? []));
        m_BundleData = RecordJson.Read<BundleJsonData>(catalogue);
        var name = m_BundleData.MANIFEST_NAME;
        // The name becomes part of a path and an address, so anything but a plain file name ends
        // the check, as does an unreadable hash.
        if (!name.IsPlainFileName() || !PackHash.TryParse(m_BundleData.HASH, out var hash))
        {
            ResError();
            return;
        }

        // Keyed by pack name; a name given twice would throw here.
        m_BundleData.BUNDLE_SIZE = catalogue.Get("BUNDLE_SIZE").Members().ToDictionary(size => size.Key, size => size.Value.AsDouble());
        CachingBundleInfo(m_BundleVersion, name, m_URL + name);
        // Not released automatically, because ResManifest has to read the pack list out of the
        // opened pack.
        PacketManager.Instance.AddPacket(new BundleDownloadPacket(name, m_URL + name, hash, isAutoRelease: false, ResManifest));
    }

    void ResManifest(bool isError, string bundleName, string url, PackHash manifestHash, Pack? pack)
    {
        // The list is read before the pack is disposed. A failure, a missing pack and a pack
        // without a manifest all give null.
        var packs = isError || pack is null ? null : PackManifest.From(pack)?.Packs;
        pack?.Dispose();
        if (packs is null || !packs.All(listed => listed.Name.IsPlainFileName()))
        {
            ResError();
            return;
        }

        foreach (var (name, hash) in packs)
        {
            // The hash counts as well as the name, so a changed pack is downloaded again. One that
            // is cached and already loaded joins neither list.
            if (!Cache.Contains(name, hash))
                m_DownloadPacket.Add(new BundleDownloadPacket(name, m_URL + name, hash, isAutoRelease: true, ResBundleDownload));
            else if (!m_IsOnlyNoneCacheBundle && !m_DicBundle.ContainsKey(name))
                m_LoadPacket.Add(new BundleLoadPacket(name, m_URL + name, hash, isAutoRelease: false, ResBundleLoad));
        }

        // With five packs listed and both lists empty beforehand, five missing give NeedToAll and
        // two give NeedToPart. With none missing, three to load give None, and nothing to load
        // gives AlreadyAllExist.
        m_Result?.Invoke(m_DownloadPacket.Count > 0
            ? m_DownloadPacket.Count == packs.Count ? kRESULT_TYPE.NeedToAll : kRESULT_TYPE.NeedToPart
            : m_LoadPacket.Count == 0 ? kRESULT_TYPE.AlreadyAllExist : kRESULT_TYPE.None);
    }

    void ResBundleDownload(bool isError, string bundleName, string url, PackHash hash, Pack? pack)
    {
        // Added before the report, so the callback already sees it in GetLoadPacketCount.
        if (!isError)
            m_LoadPacket.Add(new BundleLoadPacket(bundleName, url, hash, isAutoRelease: false, ResBundleLoad));
        Report(isError, bundleName);
    }

    /// <summary>A load that succeeds without a pack is a failure too.</summary>
    void ResBundleLoad(bool isError, string bundleName, Pack? pack)
    {
        if (!isError && pack is not null)
            Assets.Mount(m_DicBundle[bundleName] = pack);
        Report(isError || pack is null, bundleName);
    }

    /// <summary>A pack that failed is forgotten by the cache, so that the next start fetches it afresh.</summary>
    void Report(bool isError, string bundleName)
    {
        if (!isError)
        {
            m_Result?.Invoke(kRESULT_TYPE.ProceedToTheNext);
            return;
        }

        // Cleared before the error is reported, so a check started from the callback already finds
        // the pack missing.
        if (bundleName != "")
            Cache.Clear(bundleName);
        ResError();
    }
}
