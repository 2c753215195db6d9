namespace Orvane.Game;

/// <summary>The one way to assets: built-in resources by path, and those of the loaded packs by pack, path and extension.</summary>
public sealed class ResourceManager : SingletonGameObject<ResourceManager>
{
    const string kJSON = ".json";

    public T? LoadResource<T>(string path) where T : class, IAsset<T> => Assets.BuiltIn.Load<T>(path);

    /// <summary>Null while the pack is not loaded; null and a warning when it lacks the asset.</summary>
    public T? LoadBundle<T>(string bundleName, string path, string extension) where T : class, IAsset<T> =>
        FromPack<T>(bundleName, path, extension, isQuiet: false);

    public T? LoadBundle<T>(kBUNDLE bundle, string path, string extension) where T : class, IAsset<T> => LoadBundle<T>(bundle.ToString(), path, extension);

    /// <summary>For an asset whose absence is an ordinary case: as <see cref="LoadBundle{T}(kBUNDLE, string, string)"/>, without the warning.</summary>
    public T? TryLoadBundle<T>(kBUNDLE bundle, string path, string extension) where T : class, IAsset<T> =>
        FromPack<T>(bundle.ToString(), path, extension, isQuiet: true);

    /// <summary>Starts decoding an asset of a loaded pack on another thread, for a load soon; see <see cref="AssetSource.Prepare{T}"/>.</summary>
    public void PrepareBundle<T>(kBUNDLE bundle, string path, string extension) where T : class, IAsset<T> =>
        Assets.Pack(bundle.ToString())?.Prepare<T>(AssetName(path, extension));

    public string? LoadBundleJson(string bundleName, string path) => Overridden(path) ?? LoadBundle<TextAsset>(bundleName, path, kJSON)?.Text;

    public string? LoadBundleJson(kBUNDLE bundle, string path) => LoadBundleJson(bundle.ToString(), path);

    public string? LoadResourceJson(string path) => Overridden(path) ?? LoadResource<TextAsset>(path)?.Text;

    /// <summary>Where a table's text could come from in place of its file. No such source is set up.</summary>
    public string GetGoogleSheetData(string path) => "";

    public Atlas? LoadBundleAtlas(kBUNDLE bundle, string filePath, string extension) => LoadBundle<Atlas>(bundle, filePath, extension);

    /// <summary>Reads a file that came with the game beside its packs, and hands over its text in a later frame.</summary>
    public void LoadStreamingAssetsToString(string path, Action<string>? callback)
    {
        if (callback is not null)
            StartRoutine(BundleManager.Instance.LoadStreamingAssets(path, callback));
    }

    static T? FromPack<T>(string bundleName, string path, string extension, bool isQuiet) where T : class, IAsset<T> =>
        AssetBundleSetting.Instance.m_BundleType is AssetBundleSetting.kBUNDLE_TYPE.Server or AssetBundleSetting.kBUNDLE_TYPE.Local
            or AssetBundleSetting.kBUNDLE_TYPE.None
            ? BundleManager.Instance.LoadBundleObject<T>(bundleName.ToLowerInvariant(), AssetName(path, extension), isQuiet)
            : null;

    static string AssetName(string path, string extension) => $"{AssetBundleSetting.Instance.m_BundleResourcePath}{path}{extension}";

    string? Overridden(string path) => AssetBundleSetting.Instance.m_SheetType switch
    {
        AssetBundleSetting.kSHEET_TYPE.Always => GetGoogleSheetData(path),
        AssetBundleSetting.kSHEET_TYPE.Possible when GetGoogleSheetData(path) is not "" and var text => text,
        _ => null,
    };
}
