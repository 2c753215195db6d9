namespace Orvane.Content;

/// <summary>Where a drawing ships, as told by where it lies.</summary>
public sealed record ArtPlace(string File, string Pack, string Folder)
{
    const string AtlasSuffix = ".atlas";

    /// <summary>"Atlas/Item" for a sheet in Atlas/Item.atlas/; null for a loose picture.</summary>
    public string? Atlas => Folder.EndsWith(AtlasSuffix, StringComparison.Ordinal) ? Folder[..^AtlasSuffix.Length] : null;

    public static IEnumerable<ArtPlace> All(ArtLibrary library) =>
        from file in ArtLibrary.SvgFiles(library.Folder)
        let folders = Path.GetRelativePath(library.Folder, file).Split(Path.DirectorySeparatorChar)[..^1]
        where folders.Length > 0 && folders[0] != ArtLibrary.PartsFolder
        select new ArtPlace(file, folders[0], string.Join('/', folders[1..]));
}
