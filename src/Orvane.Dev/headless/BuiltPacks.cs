/*
 * Opens the shipped packs straight from their folder, as listed by a manifest that is itself a
 * pack and is decoded once, on first use. MountAll mounts them in the current world, while Fill
 * places them in a PackCache.
 */
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>Short cuts to the built packs, past the game's own check and download.</summary>
public static class BuiltPacks
{
    static readonly Lazy<PackManifest> Manifest = new(() =>
    {
        using var pack = Open("manifest");
        return PackManifest.Decode(pack.Name, pack.Read(PackManifest.AssetName)!);
    });

    public static void MountAll()
    {
        var opened = World.Current.Service<OpenPacks>();
        foreach (var (name, _) in Manifest.Value.Packs)
        {
            // Listed before it is mounted, so that a pack whose mounting throws is still disposed
            // with the list.
            opened.Add(Open(name));
            Assets.Mount(opened[^1]);
        }
    }

    /// <summary>Links rather than copies, so that a hundred profiles cost no more than one.</summary>
    public static void Fill(PackCache cache)
    {
        foreach (var (name, hash) in Manifest.Value.Packs.Where(pack => !cache.Contains(pack.Name, pack.Hash)))
        {
            var cached = cache.FileOf(name, hash);
            Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
            // Windows gets a copy, because making symbolic links there commonly needs extra
            // rights.
            if (OperatingSystem.IsWindows())
                File.Copy(FileOf(name), cached);
            else
                File.CreateSymbolicLink(cached, FileOf(name));
            cache.Stamp(name, hash);
        }
    }

    static string FileOf(string name) => Path.Combine(ShippedContent.Packs, name);

    static Pack Open(string name) => new(name, FileOf(name));

    sealed class OpenPacks : List<Pack>, IDisposable
    {
        public void Dispose() => ForEach(pack => pack.Dispose());
    }
}
