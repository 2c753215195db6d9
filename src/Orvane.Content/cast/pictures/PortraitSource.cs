/*
 * Makes the pictures that show a single figure or badge, with no scene behind them. Items and
 * Sprites list names, inputs and build delegates, and both take in RoundIcons, so those icons
 * exist as files and in the atlas alike. The delegates come from three makers: Round for medals on
 * the figure's theme colour, Faded for busts that melt away at the bottom, and Small for figures
 * with a paper edge. Each takes a view in rig space and ends in Stage.Shoot, which fits that view
 * to the width in pixels.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Faces, busts and small figures, as loose pictures and as sprites.</summary>
public sealed class PortraitSource : IContentSource, ISpriteSource
{
    const string Icons = "Atlas/UICharacter";
    /// <summary>
    /// This and the next number are added to a Keeper's code. The sums must miss the codes in
    /// Badges and SideCast: a Keeper with code 8 would get 4082 and 600029, which both belong to
    /// badges.
    /// </summary>
    const int FirstIcon = 4074;
    const int FirstTalkIcon = 600021;
    const int IconWidth = 192;

    /// <summary>A battle figure is drawn at the size its place on the battle screen shows it.</summary>
    const int FighterWidth = 320;
    const string TutorialTable = "TUTORIAL.json";
    const string GuideCode = "CHARACTER.CHAR_CODE";

    // Views of rig space.
    static readonly SKRect Head = Stage.Around(0, -190, 296, 296);
    /// <summary>
    /// A view's shape decides the height of the picture: this one gives 480 by 600 pixels at a
    /// width of 480, and Walker gives 160 by 210 at a width of 160.
    /// </summary>
    static readonly SKRect Bust = Stage.Around(0, -90, 480, 600);
    static readonly SKRect HalfLength = Stage.Around(0, 0, 600, 800);
    static readonly SKRect Outfit = Stage.Around(0, -56, 540, 540);
    static readonly SKRect Fighter = Stage.Around(0, -108, 940, 940);
    static readonly SKRect Walker = Stage.Around(0, -108, 700, 920);
    /// <summary>
    /// Centred higher than Walker and less wide, so the head fills more of the sprite.
    /// </summary>
    static readonly SKRect SmallHead = Stage.Around(0, -290, 520, 520);

    /// <summary>Standing, attacking, hit, beaten and victorious, numbered from 1.</summary>
    static readonly (string Face, string Pose)[] BattleStates =
        [("Battle", "Defaults"), ("Angry", "Strike"), ("Pain", "Reel"), ("Blank_2", "Slump"), ("Happy", "Hurrah")];

    static readonly (int Code, string Part)[] Badges =
        [(4082, "badge.warden"), (600017, "badge.radio"), (600018, "badge.mystery"), (600029, "badge.crow"), (600032, "badge.spy")];

    static readonly (string Name, string Part)[] Trinkets = [("Hand_Open", "cursor.open"), ("Hand_Grab", "cursor.grab"), ("Sweat_Drop", "drop")];

    static readonly (int Code, string Name)[] SideCast = [(600030, "Kastro"), (600031, "Schedar")];

    public IEnumerable<ContentItem> Items(string root)
    {
        var troupe = new Troupe(root);
        foreach (var icon in RoundIcons(troupe))
            yield return new ContentItem("uicharacter", $"Textures/UICharacter/{icon.Name}.png", icon.Inputs, icon.Build);

        foreach (var keeper in troupe.Keepers)
        {
            var figure = keeper.Everyday;
            ContentItem Picture(string path, Func<byte[]> build) => new("character", $"Textures/Character/{path}.png", keeper.Inputs, build);
            yield return new ContentItem("uicharacter", $"Textures/UICharacter/{keeper.Code}_0.png", keeper.Inputs, Round(figure, "Happy"));
            yield return Picture($"FaceChip/{keeper.Code}", Faded(figure, "Smile", "Defaults", Bust, 480));
            yield return Picture($"ScoutImage/{keeper.Name}_Win_Frame", Faded(figure, "Happy", "Wave", HalfLength, 600));
            foreach (var dressed in keeper.Costumes)
            {
                yield return Picture($"FaceChip/{dressed.Costume}_2_DialogueIcon", Round(dressed, "Battle"));
                // The position in BattleStates becomes the file name, 1 to 5, so reordering that
                // list would swap the pictures.
                foreach (var (index, (face, pose)) in BattleStates.Index())
                    yield return Picture($"Player/{keeper.Code}/{dressed.Costume}/{index + 1}", Small(dressed, face, pose, Fighter, FighterWidth));
            }
        }
    }

    public IEnumerable<AtlasSprite> Sprites(string root)
    {
        var troupe = new Troupe(root);
        foreach (var icon in RoundIcons(troupe).Concat(Guides(root, troupe)))
            yield return icon;

        foreach (var (name, part) in troupe.Keepers.Count > 0 ? Trinkets : [])
        {
            // Props are drawn around their own origin, so a view centred on (0, 0) needs no
            // placing.
            byte[] Build() => Stage.Shoot(Stage.Around(0, 0, 112, 112), IconWidth, canvas => canvas.DrawPicture(troupe.Props[part]));
            yield return new AtlasSprite(Icons, name, troupe.SharedFiles, Build);
        }

        foreach (var keeper in troupe.Keepers)
        {
            var figure = keeper.Everyday;
            yield return new AtlasSprite(Icons, $"{keeper.Code}_0", keeper.Inputs, Small(figure, "Default", "Defaults", Walker, 160));
            yield return new AtlasSprite(Icons, $"{keeper.Code}_1", keeper.Inputs, Small(figure, "Happy", "Hurrah", Walker, 160));
            yield return new AtlasSprite(Icons, $"{keeper.Code}_2", keeper.Inputs, Small(figure, "Smile", "Defaults", SmallHead, 128));
            yield return new AtlasSprite(Icons, $"{keeper.Name}Profile", keeper.Inputs, Faded(figure, "Default", "Defaults", Bust, 480), Scale: 1.5f);
            foreach (var dressed in keeper.Costumes)
                yield return new AtlasSprite("Atlas/Item", $"{dressed.Costume}", keeper.Inputs, Wardrobe(dressed));
        }
    }

    static IEnumerable<AtlasSprite> RoundIcons(Troupe troupe)
    {
        // Needed because the side cast and the badges below do not depend on the list of Keepers:
        // without this they would be asked for even when there is no cast.
        if (troupe.Keepers.Count == 0)
            yield break;

        foreach (var keeper in troupe.Keepers)
        {
            yield return new AtlasSprite(Icons, $"{FirstIcon + keeper.Code}", keeper.Inputs, Round(keeper.Everyday, "Default"));
            yield return new AtlasSprite(Icons, $"{FirstTalkIcon + keeper.Code}", keeper.Inputs, Round(keeper.Everyday, "Smile"));
        }

        foreach (var (code, name) in SideCast)
            yield return new AtlasSprite(Icons, $"{code}", troupe.Named(name).Inputs, Round(troupe.Named(name).Everyday, "Smile"));
        // A square view with a roundness of 1 turns each badge into a disc, 100 units across.
        var view = Stage.Around(0, 0, 100, 100);
        foreach (var (code, part) in Badges)
            yield return new AtlasSprite(Icons, $"{code}", troupe.SharedFiles, () => Medal(view, 1, canvas => canvas.DrawPicture(troupe.Props[part])));
    }

    /// <summary>The tutorial's guides, each named by the speaker's code alone, as the tutorial's steps give it.</summary>
    static IEnumerable<AtlasSprite> Guides(string root, Troupe troupe)
    {
        var table = Path.Combine(root, "tables", TutorialTable);
        // Without the table there are no guides, which is no error.
        if (!File.Exists(table))
            yield break;

        // Several rows can name the same speaker; Distinct keeps a sprite from being yielded
        // twice, and Order makes the sequence independent of the rows.
        foreach (var code in RowFile.Read(table).Select(row => row[GuideCode]).Distinct().Order())
        {
            // Speakers who are not Keepers are passed over. The table counts as an input because
            // it decides which guides there are.
            if (troupe.Keepers.FirstOrDefault(keeper => keeper.Code == code) is { } keeper)
                yield return new AtlasSprite(Icons, $"{code}", [table, .. keeper.Inputs], Round(keeper.Everyday, "Default"));
        }
    }

    /// <summary>
    /// Head is both the view that is shot and the area that the theme fills, so the gradient runs
    /// from edge to edge.
    /// </summary>
    static Func<byte[]> Round(Figure figure, string face) => () => Medal(Head, 1, canvas => DrawOnTheme(canvas, figure, face, Head));

    /// <summary>
    /// A roundness of 0.25 on a view 540 wide gives corners with a radius of 67.5 units.
    /// </summary>
    static Func<byte[]> Wardrobe(Figure figure) => () => Medal(Outfit, 0.25f, canvas => DrawOnTheme(canvas, figure, "Smile", Outfit));

    static void DrawOnTheme(SKCanvas canvas, Figure figure, string face, SKRect view)
    {
        // Back to front: the gradient covers everything, the glow lightens its middle, and the
        // figure comes last because DrawLevel shifts the canvas and does not shift it back.
        canvas.Wash(view.Top, figure.Theme, view.Bottom, SKColor.Parse("#221f47"));
        canvas.Glow(new Vector2(view.MidX, view.MidY), view.Width * 0.75f, SKColors.White.WithAlpha(190));
        DrawLevel(canvas, figure, face, "Defaults");
    }

    /// <summary>Tall or short, everyone's face comes to the same place.</summary>
    static void DrawLevel(SKCanvas canvas, Figure figure, string face, string pose)
    {
        // The sheet's "rise" moves the figure down when positive and up when negative; without it
        // the figure stays put.
        canvas.Translate(0, figure.Member.Sheet.Number("rise"));
        figure.Draw(canvas, figure.Strike(face, pose));
    }

    static byte[] Medal(SKRect view, float roundness, Action<SKCanvas> draw) => Stage.Shoot(view, IconWidth, Stage.Rounded(view, roundness, draw));

    static Func<byte[]> Faded(Figure figure, string face, string pose, SKRect view, int width) => () => Stage.Shoot(view, width, canvas =>
    {
        // The fade below is placed in view coordinates, so the shift that DrawLevel leaves behind
        // has to be undone first.
        canvas.Save();
        DrawLevel(canvas, figure, face, pose);
        canvas.Restore();
        // Over the last 90 units the figure's alpha falls to nothing at the bottom edge.
        canvas.Wash(view.Bottom - 90, SKColors.Black, view.Bottom, SKColors.Transparent, SKBlendMode.DstIn);
    });

    /// <summary>Small figures have a pale edge, like a paper cut-out, which keeps them apart from a busy background.</summary>
    static Func<byte[]> Small(Figure figure, string face, string pose, SKRect view, int width) => () =>
    {
        const int Directions = 8;
        // The figure is drawn once, at its final size in pixels, and then stamped nine times. It
        // does not go through DrawLevel, so differences in height between figures remain.
        using var bare = Stage.Frame(view, width / view.Width, canvas => figure.Draw(canvas, figure.Strike(face, pose, small: true)));
        using var image = SKImage.FromBitmap(bare);
        // SrcIn keeps the figure's alpha and swaps its colours for the paper's, which makes a
        // plain cut-out.
        using var paper = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse("#f7f0e1"), SKBlendMode.SrcIn) };
        return Stage.Shoot(view, width, canvas =>
        {
            for (var i = 0; i < Directions; i++)
            {
                // Eight copies, 45 degrees apart and 6 view units out, form the edge. For a battle
                // figure, 320 pixels for 940 units, that is about 2 pixels.
                var (y, x) = MathF.SinCos(MathF.Tau * i / Directions);
                canvas.DrawImage(image, SKRect.Create(view.Location + new SKPoint(x * 6, y * 6), view.Size), Stage.Fine, paper);
            }
            // The figure itself goes on last and covers the middle of the copies, so just their
            // rim is left to see.
            canvas.DrawImage(image, view, Stage.Fine);
        });
    };
}
