/*
 * Composes the near layer of a picture, the figures with what they hold and what floats about
 * them, as one image that is kept. DrawCast has PaintCast paint it the first time and afterwards
 * only draws it. PaintCast works from back to front, so the order of its steps decides what covers
 * what. One Random made from Seed is handed from step to step, so adding, dropping or reordering a
 * draw from it changes everything strewn later.
 */
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Somebody in a picture. At 0, 0 the face is a third of the way down the middle.</summary>
sealed record Actor(string Who, string Face, string Pose, bool Festive, float X, float Y, float Zoom, float Roll, float Turn);

/// <summary>A staged picture in two layers: a place, and before it the cast with their emblems.</summary>
/// <param name="Seed">Decides how things are strewn.</param>
sealed partial record Tableau(Troupe Troupe, SKSizeI Size, SKColor Light, string Motif, IReadOnlyList<Actor> Actors, Splendour Splendour, int Seed)
{
    /// <summary>The height of the eyes in rig space.</summary>
    const float EyeLevel = -172;

    /// <summary>
    /// The halves of a pair belong together: the first back half ends at -290, 0 and its front half
    /// starts at -290, -10, so they read as one loop round the figure.
    /// </summary>
    static readonly (string Back, string Front)[] Trails =
    [
        ("M300,10 C340,-100 -180,-120 -290,0", "M-290,-10 C-330,110 200,130 300,0"),
        ("M330,-480 C420,-200 -300,-260 -260,-40", "M-256,-60 C-290,80 120,60 240,240"),
        ("M-120,-620 C-340,-520 -300,-200 0,-120", "M-360,60 C-100,200 340,120 330,-220"),
    ];

    static readonly SKColor Ink = SKColor.Parse("#14122b");
    static readonly SKColor Gold = SKColor.Parse("#f4d690");

    /// <summary>
    /// Guards cast: when several threads draw at once, one paints and the others wait for its
    /// image.
    /// </summary>
    readonly Lock painting = new();
    SKImage? cast;

    /// <summary>What drifts in the air, if that is not the motif.</summary>
    public string? Strewn { get; init; }

    /// <summary>The middle of the foremost face, or of the picture when nobody is in it.</summary>
    public Vector2 Focus => Actors.Count > 0 ? FaceOf(Actors[^1]) : new Vector2(Size.Width / 2f, Size.Height * 0.47f);

    /// <summary>The layer is painted once, however many sizes and crops are made of it.</summary>
    public void DrawCast(SKCanvas canvas)
    {
        lock (painting)
        {
            // If painting throws, cast stays null and the next call tries again.
            if (cast is null)
            {
                using var layer = Stage.Paint(Size.Width, Size.Height, PaintCast);
                cast = SKImage.FromBitmap(layer);
            }
        }

        canvas.DrawImage(cast, 0, 0, Stage.Fine);
    }

    void PaintCast(SKCanvas canvas)
    {
        var random = new Random(Seed);
        Strew(canvas, random, Strewn ?? Motif, 3 + (int)Splendour, 0.3f, 0.62f);
        if (Splendour >= Splendour.SR)
            DrawTrail(canvas, inFront: false);
        foreach (var actor in Actors)
            DrawActor(canvas, actor);
        if (Actors.Count == 0)
            DrawVessel(canvas);
        if (Splendour >= Splendour.SR)
            DrawTrail(canvas, inFront: true);
        if (Splendour is not (Splendour.N or Splendour.Plain) && Actors.Count > 0)
            DrawForeground(canvas, random);
        Strew(canvas, random, "spark", 8 + (5 * (int)Splendour), 0.06f, 0.26f);
    }

    Vector2 FaceOf(Actor actor) => new((Size.Width / 2f) + actor.X, (Size.Height * 0.33f) + actor.Y);

    void DrawActor(SKCanvas canvas, Actor actor)
    {
        var figure = Troupe.Named(actor.Who).Costumes[actor.Festive ? 1 : 0];
        var pose = figure.Strike(actor.Face, actor.Pose, turn: actor.Turn);
        // Read from left to right: the eyes go to the origin, the figure is scaled and rolled
        // about them, then they land on the face's spot. So Zoom and Roll never shift the eyes; at
        // Zoom 2 a point 100 below them ends up 200 below.
        var place = Matrix3x2.CreateTranslation(0, -EyeLevel) * Matrix3x2.CreateScale(actor.Zoom)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(actor.Roll)) * Matrix3x2.CreateTranslation(FaceOf(actor));
        Vector2 Palm(string side) => Vector2.Transform(new Vector2(0, 40), pose.MatrixOf("hand_" + side) * place);
        // Found in picture coordinates, so the lift above the palm is straight up however the
        // figure rolls. Poses not listed hold nothing, and null skips the emblem.
        Vector2? held = actor.Pose switch
        {
            "Hold" or "Cast" => Palm("L") + (new Vector2(0, -74) * actor.Zoom),
            "Offer" => Palm("R") + (new Vector2(0, -74) * actor.Zoom),
            "Cradle" => ((Palm("L") + Palm("R")) / 2) + (new Vector2(0, -52) * actor.Zoom),
            _ => null,
        };

        // The figure gets a layer of its own because SrcATop colours only what is already painted
        // there; on the shared canvas the wash and glow would also tint whatever lies behind. Both
        // come after Restore, since their positions are in picture coordinates, not the rig's.
        using var body = Stage.Paint(Size.Width, Size.Height, layer =>
        {
            layer.Save();
            layer.Concat(place.ToSkia());
            figure.Draw(layer, pose);
            layer.Restore();
            layer.Wash(Size.Height * 0.68f, Ink.WithAlpha(0), Size.Height * 1.1f, new SKColor(60, 30, 110, 120), SKBlendMode.SrcATop);
            layer.Glow(held ?? new Vector2(0, 0), held is null ? 520 : 230, Paled(Light).WithAlpha(60), SKBlendMode.SrcATop);
        });
        DrawBacklit(canvas, body);
        if (held is not { } at)
            return;

        canvas.Glow(at, 84 * actor.Zoom, Paled(Light).WithAlpha(220));
        canvas.Place(Troupe.Props[Motif], at, actor.Zoom * 0.98f, -actor.Roll);
    }

    /// <summary>A halo behind the figure, and a rim of the same light along its upper right.</summary>
    void DrawBacklit(SKCanvas canvas, SKBitmap body)
    {
        using var image = SKImage.FromBitmap(body);
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0, 0, 9, 9, Light.WithAlpha(170)) };
        using var glare = new SKPaint { Color = SKColors.White.WithAlpha(190) };
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Paled(Light), SKBlendMode.SrcIn) };
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        canvas.DrawImage(image, 0, 0, Stage.Fine, halo);
        canvas.DrawImage(image, 0, 0, Stage.Fine);
        // The rim is a pale silhouette with the same silhouette, moved 5 left and 3 down, cut out
        // of it, which leaves a strip at the upper right. The layer stops 6 short of the right
        // edge: a figure cropped there has no pixels beyond it to cut with, and would show a false
        // rim. The cut needs this layer, or it would erase the figure itself.
        canvas.SaveLayer(SKRect.Create(Size.Width - 6, Size.Height), glare);
        canvas.DrawImage(image, 0, 0, Stage.Fine, tint);
        canvas.DrawImage(image, -5, 3, Stage.Fine, cut);
        canvas.Restore();
    }

    /// <summary>Two emblems so near that they are out of focus.</summary>
    void DrawForeground(SKCanvas canvas, Random random)
    {
        // The blur works on the whole layer when it is restored, so both emblems go through it in
        // one pass.
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(3.5f, 3.5f) };
        canvas.SaveLayer(new SKRect(0, Size.Height - 280, Size.Width, Size.Height), blur);
        foreach (var x in new[] { 44, Size.Width - 44 })
        {
            var at = new Vector2(x, Size.Height - random.Next(50, 170));
            canvas.Place(Troupe.Props[Motif], at, 0.9f + (random.NextSingle() * 0.7f), random.Next(-30, 30));
        }
        canvas.Restore();
    }

    void DrawVessel(SKCanvas canvas)
    {
        // From -2 to 2. Seed 9 gives 2, which turns the vessel by 4 and the emblem by -8; back,
        // emblem and front are drawn in that order so that the emblem sits inside.
        var sway = (Seed % 5) - 2;
        canvas.Place(Troupe.Props["vessel.back"], Focus, 1.25f, sway * 2);
        canvas.Glow(Focus, 190, Light);
        canvas.Place(Troupe.Props[Motif], Focus + new Vector2(0, 8), 2.2f, sway * -4);
        canvas.Place(Troupe.Props["vessel.front"], Focus, 1.25f, sway * 2);
    }

    /// <summary>Half of a trail of light that passes behind the figure and comes round before it.</summary>
    void DrawTrail(SKCanvas canvas, bool inFront)
    {
        // Both calls pick by the same Seed, so the halves match. Seed must not be negative here,
        // as the remainder is an index.
        using var path = SKPath.ParseSvgPathData(inFront ? Trails[Seed % Trails.Length].Front : Trails[Seed % Trails.Length].Back);
        using var glow = new SKPaint { IsAntialias = true, Color = Light.WithAlpha(190), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        using var core = new SKPaint { IsAntialias = true, Color = Paled(Light).WithAlpha(225) };
        var curve = Strokes.Trace(path)[0];
        using SKPath wide = Strokes.Pen(curve, 24), thin = Strokes.Pen(curve, 6);
        canvas.Save();
        canvas.Translate(Size.Width / 2f, Size.Height * 0.78f);
        canvas.Scale(Seed % 2 == 0 ? -1 : 1, 1);
        canvas.RotateDegrees(-15);
        canvas.DrawPath(wide, glow);
        canvas.DrawPath(thin, core);
        // Uses no Random, so the trail leaves the strewing as it is. The odd step makes kinds
        // alternate: point 3 gets a spark tilted by -14, point 10 the motif tilted by -5.
        for (var i = 3; i < curve.Length && Splendour >= Splendour.SSR; i += 7)
            canvas.Place(Troupe.Props[i % 2 == 0 ? Motif : "spark"], curve[i].At, (inFront ? 0.46f : 0.3f) + (i % 3 * 0.07f), (i * 37 % 50) - 25);
        canvas.Restore();
    }

    /// <summary>Scatters a prop wherever it covers no face and none of its fellows.</summary>
    void Strew(SKCanvas canvas, Random random, string prop, int count, float smallest, float largest)
    {
        // Rounds down before doubling: 3 on a Plain picture half as wide as the large card becomes
        // 1, then 2.
        count = count * Size.Width / CardSource.Large.Width * (Splendour == Splendour.Plain ? 2 : 1);
        List<Vector2> placed = [];
        // The limit of 30 tries for each piece ends the search when there is no room left, so
        // fewer than count may be placed.
        for (var tries = 0; placed.Count < count && tries < count * 30; tries++)
        {
            var at = new Vector2(random.NextSingle() * Size.Width, random.NextSingle() * Size.Height * 0.9f);
            var scale = float.Lerp(smallest, largest, random.NextSingle());
            // The gap between fellows goes by the largest scale, not their own: 220 * 0.26 keeps
            // sparks about 57 apart. Only this call's pieces are compared, so sparks may lie over
            // emblems strewn earlier.
            if (Actors.Any(actor => Vector2.Distance(at, FaceOf(actor)) < 150 * actor.Zoom)
                || placed.Any(other => Vector2.Distance(at, other) < 220 * largest))
                continue;

            placed.Add(at);
            canvas.Glow(at, 90 * scale, Light.WithAlpha(130));
            canvas.Place(Troupe.Props[prop], at, scale, prop == "spark" ? 0 : random.Next(-28, 28));
        }
    }

    /// <summary>
    /// Halfway to white, so 100 becomes 177. The result is opaque whatever the opacity of the
    /// colour given; callers set their own afterwards.
    /// </summary>
    static SKColor Paled(SKColor colour) => new((byte)((colour.Red + 255) / 2), (byte)((colour.Green + 255) / 2), (byte)((colour.Blue + 255) / 2));
}
