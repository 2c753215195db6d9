using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Draws a texture. With none it draws nothing.</summary>
public sealed class Picture : ImageWidget
{
    const string RippleSource = """
        uniform shader picture;
        uniform float magnitude;
        half4 main(float2 p) { return picture.eval(p + magnitude * float2(sin(p.y / 23 + p.x / 91), cos(p.x / 31 - p.y / 77))); }
        """;

    static readonly Lazy<SKRuntimeEffect> Ripple = new(() => SKRuntimeEffect.CreateShader(RippleSource, out _));

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>Supplies the texture at the moment of drawing, for pictures that are costly to make: a video's frames.</summary>
    public Func<Texture?>? Feed { get; set => Change(ref field, value); }

    /// <summary>How far, in pixels, the picture is bent as if seen through rippled glass.</summary>
    public float Refraction { get; set => Change(ref field, value); }

    /// <summary>How far past its box it goes on, mirrored, so that panning or shaking it shows no edge.</summary>
    public float Bleed { get; set => Change(ref field, value); }

    /// <summary>
    /// How far, in pixels, a figure fades out toward the top and the sides of its picture, so that paint running on to them shows no
    /// straight cut. Its feet stay: figures stand on the bottom edge.
    /// </summary>
    public float Feather { get; set => Change(ref field, value); }

    protected internal override bool StaysInBox => Bleed == 0;

    protected override bool DrawsFromCopies => Feed is null;

    protected override Texture? ShownTexture => Feed is null ? Texture : null;

    protected internal override bool IsOpaque =>
        Texture is { } texture && Width >= World.Host.ScreenSize.X && Color.A == 1 && FillAmount == 1 && Radius == 0 && !Additive
        && Fit != PictureFit.Contain && texture.Image.AlphaType == SKAlphaType.Opaque;

    /// <summary>Takes the texture's own size.</summary>
    public void FitToTexture() => Size = Texture?.Size ?? Size;

    /// <summary>Tells it that <see cref="Feed"/> has something new.</summary>
    public void Redraw() => Invalidate();

    protected override void DrawWhole(SKCanvas canvas, SKRect box, float alpha)
    {
        if ((Feed?.Invoke() ?? Texture) is not { } texture)
            return;
        if (Feather > 0)
        {
            DrawFeathered(canvas, texture, box, alpha);
            return;
        }

        if (Bleed > 0 && !box.Contains(SKRect.Inflate(canvas.LocalClipBounds, -2, -2)))
            DrawBleed(canvas, texture, box, alpha);
        if (Refraction == 0)
        {
            DrawTexture(canvas, texture, box, alpha);
            return;
        }

        using var plain = ShaderOf(texture, Fitted(texture, box));
        using var uniforms = new SKRuntimeEffectUniforms(Ripple.Value) { ["magnitude"] = Refraction };
        using var children = new SKRuntimeEffectChildren(Ripple.Value) { ["picture"] = plain };
        using var bent = Ripple.Value.ToShader(uniforms, children);
        var paint = Paint(alpha);
        paint.Shader = bent;
        canvas.DrawRect(box, paint);
    }

    void DrawFeathered(SKCanvas canvas, Texture texture, SKRect box, float alpha)
    {
        var shown = Fitted(texture, box);
        shown.Intersect(box);
        var saved = canvas.SaveLayer(shown, null);
        DrawTexture(canvas, texture, box, alpha);
        using var fade = new SKPaint { BlendMode = SKBlendMode.DstOut };
        Fade(new SKPoint(shown.Left, 0), new SKPoint(shown.Left + Feather, 0));
        Fade(new SKPoint(shown.Right, 0), new SKPoint(shown.Right - Feather, 0));
        Fade(new SKPoint(0, shown.Top), new SKPoint(0, shown.Top + Feather));
        canvas.RestoreToCount(saved);

        void Fade(SKPoint edge, SKPoint inside)
        {
            using var shader = SKShader.CreateLinearGradient(edge, inside, [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp);
            fade.Shader = shader;
            canvas.DrawRect(shown, fade);
        }
    }

    void DrawBleed(SKCanvas canvas, Texture texture, SKRect box, float alpha)
    {
        using var mirrored = ShaderOf(texture, box, SKShaderTileMode.Mirror);
        var paint = Paint(alpha);
        paint.Shader = mirrored;
        canvas.Save();
        canvas.ClipRect(SKRect.Inflate(box, -1, -1), SKClipOperation.Difference);
        canvas.DrawRect(SKRect.Inflate(box, Bleed, Bleed), paint);
        canvas.Restore();
    }
}
