/*
 * Draws either one image or one shape, whichever Resolve finds for the name. ImageWidget.Draw does
 * the flipping and partial filling, then calls DrawWhole, which sends a shape through the world's
 * cache of rendered copies or draws it directly, and an image through DrawImage as a plain, sliced
 * or tiled picture. The shape properties all edit one immutable value through Own, so that Change
 * can compare old and new and ask for a redraw.
 */
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Only Tiled is tested for when drawing; Simple and Sliced give the same result, as the border
/// decides.
/// </summary>
public enum SpriteMode { Simple, Sliced, Tiled }

/// <summary>
/// Draws what its name stands for: a sprite of its <see cref="Atlas"/>, else a shape of the theme, else a sprite of any atlas.
/// An unknown name draws nothing. With no name it draws the shape that <see cref="Fill"/> and its kin describe.
/// </summary>
public sealed class Sprite : ImageWidget
{
    /// <summary>
    /// Read in place of a shape not yet described. Setters copy it with changes, so sharing it
    /// between sprites does no harm.
    /// </summary>
    static readonly Shape Blank = new();

    /// <summary>
    /// Null until a shape property is first set, and until then a sprite without a name has nothing
    /// to draw.
    /// </summary>
    Shape? own;

    public Atlas? Atlas { get; set => Change(ref field, value); }
    public string SpriteName { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>A sprite that has a border is sliced unless this says tiled.</summary>
    public SpriteMode Mode { get; set => Change(ref field, value); }

    /// <summary>Blurs what is behind it, as under a popup.</summary>
    public bool BlursBackdrop { get; set => Change(ref field, value); }

    /// <summary>Multiplies it from the top down.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set => Change(ref field, value); }

    public Color Fill { get => Own.Fill; set => Own = Own with { Fill = value }; }
    public Color? FillTo { get => Own.FillTo; set => Own = Own with { FillTo = value }; }
    public float Angle { get => Own.Angle; set => Own = Own with { Angle = value }; }
    public Color Stroke { get => Own.Stroke; set => Own = Own with { Stroke = value }; }
    public float StrokeWidth { get => Own.StrokeWidth; set => Own = Own with { StrokeWidth = value }; }
    public float Shadow { get => Own.Shadow; set => Own = Own with { Shadow = value }; }
    public Color ShadowColor { get => Own.ShadowColor; set => Own = Own with { ShadowColor = value }; }

    /// <summary>It has a name that stands for nothing.</summary>
    public bool IsMissing => SpriteName != "" && Resolve() == default;

    /// <summary>Zero when what it shows has no size of its own.</summary>
    public Vector2 NativeSize => Resolve() is var (image, shape) ? image?.Texture.Size ?? shape?.Size ?? default : default;

    /// <summary>
    /// A shape is drawn again at the smaller size, while an image is clipped.
    /// </summary>
    protected override bool ShrinksToFill => Resolve().Shape is not null;

    internal override bool ReadsBackdrop => BlursBackdrop;

    protected override Texture? ShownTexture => Resolve().Image?.Texture;

    protected internal override bool IsOpaque =>
        SpriteName == "" && Color.A == 1 && FillAmount == 1 && Radius == 0 && Fill.A == 1 && (FillTo?.A ?? 1) == 1 && Gradient is null;

    /// <summary>Each world keeps its own, so that what one world drew never changes what another draws.</summary>
    Copies<(Shape, int, int, float, Color, (Color, Color)?)> ShapeCopies => World.Service<ShapeCopiesOfWorld>().Copies;

    Shape Own { get => own ?? Blank; set => Change(ref own, value); }

    /// <summary>Takes the size of what it shows, if that has one.</summary>
    public void FitToSprite()
    {
        // A missing name or a shape without a size leaves the present size alone.
        if (NativeSize != default)
            Size = NativeSize;
    }

    protected internal override void OnLoaded()
    {
        // A size that was already given wins over the native one.
        if (Size == default)
            FitToSprite();
    }

    protected override void DrawWhole(SKCanvas canvas, SKRect box, float alpha)
    {
        // Must come before the sprite's own drawing, which would otherwise be blurred too. It
        // happens even when the name stands for nothing.
        if (BlursBackdrop)
            World.Backdrop.Blur(canvas, box, alpha * Color.A);
        var (image, shape) = Resolve();
        if (shape is not null && !DrawShapeCopy(canvas, shape, box, alpha))
            shape.Draw(canvas, box, Radius, Color, alpha, Gradient);
        if (image is null)
            return;

        // The layer holds the image alone, so that the gradient multiplies its pixels and not what
        // lies behind. Gradient being null skips both this and the Restore at the end, which keeps
        // the two paired.
        if (Gradient is not null)
            canvas.SaveLayer(box, null);
        DrawImage(canvas, image, box, alpha);
        if (Gradient is not var (top, bottom))
            return;

        using var shader = SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        // Modulate multiplies alpha as well as colour, so the image's clear parts stay clear.
        var paint = Brush.Solid(SKColors.White);
        (paint.Shader, paint.BlendMode) = (shader, SKBlendMode.Modulate);
        canvas.DrawRect(box, paint);
        canvas.Restore();
    }

    /// <summary>Shaded and outlined shapes cost far more to fill than to copy; plain fills cost less, and a shadow reaches past the box.</summary>
    bool DrawShapeCopy(SKCanvas canvas, Shape shape, SKRect box, float alpha)
    {
        if (shape.Shadow > 0 || (shape.FillTo is null && Gradient is null && shape.Stroke.A <= 0) || PlainMatrix(canvas) is not { } m)
            return false;

        var onScreen = MapPlain(m, box);
        var (width, height) = ((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        // The key holds all that shapes the pixels, but not alpha: the copy is rendered at full
        // opacity and one copy serves a whole fade.
        var copy = ShapeCopies.Get((shape, width, height, Radius, Color, Gradient), width, height, opaque: false, (shape, box, width, height, Radius, Color, Gradient),
            static (copy, job) =>
            {
                // The later call acts on points first: a box from -50 to 50 on a copy 200 pixels
                // wide is moved to 0 to 100, then doubled to 0 to 200.
                copy.Scale(job.width / job.box.Width, job.height / job.box.Height);
                copy.Translate(-job.box.Left, -job.box.Top);
                job.shape.Draw(copy, job.box, job.Radius, job.Color, 1, job.Gradient);
            });
        if (copy is null)
            return false;

        // Alpha comes in here, 0.5 as 128 of 255. The radius is 0 because the copy already has its
        // round corners.
        DrawCopy(canvas, copy, onScreen, onScreen, 0, Brush.Solid(SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255))));
        return true;
    }

    (AtlasSprite? Image, Shape? Shape) Resolve()
    {
        // Both halves are null when nothing is found, which is what IsMissing compares with;
        // otherwise exactly one is set.
        if (SpriteName == "")
            return (null, own);
        if (Atlas?.Find(SpriteName) is { } image)
            return (image, null);
        return Theme.Current.FindShape(SpriteName) is { } shape ? (null, shape) : (SpriteLibrary.Current.Find(SpriteName), null);
    }

    void DrawImage(SKCanvas canvas, AtlasSprite image, SKRect box, float alpha)
    {
        var (texture, border) = image;
        // With no border to keep, the image takes the path that also honours Fit, Focus and
        // Radius; the sliced and tiled paths below use none of them.
        if (border == default && Mode != SpriteMode.Tiled)
        {
            DrawTexture(canvas, texture, box, alpha);
            return;
        }

        var density = texture.Density;
        // The stretchable middle in texture pixels, while borders are in the box's units: at
        // density 2, borders of 10 on a texture 100 pixels wide leave 20 to 80.
        var centre = SKRectI.Round(new SKRect(
            border.Left * density, border.Top * density, texture.PixelWidth - (border.Right * density), texture.PixelHeight - (border.Bottom * density)));
        var inside = new SKRect(box.Left + border.Left, box.Top + border.Top, box.Right - border.Right, box.Bottom - border.Bottom);
        // The box enlarged by the density, to be drawn under a canvas scaled by its inverse. At
        // density 2 a corner of 20 pixels then comes out 10 units wide, whatever the size of the
        // box.
        var sliced = SKMatrix.CreateScale(density, density).MapRect(box);
        // When the copy is refused, the code below draws the same slices straight on the canvas.
        if (Mode != SpriteMode.Tiled && DrawCopy(canvas, texture, box, box, 0, PaintUnlessPlain(alpha), border, (box, density, centre, sliced, texture),
                static (copy, size, job) =>
                {
                    copy.Scale(size.Width / job.box.Width, size.Height / job.box.Height);
                    copy.Translate(-job.box.Left, -job.box.Top);
                    copy.Scale(1 / job.density);
                    copy.DrawImageNinePatch(job.texture.Image, job.centre, job.sliced, SKFilterMode.Linear, null);
                }))
            return;

        if (border != default)
        {
            canvas.Save();
            // Tiled keeps only the frame from the nine-patch, or the stretched middle would show
            // under the tiles. The clip is in box units and so must precede the scaling.
            if (Mode == SpriteMode.Tiled)
                canvas.ClipRect(inside, SKClipOperation.Difference);
            canvas.Scale(1 / density);
            canvas.DrawImageNinePatch(texture.Image, centre, sliced, SKFilterMode.Linear, Paint(alpha));
            canvas.Restore();
        }

        if (Mode != SpriteMode.Tiled)
            return;

        // Only the middle repeats, without its border; a texture that has none repeats whole.
        using var tile = border == default ? null : texture.Image.Subset(centre);
        // Shrinks texture pixels to box units and starts the first tile at the top left corner of
        // the inside.
        using var shader = (tile ?? texture.Image).ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Brush.Sampling(1, 1),
            SKMatrix.CreateScaleTranslation(1 / density, 1 / density, inside.Left, inside.Top));
        var paint = Paint(alpha);
        paint.Shader = shader;
        canvas.DrawRect(inside, paint);
    }

    /// <summary>
    /// Holds the cache as a service of the world; disposing of it clears the rendered copies.
    /// </summary>
    sealed class ShapeCopiesOfWorld : IDisposable
    {
        public Copies<(Shape, int, int, float, Color, (Color, Color)?)> Copies { get; } = new(mostCopies: 64);

        public void Dispose() => Copies.Clear();
    }
}
