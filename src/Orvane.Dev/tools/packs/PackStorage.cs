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
    public const string kPLATFORM = "AOS";

    public List<string> m_ListBucketName = [];
    public List<BaseS3VersionData> m_ListS3VersionData = [];
    public int m_UploadVersion;
    public bool IsS3DataLoad { get; private set; }
    public int TargetProgressCount { get; private set; }
    public int CurrentProgressCount { get; private set; }

    /// <summary>Called after each answer, with the counters.</summary>
    public Action? Progressed { get; set; }

    public bool HasBucketName() => m_ListBucketName.Contains(bucketName);

    /// <summary>Lists the buckets, then the chosen bucket's versions.</summary>
    public async Task<bool> Initialization()
    {
        try
        {
            m_ListBucketName.AddRange(await client.ListBucketsAsync());
        }
        catch (ObjectStoreException)
        {
            // Quietly: the bucket list stays unloaded.
            return false;
        }
        IsS3DataLoad = true;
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
            keys = await client.ListKeysAsync(bucketName, kPLATFORM + "/");
        }
        catch (ObjectStoreException error)
        {
            log.WriteLine($"Error : {error.Message}");
            return false;
        }

        foreach (var key in keys)
        {
            var parts = key.Split('/');
            if (parts[0] == kPLATFORM && int.TryParse(parts.Length > 1 ? parts[1] : "", out var version) && m_ListS3VersionData.All(entry => entry.VERSION != version))
                m_ListS3VersionData.Add(new BaseS3VersionData { VERSION = version });
        }
        m_ListS3VersionData.Sort((a, b) => a.VERSION.CompareTo(b.VERSION));
        return true;
    }

    /// <summary>Posts every file of the packs folder, subfolders included, under its bare name.</summary>
    public async Task<bool> S3UploadBundle(string packsFolder)
    {
        var files = Directory.EnumerateFiles(packsFolder, "*.*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".meta", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        (TargetProgressCount, CurrentProgressCount) = (files.Count, 0);
        var failed = 0;
        foreach (var path in files)
        {
            try
            {
                await using var content = File.OpenRead(path);
                await client.PutAsync(bucketName, Key(m_UploadVersion, path), content);
                log.WriteLine($"업로드 성공 : {path}");
            }
            catch (Exception error) when (error is ObjectStoreException or IOException)
            {
                log.WriteLine($"업로드 실패 : {path}");
                failed++;
            }
            CurrentProgressCount++;
            Progressed?.Invoke();
        }
        return failed == 0;
    }

    /// <summary>Deletes every object of each ticked version.</summary>
    public async Task<bool> S3RemoveBundle()
    {
        (TargetProgressCount, CurrentProgressCount) = (0, 0);
        var failed = 0;
        foreach (var entry in m_ListS3VersionData.Where(entry => entry.CHECKED).ToList())
        {
            // The final "/" keeps version 1 from taking version 10 with it.
            var prefix = $"{kPLATFORM}/{entry.VERSION}/";
            TargetProgressCount++;
            IReadOnlyList<string> keys;
            try
            {
                keys = await client.ListKeysAsync(bucketName, prefix);
            }
            catch (ObjectStoreException)
            {
                // A listing that fails sends no delete and counts nothing: the counters never meet.
                failed++;
                continue;
            }

            try
            {
                await client.DeleteAsync(bucketName, keys);
                log.WriteLine($"삭제 완료 : {prefix}");
            }
            catch (ObjectStoreException)
            {
                failed++;
            }
            CurrentProgressCount++;
            Progressed?.Invoke();
        }
        return failed == 0;
    }

    /// <summary>The file's own name, whichever separator its path uses.</summary>
    public static string Key(int version, string path) => $"{kPLATFORM}/{version}/{path.Replace('\\', '/').LastOfSlashString()}";
}
