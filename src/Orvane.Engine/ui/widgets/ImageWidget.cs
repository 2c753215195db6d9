using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Where a partly filled widget grows from. Radial starts at twelve o'clock and runs clockwise.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Radial }

/// <summary>What sprites and pictures have in common: fitting, flipping, tinting, rounding and partial filling.</summary>
public abstract class ImageWidget : Widget
{
    // While it flips or fills, the canvas is no longer where the renderer put it.
    bool moved;

    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;
    public FillFrom FillFrom { get; set => Change(ref field, value); }
    public bool FlipX { get; set => Change(ref field, value); }
    public bool FlipY { get; set => Change(ref field, value); }
    public bool Greyscale { get; set => Change(ref field, value); }

    /// <summary>Adds its light to what is behind.</summary>
    public bool Additive { get; set => Change(ref field, value); }

    public PictureFit Fit { get; set => Change(ref field, value); }

    /// <summary>The part of the picture that stays put when it is contained or covers: one of <see cref="Pivots"/>.</summary>
    public Vector2 Focus { get; set => Change(ref field, value); } = Pivots.Center;

    /// <summary>Rounds the corners; half the shorter side or more makes a pill or a circle.</summary>
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>Partly filled, it is drawn smaller instead of cut off, and so keeps its round ends.</summary>
    protected virtual bool ShrinksToFill => false;

    protected internal sealed override void Draw(SKCanvas canvas, float alpha)
    {
        var box = CanvasBox;
        if (FillAmount <= 0 || Color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        if (FillAmount == 1 && !FlipX && !FlipY)
        {
            DrawWhole(canvas, box, alpha);
            return;
        }

        moved = true;
        canvas.Save();
        if (FillAmount < 1 && FillFrom == FillFrom.Radial)
            ClipToWedge(canvas, box);
        else if (FillAmount < 1 && ShrinksToFill)
            box = Filled(box);
        else if (FillAmount < 1)
            canvas.ClipRect(Filled(box));
        canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, box.MidX, box.MidY);
        DrawWhole(canvas, box, alpha);
        canvas.Restore();
        moved = false;
    }

    protected abstract void DrawWhole(SKCanvas canvas, SKRect box, float alpha);

    /// <summary>The texture it draws from now, if any.</summary>
    protected abstract Texture? ShownTexture { get; }

    /// <summary>Starts decoding the pixels of what it shows on another thread, for a widget about to be shown (see <see cref="Texture.DecodeSoon"/>).</summary>
    public void DecodeSoon() => ShownTexture?.DecodeSoon();

    protected static SKShader ShaderOf(Texture texture, SKRect at, SKShaderTileMode tiling = SKShaderTileMode.Clamp) => texture.Image.ToShader(
        tiling, tiling, Brush.Sampling(texture.PixelWidth, at.Width),
        SKMatrix.CreateScaleTranslation(at.Width / texture.PixelWidth, at.Height / texture.PixelHeight, at.Left, at.Top));

    protected SKPaint Paint(float alpha)
    {
        var paint = Brush.Tinted(Color, alpha, Greyscale);
        if (Additive)
            paint.BlendMode = SKBlendMode.Plus;
        return paint;
    }

    /// <summary>Null where <see cref="Paint"/> would change nothing that a plain copy of the pixels does not do.</summary>
    protected SKPaint? PaintUnlessPlain(float alpha) =>
        Greyscale || Additive || Color is not { R: 1, G: 1, B: 1 } || Color.White.ToSkia(Color.A * alpha).Alpha != byte.MaxValue ? Paint(alpha) : null;

    protected SKRect Fitted(Texture texture, SKRect box)
    {
        if (Fit == PictureFit.Stretch)
            return box;

        var ratio = new Vector2(box.Width, box.Height) / texture.Size;
        var size = texture.Size * (Fit == PictureFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        return SKRect.Create(box.Left + ((box.Width - size.X) * Focus.X), box.Top + ((box.Height - size.Y) * (1 - Focus.Y)), size.X, size.Y);
    }

    /// <summary>Whether what it draws may come from copies made at its size on screen; not for pictures whose pixels change in place.</summary>
    protected virtual bool DrawsFromCopies => true;

    protected void DrawTexture(SKCanvas canvas, Texture texture, SKRect box, float alpha)
    {
        var whole = Fitted(texture, box);
        var shown = SKRect.Intersect(whole, box);
        var radius = Radius > 0 ? Math.Min(Radius, Math.Min(shown.Width, shown.Height) / 2) : 0;
        var paint = radius > 0 ? Paint(alpha) : PaintUnlessPlain(alpha);
        if (DrawCopy(canvas, texture, whole, shown, radius, paint, default, texture, static (copy, size, texture) =>
                copy.DrawImage(texture.Image, SKRect.Create(size.Width, size.Height), Resampling(texture.PixelWidth, size.Width), null)))
            return;

        if (radius > 0)
        {
            using var shader = ShaderOf(texture, whole);
            paint!.Shader = shader;
            paint.IsAntialias = true;
            canvas.DrawRoundRect(shown, radius, radius, paint);
            return;
        }

        var (perX, perY) = (texture.PixelWidth / whole.Width, texture.PixelHeight / whole.Height);
        var source = SKRect.Create((shown.Left - whole.Left) * perX, (shown.Top - whole.Top) * perY, shown.Width * perX, shown.Height * perY);
        if (Node.Rotation != 0)
        {
            paint ??= Paint(alpha);
            paint.IsAntialias = true;
        }

        canvas.DrawImage(texture.Image, source, shown, Brush.Sampling(texture.PixelWidth, whole.Width), paint);
    }

    /// <summary>
    /// Draws, pixel for pixel, a copy of the texture made at the size that <paramref name="whole"/> has on screen, when the canvas neither
    /// turns nor flips it. False when it drew nothing and the caller must draw the texture itself.
    /// </summary>
    /// <param name="paint">Null draws the copy as it is.</param>
    /// <param name="render">
    /// Draws the texture on a canvas of the copy's size in pixels, whose scale from this canvas it is given, with <paramref name="state"/>:
    /// being static, it costs nothing on the many frames that make no copy.
    /// </param>
    protected bool DrawCopy<TState>(SKCanvas canvas, Texture texture, SKRect whole, SKRect shown, float radius, SKPaint? paint, Edges border,
        TState state, Action<SKCanvas, SKSize, TState> render)
    {
        if (!DrawsFromCopies || PlainMatrix(canvas) is not { } m)
            return false;

        var onScreen = MapPlain(m, whole);
        var key = new SizedKey((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height), border,
            border == default ? 0 : (int)MathF.Round(m.ScaleX * 100));
        if (!texture.WantsCopy(key) || texture.Sized(key, (render, state, size: new SKSize(key.Width, key.Height)), static (copy, job) => job.render(copy, job.size, job.state))
            is not { } sized)
            return false;

        DrawCopy(canvas, sized, onScreen, MapPlain(m, shown), radius * m.ScaleX, paint);
        return true;
    }

    /// <summary>The canvas's matrix, if it only moves and scales up or down, so that a copy in screen pixels can stand for the drawing.</summary>
    protected SKMatrix? PlainMatrix(SKCanvas canvas) => (moved ? canvas.TotalMatrix : CanvasMatrix) is var m && IsPlain(m) ? m : null;

    /// <summary>Where a box lands under a matrix that <see cref="PlainMatrix"/> gave.</summary>
    protected static SKRect MapPlain(in SKMatrix m, SKRect box) =>
        new((box.Left * m.ScaleX) + m.TransX, (box.Top * m.ScaleY) + m.TransY, (box.Right * m.ScaleX) + m.TransX, (box.Bottom * m.ScaleY) + m.TransY);

    static bool IsPlain(in SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;

    /// <summary>Copies the part <paramref name="target"/> of a copy whose whole covers <paramref name="onScreen"/>, both in screen pixels.</summary>
    protected static void DrawCopy(SKCanvas canvas, SKImage copy, SKRect onScreen, SKRect target, float radius, SKPaint? paint)
    {
        var (left, top) = (MathF.Round(onScreen.Left), MathF.Round(onScreen.Top));
        var at = SKRect.Create(MathF.Round(target.Left), MathF.Round(target.Top), MathF.Round(target.Width), MathF.Round(target.Height));
        canvas.Save();
        canvas.ResetMatrix();
        if (radius > 0)
        {
            paint ??= Brush.Solid(SKColors.White);
            using var shader = copy.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateTranslation(left, top));
            paint.Shader = shader;
            paint.IsAntialias = true;
            canvas.DrawRoundRect(at, radius, radius, paint);
        }
        else
        {
            canvas.DrawImage(copy, at with { Left = at.Left - left, Top = at.Top - top, Right = at.Right - left, Bottom = at.Bottom - top }, at, Exact, paint);
        }

        canvas.Restore();
    }

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>For making a copy once: smooth when it shrinks the picture much, sharp when it enlarges it.</summary>
    protected static SKSamplingOptions Resampling(float sourcePixels, float drawnPixels) => sourcePixels > drawnPixels
        ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        : new SKSamplingOptions(SKCubicResampler.Mitchell);

    SKRect Filled(SKRect box) => FillFrom switch
    {
        FillFrom.Left => box with { Right = box.Left + (box.Width * FillAmount) },
        FillFrom.Right => box with { Left = box.Right - (box.Width * FillAmount) },
        FillFrom.Top => box with { Bottom = box.Top + (box.Height * FillAmount) },
        _ => box with { Top = box.Bottom - (box.Height * FillAmount) },
    };

    void ClipToWedge(SKCanvas canvas, SKRect box)
    {
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(box.MidX, box.MidY);
        wedge.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * FillAmount, false);
        wedge.Close();
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
