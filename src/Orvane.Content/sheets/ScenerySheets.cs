/*
 * Lays the pictures of the art library out in captioned grids for looking over. All sorts them
 * into families by folder and cuts each family into pages, but returns drawing delegates, so
 * rendering waits until a sheet is asked for. Draw then scales one page of pictures into equal
 * cells.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Contact sheets of everything drawn in SVG, each picture above its name.</summary>
public sealed class ScenerySheets : IArtSheets
{
    const int SheetWidth = 1920;
    const int Caption = 18;
    const int Gap = 6;

    /// <summary>A drawing goes on the first sheet whose folder is in its path.</summary>
    static readonly (string Name, string Folder, SKSizeI Cell, int PerSheet)[] Families =
    [
        ("backgrounds", "/BG/", new(634, 286), 15),
        ("monsters", "/Enemy/", new(154, 154), 72),
        ("lettering", "Banner", new(378, 140), 50),
        ("icons", ".atlas/", new(114, 96), 160),
        ("others", "", new(378, 170), 30),
    ];

    public IEnumerable<(string Name, Func<SKBitmap> Draw)> All(string root)
    {
        var library = new ArtLibrary(root);
        // The added slash lets a path that ends in BG match "/BG/". First takes the earliest
        // match, and the empty folder of the last family matches every path, so that family must
        // stay last.
        return from place in ArtPlace.All(library)
               from picture in library.Open(place.File).Pictures()
               group picture by Families.First(family => $"{place.Folder}/".Contains(family.Folder)) into family
               from page in family.Chunk(family.Key.PerSheet).Index()
               select ($"Scenery.{family.Key.Name}.{page.Index + 1}", (Func<SKBitmap>)(() => Draw(library, page.Item, family.Key.Cell)));
    }

    static SKBitmap Draw(ArtLibrary library, ArtPicture[] pictures, SKSizeI cell)
    {
        // The smaller ratio wins, so the whole picture fits its cell.
        float Fit(ArtPicture picture) => (float)Math.Min(
            cell.Width / SvgText.Number(picture.Setting("width")!), cell.Height / SvgText.Number(picture.Setting("height")!));
        var columns = SheetWidth / (cell.Width + Gap);
        // Rounds the rows up: 15 backgrounds in 3 columns need 17 / 3 = 5 rows of 286 + 18 pixels.
        var sheet = new SKBitmap(SheetWidth, (pictures.Length + columns - 1) / columns * (cell.Height + Caption));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.Clear(SKColor.Parse("#2c2858"));
        // Pictures render in parallel; AsOrdered keeps index in step with pictures, and ToList
        // finishes them before this thread draws.
        foreach (var (index, bitmap) in pictures.AsParallel().AsOrdered().Select(picture => library.Render(picture, Fit(picture))).ToList().Index())
        {
            var (left, top) = (index % columns * (cell.Width + Gap), index / columns * (cell.Height + Caption));
            using (bitmap)
            using (var image = SKImage.FromBitmap(bitmap))
                canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
            canvas.DrawText(pictures[index].Name, left, top + cell.Height + font.Size, SKTextAlign.Left, font, ink);
        }
        return sheet;
    }
}
