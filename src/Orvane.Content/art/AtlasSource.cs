/*
 * Gathers small pictures into atlases, each an archive with the pictures and an index of their
 * scales and borders. SheetSprites lists the symbols of the sheets in .atlas folders; AtlasSource
 * asks each ISpriteSource for sprites and makes one item for each pair of pack and atlas. Listing
 * parses the sheets but draws nothing: drawing waits in each sprite's Build, which Pack starts
 * once the atlas itself is built.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>The symbols of every sheet in content/art/PACK/PATH.atlas/ are sprites of the atlas PATH.asset.</summary>
public sealed class SheetSprites : ISpriteSource
{
    public IEnumerable<AtlasSprite> Sprites(string root)
    {
        var library = new ArtLibrary(root);
        foreach (var place in ArtPlace.All(library).Where(place => place.Atlas != null))
        {
            var inputs = library.Inputs(place.File);
            foreach (var picture in library.Open(place.File).Pictures())
            {
                // Without a "scale" on the symbol or its sheet, a sprite is drawn at two pixels to
                // the design pixel.
                var scale = (float)SvgText.Number(picture.Setting("scale") ?? "2");
                int[]? border = picture.Setting("border") is { } sides ? [.. SvgText.Words(sides).Select(side => (int)SvgText.Number(side))] : null;
                yield return new AtlasSprite(place.Atlas!, picture.Name, inputs, () => library.Bytes(picture, scale), scale, border, place.Pack);
            }
        }
    }
}

/// <summary>Gathers the sprites of all <see cref="ISpriteSource"/>s into atlases.</summary>
public sealed class AtlasSource : IContentSource
{
    public IEnumerable<ContentItem> Items(string root) =>
        from source in Discovery.All<ISpriteSource>()
        from sprite in source.Sprites(root)
        group sprite by (sprite.Pack, sprite.Atlas) into atlas
        let inputs = atlas.SelectMany(sprite => sprite.Inputs).Distinct().Order(StringComparer.Ordinal).ToList()
        select new ContentItem(atlas.Key.Pack, atlas.Key.Atlas + ".asset", inputs, () => Pack(atlas));

    /// <summary>
    /// Sorting by name keeps the archive's order independent of the order in which sources were
    /// found. Names are checked before any drawing starts.
    /// </summary>
    static byte[] Pack(IEnumerable<AtlasSprite> unordered)
    {
        var sprites = unordered.OrderBy(sprite => sprite.Name, StringComparer.Ordinal).ToList();
        var index = new JsonObject();
        foreach (var sprite in sprites)
        {
            var entry = new JsonObject { ["scale"] = sprite.Scale };
            if (sprite.Border != null)
                entry["border"] = JsonSerializer.SerializeToNode(sprite.Border);
            if (!index.TryAdd(sprite.Name, entry))
                throw new ContentException(sprite.Atlas, 0, $"two sprites are named \"{sprite.Name}\"");
        }

        // ToList starts all the drawings at once; a lazy sequence would run them one by one.
        var pictures = sprites.Select(sprite => Task.Run(sprite.Build)).ToList();
        // Entries are named .png even where ArtRenderer.Encode chose WebP.
        return Archive.Of([
            ("index.json", JsonSerializer.SerializeToUtf8Bytes(index)),
            .. sprites.Zip(pictures, (sprite, picture) => (sprite.Name + ".png", picture.GetAwaiter().GetResult())),
        ]);
    }
}
