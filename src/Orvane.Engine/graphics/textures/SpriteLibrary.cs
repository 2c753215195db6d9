/*
 * Resolves a sprite name to the first atlas that has it, trying the built-in source before the
 * mounted ones and each source's atlases in sorted path order, and remembers hits and path lists
 * for later calls.
 */
namespace Orvane.Engine;

/// <summary>Finds a sprite by name alone, in whichever built-in or mounted atlas has it.</summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, AtlasSprite> found = [];
    readonly Dictionary<AssetSource, string[]> atlasPaths = [];

    public static SpriteLibrary Current => World.Current.Service<SpriteLibrary>();

    public AtlasSprite? Find(string name)
    {
        if (found.TryGetValue(name, out var known))
            return known;

        foreach (var source in Assets.Mounted.Prepend(Assets.BuiltIn))
        {
            if (!atlasPaths.TryGetValue(source, out var paths))
                atlasPaths[source] = paths = [.. source.Paths.Where(p => p.StartsWith("Atlas/", StringComparison.OrdinalIgnoreCase)).Order()];
            foreach (var path in paths)
            {
                if (source.TryLoad<Atlas>(path)?.Find(name) is { } sprite)
                    return found[name] = sprite;
            }
        }

        // A miss is not remembered, so the name can still be found once another source is mounted.
        return null;
    }
}
