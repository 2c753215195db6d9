/*
 * Loads every picture, sound, video and atlas of the built-in source and the mounted packs, each
 * in a guard of its own, so that a broken asset becomes a fault and the rest are still tried.
 */
namespace Orvane.Dev;

/// <summary>Every picture, atlas, sound and video that ships can be opened.</summary>
sealed class AssetCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (var source in Assets.Mounted.Prepend(Assets.BuiltIn))
        {
            foreach (var path in source.Paths)
                context.Guard($"{source.Name}/{path}", () => Open(source, path));
        }
    }

    /// <summary>
    /// An .asset counts only under a folder whose name ends in Atlas; other paths give null, which
    /// is no fault.
    /// </summary>
    static object? Open(AssetSource source, string path) => Path.GetExtension(path) switch
    {
        ".png" => source.Load<Texture>(path),
        ".wav" or ".ogg" => source.Load<AudioClip>(path),
        ".mp4" => source.Load<VideoClip>(path),
        ".asset" when path.Contains("Atlas/", StringComparison.OrdinalIgnoreCase) => source.Load<Atlas>(path),
        _ => null,
    };
}
