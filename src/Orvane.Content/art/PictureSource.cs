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
