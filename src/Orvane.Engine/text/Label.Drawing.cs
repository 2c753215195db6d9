/*
 * Draws a label from runs: text blobs of neighbouring characters in one row that share a style and
 * a typeface. Draw builds them from the layout when there are none, then paints shadow, outline,
 * fill and caret over one another. ForgetRuns must follow whatever changes glyphs or positions;
 * the label's own colours are applied while painting and need no rebuild.
 */
using SkiaSharp;

namespace Orvane.Engine;

public sealed partial class Label
{
    const float Baseline = 0.92f;
    /// <summary>
    /// Negative leans to the right, since canvas y grows downwards.
    /// </summary>
    const float Slant = -0.2f;

    /// <summary>
    /// Null until the next Draw. The label owns the native blobs in it, so drop the list only
    /// through ForgetRuns.
    /// </summary>
    List<Run>? runs;

    /// <summary>Shows only so many characters, without moving any: a typewriter that never re-wraps. Negative shows all.</summary>
    public int VisibleCharacters
    {
        get;
        set
        {
            // The layout stays, so the characters still shown keep their places.
            if (Change(ref field, value))
                ForgetRuns();
        }
    } = -1;

    /// <summary>The character before which a text cursor stands; negative is none.</summary>
    public int Caret { get; set => Change(ref field, value); } = -1;

    public Color Outline { get; set => Change(ref field, value); }
    public float OutlineWidth { get; set => Change(ref field, value); } = 2;
    public Color Shadow { get; set => Change(ref field, value); }

    /// <summary>Multiplies the text from the top down.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set => Change(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        alpha *= Color.A;
        runs ??= BuildRuns();
        if (Shadow.A > 0)
            DrawRuns(canvas, Brush.Solid(Shadow.ToSkia(alpha)), drop: Math.Max(1, FontSize / 14));
        // A stroke straddles the glyph's edge and the fill covers its inner half, so twice the
        // width leaves OutlineWidth visible outside.
        if (Outline.A > 0)
            DrawRuns(canvas, Brush.Stroke(Outline.ToSkia(alpha), OutlineWidth * 2), drop: 0);
        foreach (var run in runs)
        {
            // The label's alpha is already in the alpha variable; keeping it here as well would
            // apply it twice. A colour from markup fades with the label too.
            var colour = run.Style.Color ?? Color.WithAlpha(1);
            using var shader = Gradient is var (top, bottom) ? Shade(colour * top, colour * bottom) : null;
            var paint = shader is null ? Brush.Fill(colour.ToSkia(alpha)) : Brush.Solid(colour.ToSkia(alpha));
            if (shader is not null)
                paint.Shader = shader;
            canvas.DrawText(run.Blob, 0, 0, paint);
            if (run.Style.Underline)
                DrawRule(canvas, run, 0.14f, paint);
            if (run.Style.Strike)
                DrawRule(canvas, run, -0.32f, paint);
        }

        if (Caret >= 0)
            DrawCaret(canvas, alpha);
    }

    /// <summary>
    /// Node y grows upwards and canvas y downwards, hence the minus signs. The stops span the whole
    /// printed box, so all rows share one gradient, and the paint's alpha does the fading.
    /// </summary>
    SKShader Shade(Color top, Color bottom) =>
        SKShader.CreateLinearGradient(new(0, -PrintedBox.Top), new(0, -PrintedBox.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);

    void DrawRuns(SKCanvas canvas, SKPaint paint, float drop)
    {
        foreach (var run in runs!)
            canvas.DrawText(run.Blob, 0, drop, paint);
    }

    void DrawRule(SKCanvas canvas, Run run, float belowBaseline, SKPaint paint) =>
        canvas.DrawRect(run.Start.X, run.Start.Y + (belowBaseline * Layout.FontSize), run.Width, Math.Max(1, Layout.FontSize / 14), paint);

    void DrawCaret(SKCanvas canvas, float alpha)
    {
        // At a wrap the caret goes to the start of the later row. In "ab\ncd" the rows start at 0
        // and 3, so caret 2 stands after "b" and caret 3 before "c".
        var row = Math.Max(0, Layout.Rows.FindLastIndex(r => r.Start <= Caret));
        var pen = RowOrigin(row);
        for (var i = Layout.Rows[row].Start; i < Math.Min(Caret, Layout.Rows[row].End); i++)
            pen.X += Layout.Advance(i);
        canvas.DrawRect(pen.X, pen.Y - (Baseline * Layout.FontSize), 1.5f, OneLineHeight * Layout.FontSize, Brush.Solid(Color.ToSkia(alpha)));
    }

    /// <summary>Where a row's baseline starts, on the canvas.</summary>
    SKPoint RowOrigin(int row)
    {
        var (box, size) = (CanvasBox, Layout.FontSize);
        // Alignment.Y is 1 at the top, which leaves no gap above the text, and 0 at the bottom,
        // which puts all spare height there.
        var top = box.Top + ((box.Height - HeightOf(Layout.Rows.Count, size)) * (1 - Alignment.Y));
        // At size 20 and line height 1.4, row 1 has its baseline 20 * (0.92 + 1.4) = 46.4 below
        // the top.
        return new SKPoint(box.Left + ((box.Width - Layout.Rows[row].Width) * Alignment.X), top + (size * (Baseline + (row * LineHeight))));
    }

    List<Run> BuildRuns()
    {
        var built = new List<Run>();
        var characters = Layout.Characters;
        for (var row = 0; row < Layout.Rows.Count; row++)
        {
            var pen = RowOrigin(row);
            // Rows that start at or past the limit yield no runs, because the loop below never
            // begins.
            var last = Math.Min(Layout.Rows[row].End, VisibleCharacters < 0 ? int.MaxValue : VisibleCharacters);
            for (int start = Layout.Rows[row].Start, end; start < last; start = end)
            {
                var (_, style, glyph) = characters[start];
                for (end = start + 1; end < last && characters[end].Style == style && characters[end].Glyph.Face == glyph.Face;)
                    end++;
                built.Add(BuildRun(start, end, pen));
                pen.X += built[^1].Width;
            }
        }

        return built;
    }

    Run BuildRun(int start, int end, SKPoint pen)
    {
        var first = Layout.Characters[start];
        using var font = FontFamily.Sized(first.Glyph.Face, Layout.FontSize);
        font.SkewX = first.Style.Italic ? Slant : 0;
        var (ids, xs, x) = (new ushort[end - start], new float[end - start], pen.X);
        // The positions include the pen, which is why the blobs are drawn at 0, 0. They come from
        // Layout.Advance, so drawing agrees with the wrapping.
        for (var i = start; i < end; x += Layout.Advance(i++))
            (ids[i - start], xs[i - start]) = (Layout.Characters[i].Glyph.Id, x);
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(ids, font, xs, pen.Y);
        return new Run(builder.Build()!, first.Style, pen, x - pen.X);
    }

    void ForgetRuns()
    {
        runs?.ForEach(static run => run.Blob.Dispose());
        runs = null;
    }

    readonly record struct Run(SKTextBlob Blob, TextStyle Style, SKPoint Start, float Width);
}
