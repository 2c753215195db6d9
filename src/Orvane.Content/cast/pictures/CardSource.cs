/*
 * Makes the pictures and icons of every card, both plain and awakened. Items and Sprites read the
 * same rows, stage each as a Tableau and describe the results; the drawing itself waits in a
 * delegate until an item is built. Whole puts backdrop and cast together, while CloseUp picks the
 * part of the scene that the icons show. Inputs are gathered for each card up front and shared by
 * all that is made from it.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>A row of cards.json.</summary>
/// <param name="Looks">One for each picture: two for the rarest cards, none for a wish with nobody in it.</param>
sealed record CardArt(int Code, Splendour Rarity, string Setting, float Pan, string Light, string Motif, Actor[]? Looks)
{
    public Tableau Staged(Troupe troupe, bool awakened)
    {
        // A single look serves both pictures, being the first and the last at once. Looks that are
        // given must hold at least one entry; null is the way to say nobody.
        Actor[] actors = Looks is null ? [] : [awakened ? Looks[^1] : Looks[0]];
        // The shifted seed sets the awakened scene apart from the plain one of the same card.
        var (splendour, seed) = awakened ? (Splendour.Awakened, Code + 101) : (Rarity, Code);
        return new Tableau(troupe, CardSource.Large, SKColor.Parse(Light), Motif, actors, splendour, seed);
    }
}

/// <summary>The rarest cards ship as whole pictures; the others as a figure and a background that the game lays over each other.</summary>
public sealed class CardSource : IContentSource, ISpriteSource
{
    public static readonly SKSizeI Large = new(600, 800);

    const string CardsFile = "cards.json";
    const string Figures = "Textures/Character/ScoutImage/";
    const int IconWidth = 192;
    const int SquareWidth = 160;
    const int PieceOffset = 10000;
    const float TileAspect = 4 / 3f;

    /// <summary>Enough that no corner shows outside the rarity frame.</summary>
    const float TileRoundness = 0.15f;

    public IEnumerable<ContentItem> Items(string root)
    {
        var (troupe, places) = (new Troupe(root), new Places(root));
        foreach (var card in CardsOf(troupe))
        {
            var inputs = InputsOf(card, troupe, places);
            ContentItem Picture(string pack, string path, SKRect view, int width, Action<SKCanvas> draw) =>
                new(pack, path + ".png", inputs, () => Stage.Shoot(view, width, draw));
            // The icon's view and its rounded outline must come from the same CloseUp, or the
            // corners would be cut in the wrong place.
            ContentItem[] Pair(string pack, string large, string icon, Tableau scene, Action<SKCanvas> draw) =>
            [
                Picture(pack, large, SKRect.Create(Large), Large.Width, draw),
                Picture(pack, icon, CloseUp(scene, TileAspect), IconWidth, Stage.Rounded(CloseUp(scene, TileAspect), TileRoundness, draw)),
            ];

            // An SSR card yields 8 items in the plain round and 6 in the awakened one; any other
            // card yields 5 and then 2, the two being its awakened background and icon.
            foreach (var awakened in new[] { false, true })
            {
                var scene = card.Staged(troupe, awakened);
                var (whole, face) = (Whole(card, scene, places), CloseUp(scene, 1));
                var name = $"Card{card.Code}{(awakened ? "A" : "")}";
                void Backdrop(SKCanvas canvas) => scene.DrawBackdrop(canvas, places[card.Setting], card.Pan);
                List<ContentItem> items = [.. Pair("bg", $"Textures/BG/{name}_Frame", $"Textures/BG/{name}_Icon", scene, Backdrop)];
                if (card.Rarity == Splendour.SSR)
                {
                    // Card 12 gives 12-1 when plain and 12-2 when awakened, and the cut-out below
                    // adds another -1, as in 12-1-1.
                    var numbered = $"{Figures}{card.Code}-{(awakened ? 2 : 1)}";
                    items.AddRange(Pair("character", numbered, numbered + "_Icon", scene, whole));
                    items.Add(Picture("character", numbered + "-1", SKRect.Create(Large), Large.Width, canvas => DrawCutOut(canvas, scene)));
                }

                if (!awakened)
                    items.AddRange(Pair("character", $"{Figures}{name}_Frame", $"{Figures}{name}_Icon", scene, scene.DrawCast));
                // The face of an awakened card is made for SSR alone; the other cards have the
                // plain one.
                if (!awakened || card.Rarity == Splendour.SSR)
                    items.Add(Picture("uicharacter", $"Textures/UICharacter/{name}", face, SquareWidth, Stage.Rounded(face, 1, whole)));
                foreach (var item in items)
                    yield return item;
            }
        }
    }

    /// <summary>The icons of cards and their pieces where they appear among other items.</summary>
    public IEnumerable<AtlasSprite> Sprites(string root)
    {
        var (troupe, places) = (new Troupe(root), new Places(root));
        foreach (var card in CardsOf(troupe))
        {
            // Item icons show the plain scene, whatever the rarity.
            var scene = card.Staged(troupe, awakened: false);
            var (view, whole, inputs) = (CloseUp(scene, 1), Whole(card, scene, places), InputsOf(card, troupe, places));
            AtlasSprite Icon(int code, Action<SKCanvas> draw) => new("Atlas/Item", $"{code}", inputs, () => Stage.Shoot(view, SquareWidth, draw));
            yield return Icon(card.Code, Stage.Rounded(view, 0.25f, whole));
            // The piece of card 12 is named 10012, so no two card codes may lie exactly 10000
            // apart.
            yield return Icon(card.Code + PieceOffset, Shard(view, whole));
        }
    }

    /// <summary>
    /// With no Keepers the card table is not read at all, and both sources of items come out empty.
    /// </summary>
    internal static IEnumerable<CardArt> CardsOf(Troupe troupe) => troupe.Keepers.Count == 0 ? [] : troupe.Read<CardArt[]>(CardsFile);

    internal static Action<SKCanvas> Whole(CardArt card, Tableau scene, Places places) => canvas =>
    {
        scene.DrawBackdrop(canvas, places[card.Setting], card.Pan);
        scene.DrawCast(canvas);
    };

    static string[] InputsOf(CardArt card, Troupe troupe, Places places) =>
    [
        troupe.FileNamed(CardsFile),
        .. places.Inputs(card.Setting),
        .. card.Looks is [var look, ..] ? troupe.Named(look.Who).Inputs : troupe.SharedFiles,
    ];

    /// <summary>
    /// The last actor's zoom sets the width, so a face fills the same share of the icon at any
    /// zoom. With the focus at (300, 250), a zoom of 1 and an aspect of 1, the view is 290 wide and
    /// starts at (155, 87.6).
    /// </summary>
    static SKRect CloseUp(Tableau scene, float aspect)
    {
        var width = scene.Actors.Count > 0 ? 290 * scene.Actors[^1].Zoom : 430;
        var top = scene.Focus.Y - (scene.Actors.Count > 0 ? width * 0.56f : width * aspect / 2);
        // The zoom must stay below about 2.07: beyond that the view is wider than the 600 of the
        // card, and Math.Clamp throws when its upper bound is less than its lower.
        return SKRect.Create(Math.Clamp(scene.Focus.X - (width / 2), 0, Large.Width - width), Math.Max(0, top), width, width * aspect);
    }

    static void DrawCutOut(SKCanvas canvas, Tableau scene)
    {
        scene.DrawCast(canvas);
        // Fades the cast out between y = 688 and y = 800. DstIn works on all that is on the
        // canvas, so this comes after the cast and with no backdrop behind it.
        canvas.Wash(Large.Height * 0.86f, SKColors.Black, Large.Height, SKColors.Transparent, SKBlendMode.DstIn);
    }

    static Action<SKCanvas> Shard(SKRect view, Action<SKCanvas> draw) => canvas =>
    {
        using var outline = SKPath.ParseSvgPathData("M.22,.1 L.62,.03 L.95,.34 L.84,.56 L.9,.8 L.46,.97 L.1,.76 L.04,.4Z");
        // The outline is written in shares of the view, so 0.5 is its middle; this stretches it to
        // the view's size and moves it to the view's corner.
        outline.Transform(SKMatrix.CreateScaleTranslation(view.Width, view.Height, view.Left, view.Top));
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        draw(canvas);
        canvas.Restore();
        // Drawn once the clip is gone, so that the full width of the edge shows, half inside the
        // outline and half outside.
        using var edge = PartPainter.Pen(SKColor.Parse("#d8f4ff"), view.Width / 30);
        canvas.DrawPath(outline, edge);
    };
}
