using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkiaSharp;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>What is plainly wrong with a frame.</summary>
public static partial class Findings
{
    /// <summary>A line's box is taller than its letters, so neighbours may share this much.</summary>
    const float HarmlessOverlap = 4;

    /// <summary>Smaller numbers are far more likely to be amounts than codes.</summary>
    const int SmallestTellingCode = 10001;

    /// <summary>Below this a line is hard to read at the window's usual size.</summary>
    const float SmallestType = 15;

    /// <summary>A text behind plates that together let through more than this still shows.</summary>
    const float ShowsThrough = 0.03f;

    /// <summary>Paint along this share of a figure's edge shows as a cut.</summary>
    const float PaintedShare = 0.03f;

    /// <summary>A plate at least this opaque hides what it lies on.</summary>
    const float Hides = 0.5f;

    public static IEnumerable<string> Of(Driver driver)
    {
        var screen = driver.Look();
        var labels = screen.Widgets.Where(widget => widget.Text is { Length: > 0 }).ToList();
        var view = Rect.Around(Vector2.Zero, driver.Host.ScreenSize);
        return
        [
            .. screen.Widgets.SelectMany(widget => FaultsOf(widget).Select(fault => $"{widget.Node.Path} {fault}")),
            .. from under in labels
               from over in labels
               where under.Depth < over.Depth && Overlap(screen, under, over)
               select $"{over.Node.Path} \"{over.Text}\" overlaps {under.Node.Path} \"{under.Text}\"",
            .. from label in labels
               from plate in screen.Widgets
               where plate.Depth > label.Depth && Covers(screen, view, label, plate)
               select $"{plate.Node.Path} covers {label.Node.Path} \"{label.Text}\"",
            .. screen.Widgets.Where(widget => IsArt(widget) && widget.Clip is null && !Pans(widget.Node) && !IsBehindLayer(screen, view, widget) && ReachesEdge(view, Painted(widget), IsFigure(widget)))
                .Select(art => $"{art.Node.Path} reaches the window's edge at {Sides(view, Painted(art))}"),
            .. screen.Widgets.Where(IsArt).SelectMany(art => CutSides(art).Select(side => $"{art.Node.Path} shows its picture cut at its {side}")),
            .. from art in screen.Widgets
               where art.Node.Get<Picture>() is not null && IsArt(art)
               from frame in screen.Widgets
               where frame.Depth > art.Depth && RunsPastFrame(art, frame)
               select $"{art.Node.Path} runs past its frame {frame.Node.Path}",
            .. screen.Widgets.Where(widget => IsArt(widget) && IsCutByClip(view, widget))
                .Select(art => $"{art.Node.Path} is cut by the clip of {art.Clip!.Node.Path}"),
            .. screen.Widgets.Where(widget => IsUnreachable(driver.World, screen, widget))
                .Select(button => $"{button.Node.Path} cannot be reached under {driver.World.Input.Pick(button.Box.Center)?.Node.Path}"),
        ];
    }

    static IEnumerable<string> FaultsOf(Visible widget)
    {
        switch (widget.Node.Get<Widget>())
        {
            case Label { IsCutOff: true }:
                yield return $"\"{widget.Text}\" is cut off";
                break;
            case Label label when label.Text != "" && RunsOffScreen(label, widget):
                yield return $"\"{widget.Text}\" runs off the screen";
                break;
            case Label { PrintedFontSize: < SmallestType } label when label.Text.Trim() != "":
                yield return $"\"{widget.Text}\" is set at {label.PrintedFontSize:0.#} px, below {SmallestType} px";
                break;
            case Sprite { IsMissing: true } sprite:
                yield return $"lacks its sprite {sprite.SpriteName}";
                break;
            case Picture { Enabled: true, Texture: null, Feed: null }:
                yield return "lacks its picture";
                break;
        }
        if (widget.Text is { } text && (Placeholder().IsMatch(text) || IsTextCode(text)))
            yield return $"shows the raw \"{text}\"";
    }

    static bool IsTextCode(string text) =>
        int.TryParse(text.TrimStart('#'), out var code) && code >= SmallestTellingCode && code % 100 != 0 && EmptyWorld.FindText(code) is not null;

    /// <summary>What a list or a clipping panel cuts is meant to be cut.</summary>
    static bool RunsOffScreen(Label label, Visible widget)
    {
        for (var node = widget.Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<Panel>() is { Clips: true })
                return false;
        }
        var view = Rect.Around(Vector2.Zero, label.World.Host.ScreenSize).Grown(new Vector2(HarmlessOverlap));
        return !view.Contains(Printed(label).Min) || !view.Contains(Printed(label).Max);
    }

    static Rect Printed(Label label)
    {
        var box = label.PrintedBox.Transformed(label.Node.WorldMatrix);
        return Rect.Between(label.World.Camera.WorldToScreen(box.Min), label.World.Camera.WorldToScreen(box.Max));
    }

    /// <summary>Two texts do not clash when plates or a popup between them hide the one behind.</summary>
    static bool Overlap(Screen screen, Visible under, Visible over)
    {
        var shared = Printed(under.Node.Get<Label>()!).Intersect(Printed(over.Node.Get<Label>()!)).Intersect(under.Box).Intersect(over.Box);
        if (shared is not { Width: > HarmlessOverlap, Height: > HarmlessOverlap })
            return false;
        var through = screen.Widgets.Where(between => between.Depth > under.Depth && between.Depth < over.Depth && between.Box.Contains(shared.Center))
            .Aggregate(under.Alpha, (left, between) => left * (1 - Opacity(between)));
        return through > ShowsThrough;
    }

    /// <summary>
    /// A plate or a picture drawn over a text hides it, unless a layer lies between them, as a popup's dim does. A layer itself, which
    /// spreads over half the screen or more, covers on purpose.
    /// </summary>
    static bool Covers(Screen screen, Rect view, Visible label, Visible plate)
    {
        if (Opacity(plate) < Hides || IsLayer(view, plate) || label.Alpha < Hides || IsOverlayOf(plate.Node, label.Node))
            return false;
        var shared = Printed(label.Node.Get<Label>()!).Intersect(label.Box).Intersect(plate.Box);
        return shared is { Width: > HarmlessOverlap, Height: > HarmlessOverlap } && !screen.Widgets.Any(between =>
            between.Depth > label.Depth && between.Depth < plate.Depth && IsLayer(view, between) && between.Box.Contains(shared.Center));
    }

    /// <summary>
    /// A veil, a stamp or a lock laid over a slot's own texts is how that slot shows its state. Two copies of one piece, or two parts
    /// of a screen that know nothing of each other, do not overlay each other on purpose.
    /// </summary>
    static bool IsOverlayOf(Node plate, Node label)
    {
        var shared = plate;
        while (!label.IsWithin(shared))
            shared = shared.Parent!;
        var isWithinScreen = false;
        for (var above = shared.Parent; above is not null && !isWithinScreen; above = above.Parent)
            isWithinScreen = above.Get<SLayer>() is not null;
        return isWithinScreen && shared.Get<SLayer>() is null && ChildTowards(shared, plate).Name != ChildTowards(shared, label).Name;
    }

    static Node ChildTowards(Node ancestor, Node node)
    {
        while (node.Parent != ancestor && node != ancestor)
            node = node.Parent!;
        return node;
    }

    /// <summary>What lies on a map that pans goes past the edge and comes back.</summary>
    static bool Pans(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Components.Any(component => component is IScrollable))
                return true;
        }
        return false;
    }

    static string Sides(Rect view, Rect art) => string.Join(" and ", new[]
    {
        art.Left < view.Left + 1 ? "left" : null, art.Right > view.Right - 1 ? "right" : null,
        art.Bottom < view.Bottom + 1 ? "bottom" : null, art.Top > view.Top - 1 ? "top" : null,
    }.OfType<string>());

    /// <summary>What a popup's dim or blur lies over is not looked at.</summary>
    static bool IsBehindLayer(Screen screen, Rect view, Visible art) => screen.Widgets.Any(above =>
        above.Depth > art.Depth && IsLayer(view, above) && (Opacity(above) >= Hides || above.Node.Get<Sprite>() is { BlursBackdrop: true }));

    static bool IsLayer(Rect view, Visible widget) => widget.Box.Width * widget.Box.Height >= view.Width * view.Height / 2;

    /// <summary>How much of what lies behind it a widget hides: glows and lines hide nothing.</summary>
    static float Opacity(Visible widget) => widget.Node.Get<Widget>() switch
    {
        ImageWidget { Additive: true } => 0,
        Picture => widget.Alpha,
        Sprite { SpriteName: not "" } => widget.Alpha,
        Sprite sprite => widget.Alpha * (sprite.Fill.A + (sprite.FillTo ?? sprite.Fill).A) / 2,
        _ => 0,
    };

    /// <summary>A picture, or a sprite that draws an image, such as an icon or a character; a backdrop that fills the screen is not.</summary>
    static bool IsArt(Visible widget) =>
        widget.Node.Get<Widget>() is Picture or Sprite { SpriteName: not "" } or SkeletonView && Opacity(widget) >= Hides;

    /// <summary>
    /// Art meant to show whole ends short of the edge; what spans the screen's width or height is a backdrop or a bar, and a figure may
    /// stand on the bottom.
    /// </summary>
    static bool ReachesEdge(Rect view, Rect art, bool standsOnBottom)
    {
        var inside = view.Grown(new Vector2(-1));
        var across = art.Width < view.Width && (art.Left < inside.Left || art.Right > inside.Right);
        var upDown = art.Height < view.Height && ((art.Bottom < inside.Bottom && !standsOnBottom) || art.Top > inside.Top);
        return (across || upDown) && art.Overlaps(view);
    }

    /// <summary>A list's panel cuts what scrolls out of it, and a soft panel fades it; any other clip cuts art with a hard edge.</summary>
    static bool IsCutByClip(Rect view, Visible art)
    {
        if (art.Clip is not { Softness: var softness } panel || softness != default || IsList(panel.Node))
            return false;
        var meant = art.Whole.Intersect(view);
        return meant.Width - art.Box.Width > HarmlessOverlap || meant.Height - art.Box.Height > HarmlessOverlap;
    }

    /// <summary>
    /// A figure drawn whole on a clear ground, and not cropped to its box, should fade out before the picture's top and sides end; paint
    /// that runs on to them shows as a straight cut. Figures may stand on the bottom edge.
    /// </summary>
    static IEnumerable<string> CutSides(Visible art)
    {
        if (art.Node.Get<Picture>() is not { Fit: not PictureFit.Cover, Feather: 0, Texture: { } texture } || texture.Image.AlphaType == SKAlphaType.Opaque)
            yield break;
        var edges = EdgesOf.GetValue(texture, Measure);
        if (!edges.Clear)
            yield break;
        if (edges.Top)
            yield return "top";
        if (edges.Left)
            yield return "left";
        if (edges.Right)
            yield return "right";
    }

    static readonly ConditionalWeakTable<Texture, PaintedEdges> EdgesOf = [];

    /// <param name="Paint">The share of the picture, from its bottom left, that holds its paint.</param>
    sealed record PaintedEdges(bool Clear, bool Top, bool Left, bool Right, Rect Paint);

    /// <summary>Whether its corners are clear, which edges carry paint along more than a sliver of their length, and where the paint lies.</summary>
    static PaintedEdges Measure(Texture texture)
    {
        using var pixels = SKBitmap.FromImage(texture.Image);
        var (width, height) = (pixels.Width, pixels.Height);
        var (left, right, top, bottom) = (width, -1, height, -1);
        int[] rows = new int[height], columns = new int[width];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (pixels.GetPixel(x, y).Alpha <= 128)
                    continue;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                rows[y]++;
                columns[x]++;
            }
        }
        var clear = pixels.GetPixel(0, 0).Alpha <= 128 && pixels.GetPixel(width - 1, 0).Alpha <= 128;
        var paint = right < 0 ? default : Rect.Between(
            new Vector2(left / (float)width, 1 - ((bottom + 1) / (float)height)), new Vector2((right + 1) / (float)width, 1 - (top / (float)height)));
        return new PaintedEdges(clear, rows[0] > width * PaintedShare, columns[0] > height * PaintedShare,
            columns[width - 1] > height * PaintedShare, paint);
    }

    /// <summary>A character or a thing drawn on a clear ground, which may stand on the screen's bottom edge.</summary>
    static bool IsFigure(Visible art) => art.Node.Get<Picture>() is { Texture: { } texture } && texture.Image.AlphaType != SKAlphaType.Opaque;

    /// <summary>Where a picture's paint lies on the screen: a figure's picture is mostly clear around it.</summary>
    static Rect Painted(Visible art)
    {
        if (art.Node.Get<Picture>() is not { Texture: { } texture } picture || texture.Image.AlphaType == SKAlphaType.Opaque
            || art.Whole.IsEmpty || picture.Fit == PictureFit.Cover)
            return art.Whole;
        var box = art.Whole;
        var ratio = box.Size / texture.Size;
        var size = picture.Fit == PictureFit.Contain ? texture.Size * Math.Min(ratio.X, ratio.Y) : box.Size;
        var fitted = new Rect(box.Min + ((box.Size - size) * picture.Focus), size);
        var paint = EdgesOf.GetValue(texture, Measure).Paint;
        return new Rect(fitted.At(paint.Min), paint.Size * fitted.Size);
    }

    /// <summary>
    /// A frame drawn over a picture beside it should hold all of it: paint that pokes out past its edge or its rounded corners shows as
    /// art spilling over the frame.
    /// </summary>
    static bool RunsPastFrame(Visible art, Visible frame)
    {
        if (frame.Node.Parent != art.Node.Parent || frame.Node.Get<Sprite>() is not { } sprite
            || !(sprite.SpriteName.Contains("frame", StringComparison.OrdinalIgnoreCase) || sprite is { Stroke.A: > 0, Fill.A: 0 }))
            return false;
        var within = frame.Whole.Grown(new Vector2(1));
        if (!art.Whole.Overlaps(frame.Whole) || art.Whole.Width * art.Whole.Height < frame.Whole.Width * frame.Whole.Height / 2)
            return false;
        if (!within.Contains(art.Whole.Min) || !within.Contains(art.Whole.Max))
            return true;
        // Corners: the point of the art's rounding nearest a corner of the frame must lie within the frame's rounding.
        var inset = Math.Min(Math.Min(art.Whole.Left - frame.Whole.Left, frame.Whole.Right - art.Whole.Right),
            Math.Min(art.Whole.Bottom - frame.Whole.Bottom, frame.Whole.Top - art.Whole.Top));
        var (scale, rounding) = (art.Whole.Width / Math.Max(1, art.Node.Width), 1 - (1 / MathF.Sqrt(2)));
        return inset + (art.Node.Get<Picture>()!.Radius * scale * rounding) < (sprite.Radius * scale * rounding) - 1;
    }

    static bool IsList(Node node) => node.Get<ScrollView>() is not null || node.Get<Recycler>() is not null || node.Get<Layout>() is not null;

    /// <summary>A button under a shield, which takes the pointer over most of the screen, is out of reach on purpose.</summary>
    static bool IsUnreachable(World world, Screen screen, Visible widget)
    {
        if (widget.Node.Get<Button>() is not { Enabled: true, Interactable: true } || screen.Reach(widget) is not null)
            return false;
        var isClipped = widget.Box.Width * widget.Box.Height < widget.Node.WorldBox.Width * widget.Node.WorldBox.Height / 2;
        var half = world.Host.ScreenSize.X * world.Host.ScreenSize.Y / 2;
        var above = world.Input.PickAll(widget.Box.Center).TakeWhile(box => box.Node != widget.Node);
        return !isClipped && !above.Any(box => box.Node.WorldBox.Width * box.Node.WorldBox.Height >= half);
    }

    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder();
}
