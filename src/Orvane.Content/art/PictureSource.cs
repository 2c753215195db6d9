namespace Orvane.Content;

/// <summary>content/art/PACK/PATH.svg becomes PATH.png in that pack; each symbol of a sheet becomes a picture in the sheet's folder.</summary>
public sealed class PictureSource : IContentSource
{
    public IEnumerable<ContentItem> Items(string root)
    {
        var library = new ArtLibrary(root);
        foreach (var place in ArtPlace.All(library))
        {
            var inputs = library.Inputs(place.File);
            foreach (var picture in library.Open(place.File).Pictures())
            {
                if (place.Atlas == null)
                    yield return Item(place.Pack, place.Folder, 1);

                // Some sprites are also shipped as pictures of their own.
                if (picture.Setting("loose")?.Split(' ') is [var pack, var folder, var zoom])
                    yield return Item(pack, folder, (float)SvgText.Number(zoom));

                ContentItem Item(string shippedIn, string under, float scale) =>
                    new(shippedIn, $"{under}/{picture.Name}.png".TrimStart('/'), inputs, () => library.Bytes(picture, scale));
            }
        }
    }
}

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
