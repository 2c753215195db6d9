/*
 * Lays out many drawings of the cast on grid pages for looking over. All yields each page's name
 * with a function that draws it, so a page costs its rendering only when that function is called.
 * Pages drawn straight from figures and cards go to Grid, while those made from finished image
 * files pass through Files, which turns each file into a drawing for Grid. One Troupe and one
 * Places serve all the figure and card pages, so rigs and backgrounds are reused between them.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Contact sheets of the cast: both costumes, every face and pose, the cards and the portraits.</summary>
public sealed class CastSheets : IArtSheets
{
    static readonly SKColor Ground = SKColor.Parse("#4b3f86");

    public IEnumerable<(string Name, Func<SKBitmap> Draw)> All(string root)
    {
        var (troupe, places) = (new Troupe(root), new Places(root));
        static Action<SKCanvas> Posed(Figure figure, string face, string pose) => canvas => figure.Draw(canvas, figure.Strike(face, pose));
        // The sort is stable, so the first costume of each Keeper comes first, in the Keepers' own
        // order, followed by all the second ones.
        var costumes = troupe.Keepers.SelectMany(keeper => keeper.Costumes.Index()).OrderBy(costume => costume.Index);
        yield return ("Cast.costumes", () => Grid(Stage.Around(0, 0, 400, 760), 0.8f, 6, costumes.Select(c => Posed(c.Item, "Default", "Defaults"))));
        foreach (var keeper in troupe.Keepers)
        {
            var faces = troupe.Acting.Faces.Keys.Select(face => Posed(keeper.Everyday, face, "Defaults"));
            var poses = troupe.Acting.Poses.Keys.Select(pose => Posed(keeper.Everyday, "Default", pose));
            yield return ($"Cast.{keeper.Name}.faces", () => Grid(Stage.Around(0, -190, 260, 320), 1, 7, faces));
            yield return ($"Cast.{keeper.Name}.poses", () => Grid(Stage.Around(0, 0, 540, 760), 0.55f, 6, poses));
        }

        // An SSR card appears twice in a row, first plain and then awakened; other cards appear
        // once.
        var cards = from card in CardSource.CardsOf(troupe)
                    from awakened in card.Rarity == Splendour.SSR ? new[] { false, true } : [false]
                    select CardSource.Whole(card, card.Staged(troupe, awakened), places);
        // A page holds 21 cards, three rows of seven: 30 cards give page 1 with 21 and page 2 with
        // 9.
        foreach (var (page, some) in cards.Chunk(21).Index())
            yield return ($"Cast.cards.{page + 1}", () => Grid(SKRect.Create(CardSource.Large), 0.45f, 7, some));

        var portraits = new PortraitSource();
        yield return ("Cast.portraits", () => Files(150, 150, 13, portraits.Items(root).Select(item => item.Build)));
        yield return ("Cast.sprites", () => Files(150, 150, 13, portraits.Sprites(root).Select(sprite => sprite.Build)));
        yield return ("Cast.card-icons", () => Files(120, 120, 16, new CardSource().Sprites(root).Select(sprite => sprite.Build)));
        yield return ("Cast.illustrations", () => Files(960, 432, 2, new IllustrationSource().Items(root).Select(item => item.Build)));
    }

    static SKBitmap Files(int width, int height, int columns, IEnumerable<Func<byte[]>> files) =>
        Grid(SKRect.Create(width, height), 1, columns, files.Select(build => (Action<SKCanvas>)(canvas =>
        {
            // Building and decoding happen inside the drawing, so they share in Grid's parallel
            // work and the image is released as soon as it is drawn.
            using var image = SKImage.FromEncodedData(build());
            // Scales the image to fit the cell without distortion: 100 by 200 in a cell of 150 by
            // 150 becomes 75 by 150, centred.
            canvas.DrawImage(image, SKRect.Create(width, height).AspectFit(image.Info.Size), Stage.Fine);
        })));

    static SKBitmap Grid(SKRect view, float scale, int columns, IEnumerable<Action<SKCanvas>> drawings)
    {
        // Cells are drawn in parallel but kept in order, and the list completes them all before
        // the page is painted.
        var cells = drawings.AsParallel().AsOrdered().Select(draw => Stage.Frame(view, scale, draw)).ToList();
        // All cells share one view and scale, so the first gives the size for all; at least one
        // drawing is needed. The 4 extra pixels leave a gap between cells.
        var (width, height) = (cells[0].Width + 4, cells[0].Height + 4);
        // The row count is rounded up: 13 cells in 6 columns give (13 + 5) / 6 = 3 rows.
        return Stage.Paint(columns * width, (cells.Count + columns - 1) / columns * height, canvas =>
        {
            canvas.Clear(Ground);
            foreach (var (index, cell) in cells.Index())
            {
                using (cell)
                using (var image = SKImage.FromBitmap(cell))
                    canvas.DrawImage(image, index % columns * width, index / columns * height, Stage.Fine);
            }
        });
    }
}
