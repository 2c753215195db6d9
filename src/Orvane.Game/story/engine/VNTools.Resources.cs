namespace Orvane.Game;

public static partial class VNTools
{
    public enum kRESOURCE_PATH { AseetBundle, ResourcesFolder }

    /// <summary>Where story content is loaded from.</summary>
    public static kRESOURCE_PATH ResourcePath
    {
        get => World.Current.Service<ResourceChoice>().Path;
        set => World.Current.Service<ResourceChoice>().Path = value;
    }

    /// <summary>From that pack, or from the built-in resources when <see cref="ResourcePath"/> says so.</summary>
    public static T? Load<T>(string bundleName, string path) where T : class, IAsset<T> => ResourcePath == kRESOURCE_PATH.ResourcesFolder
        ? ResourceManager.Instance.LoadResource<T>(path)
        : ResourceManager.Instance.LoadBundle<T>(bundleName, path, T.Extension);

    sealed class ResourceChoice
    {
        public kRESOURCE_PATH Path { get; set; }
    }
}
