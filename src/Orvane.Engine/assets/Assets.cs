namespace Orvane.Engine;

/// <summary>The current world's assets: those built in, and the packs that have been mounted.</summary>
public static class Assets
{
    public static AssetSource BuiltIn => World.Current.Host.BuiltIn;

    public static IReadOnlyList<AssetSource> Mounted => Packs;

    static List<AssetSource> Packs => World.Current.Service<MountedPacks>().Sources;

    /// <summary>Makes a pack's assets available to templates. It replaces a mounted pack of the same name.</summary>
    public static void Mount(AssetSource pack)
    {
        Unmount(pack.Name);
        Packs.Add(pack);
    }

    public static void Unmount(string name) => Packs.RemoveAll(pack => pack.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static AssetSource? Pack(string name) => Packs.Find(pack => pack.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>From wherever it is, built-in resources first. A missing asset gives null and a warning.</summary>
    public static T? Load<T>(string path) where T : class, IAsset<T> => SourceOf<T>(path).Load<T>(path);

    public static T? TryLoad<T>(string path) where T : class, IAsset<T> => SourceOf<T>(path).TryLoad<T>(path);

    public static void ReleaseUnused() => World.Current.Service<DecodedTextures>().ReleaseUnused(World.Current);

    static AssetSource SourceOf<T>(string path) where T : class, IAsset<T> =>
        BuiltIn.Has<T>(path) ? BuiltIn : Packs.Find(pack => pack.Has<T>(path)) ?? BuiltIn;

    sealed class MountedPacks
    {
        public List<AssetSource> Sources { get; } = [];
    }
}
