using Orvane.Game;

namespace Orvane.Dev;

/// <summary>One pack version found in the bucket, and whether it is ticked for removal.</summary>
public sealed class BaseS3VersionData
{
    public int VERSION;
    public bool CHECKED;
}

/// <summary>
/// Publishes the built Android packs to the bucket the game downloads them from, under "AOS/VERSION/NAME", lists the versions there,
/// and removes the ticked ones. Every failure fails the run; the counters of one that is unfinished never meet.
/// </summary>
public sealed class PackStorage(IObjectStore client, string bucketName, TextWriter log)
{
    public const string Platform = "AOS";

    readonly IObjectStore m_Client = client;
    public string m_BucketName = bucketName;

    /// <summary>The built Android packs; the content build writes the packs of its one platform straight into this folder.</summary>
    public string m_OutPutPath = "";
    public List<string> m_ListBucketName = [];
    public List<BaseS3VersionData> m_ListS3VersionData = [];
    public int m_UploadVersion;
    bool m_IsInit, m_IsS3DataLoad;
    int m_TargetProgressCount, m_CurrentProgressCount;

    public bool IsInit => m_IsInit;
    public bool IsS3DataLoad => m_IsS3DataLoad;
    public int TargetProgressCount => m_TargetProgressCount;
    public int CurrentProgressCount => m_CurrentProgressCount;

    /// <summary>Called after each answer, with the counters.</summary>
    public Action? Progressed { get; set; }

    public bool HasBucketName() => m_ListBucketName.Contains(m_BucketName);

    /// <summary>Allows a new initialization, which appends the bucket names again to the list it finds.</summary>
    public void ResetBool()
    {
        m_IsInit = m_IsS3DataLoad = false;
        m_UploadVersion = 0;
    }

    /// <summary>Lists the buckets, then the chosen bucket's versions. Once, until <see cref="ResetBool"/>.</summary>
    public async Task<bool> Initialization()
    {
        if (m_IsInit)
            return m_IsS3DataLoad && HasBucketName();
        m_IsInit = true;
        try
        {
            m_ListBucketName.AddRange(await m_Client.ListBucketsAsync());
        }
        catch (ObjectStoreException)
        {
            // Quietly: the bucket list stays unloaded.
            return false;
        }
        m_IsS3DataLoad = true;
        return await LoadBucketObject();
    }

    public async Task<bool> LoadBucketObject()
    {
        m_ListS3VersionData.Clear();
        if (!HasBucketName())
            return false;

        IReadOnlyList<string> keys;
        try
        {
            // The whole bucket: a key belongs to the packs only by its first part.
            keys = await m_Client.ListKeysAsync(m_BucketName);
        }
        catch (ObjectStoreException error)
        {
            log.WriteLine($"Error : {error.Message}");
            return false;
        }

        foreach (var key in keys)
        {
            var parts = key.Split('/');
            if (parts[0] == Platform && int.TryParse(parts.Length > 1 ? parts[1] : "", out var version) && m_ListS3VersionData.All(entry => entry.VERSION != version))
                m_ListS3VersionData.Add(new BaseS3VersionData { VERSION = version });
        }
        m_ListS3VersionData.Sort((a, b) => a.VERSION.CompareTo(b.VERSION));
        return true;
    }

    /// <summary>Posts every file of the packs folder, subfolders included, under its bare name.</summary>
    public async Task<bool> S3UploadBundle()
    {
        var files = Directory.EnumerateFiles(m_OutPutPath, "*.*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".meta", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        (m_TargetProgressCount, m_CurrentProgressCount) = (files.Count, 0);
        var failed = 0;
        foreach (var path in files)
        {
            try
            {
                await using var content = File.OpenRead(path);
                await m_Client.PutAsync(m_BucketName, Key(m_UploadVersion, path), content);
                log.WriteLine($"업로드 성공 : {path}");
            }
            catch (Exception error) when (error is ObjectStoreException or IOException)
            {
                log.WriteLine($"업로드 실패 : {path}");
                failed++;
            }
            m_CurrentProgressCount++;
            Progressed?.Invoke();
        }
        return failed == 0;
    }

    /// <summary>Deletes every object of each ticked version.</summary>
    public async Task<bool> S3RemoveBundle()
    {
        (m_TargetProgressCount, m_CurrentProgressCount) = (0, 0);
        var failed = 0;
        foreach (var entry in m_ListS3VersionData.Where(entry => entry.CHECKED).ToList())
        {
            // The final "/" keeps version 1 from taking version 10 with it.
            var prefix = $"{Platform}/{entry.VERSION}/";
            m_TargetProgressCount++;
            IReadOnlyList<string> keys;
            try
            {
                keys = await m_Client.ListKeysAsync(m_BucketName, prefix);
            }
            catch (ObjectStoreException)
            {
                // A listing that fails sends no delete and counts nothing: the counters never meet.
                failed++;
                continue;
            }

            try
            {
                await m_Client.DeleteAsync(m_BucketName, keys);
                log.WriteLine($"삭제 완료 : {prefix}");
            }
            catch (ObjectStoreException)
            {
                failed++;
            }
            m_CurrentProgressCount++;
            Progressed?.Invoke();
        }
        return failed == 0;
    }

    /// <summary>The file's own name, whichever separator its path uses.</summary>
    public static string Key(int version, string path) => $"{Platform}/{version}/{path.Replace('\\', '/').LastOfSlashString()}";
}
