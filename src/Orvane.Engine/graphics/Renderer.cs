using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Draws a world's shown nodes, clipped by their panels.</summary>
sealed class Renderer : IDisposable
{
    // Outlines and shadows reach past a widget's box.
    static readonly Vector2 Overhang = new(48);

    SKPaint? fade;

    public Backdrop Backdrop { get; } = new();

    // For the frame being drawn: where it started, and how to have a recording drawn so far.
    SKCanvas canvas = null!;
    SKMatrix start, toDevice;
    SKRect screenBox;
    SettleRecording? settle;
    int outermost;

    /// <returns>False where a blur found no pixels to read back (see <see cref="World.Draw"/>).</returns>
    public bool Draw(World world, SKCanvas canvas, SettleRecording? settle)
    {
        Backdrop.Missed = false;
        var camera = world.Camera;
        var screen = world.Host.ScreenSize;
        var view = Rect.Around(camera.Position, screen * camera.Size);
        (this.canvas, this.settle, start, screenBox) = (canvas, settle, canvas.TotalMatrix, SKRect.Create(screen.X, screen.Y));
        outermost = canvas.Save();
        canvas.ClipRect(screenBox);
        canvas.Translate(screen.X / 2, screen.Y / 2);
        canvas.Scale(1 / camera.Size);
        canvas.Translate(-camera.Position.X, camera.Position.Y);
        toDevice = canvas.TotalMatrix;

        var nodes = world.DrawOrder.Nodes;
        var cover = LastCover(nodes, view);
        if (cover is null)
            canvas.Clear(SKColors.Black);
        for (int first = cover ?? 0, end; first < nodes.Length; first = end)
        {
            for (end = first + 1; end < nodes.Length && nodes[end].ClipPanel == nodes[first].ClipPanel;)
                end++;
            DrawRun(nodes[first..end], nodes[first].Clip.Intersect(view));
        }

        this.canvas.RestoreToCount(outermost);
        (this.canvas, this.settle) = (null!, null);
        return !Backdrop.Missed;
    }

    public void Dispose() => fade?.Dispose();

    /// <summary>Nothing under an opaque widget that fills the view needs drawing.</summary>
    static int? LastCover(ReadOnlySpan<ShownNode> nodes, Rect view)
    {
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            ref readonly var shown = ref nodes[i];
            if (shown is not { Alpha: 1, ClipPanel: null, Matrix.M12: 0, Node.Widget: { Enabled: true, IsOpaque: true } })
                continue;

            var box = shown.Node.Box.Transformed(shown.Matrix);
            if (box.Contains(view.Min) && box.Contains(view.Max))
                return i;
        }

        return null;
    }

    void DrawRun(ReadOnlySpan<ShownNode> run, Rect visible)
    {
        if (visible.IsEmpty)
            return;

        var panel = run[0].ClipPanel;
        var softness = panel?.Softness ?? default;
        var saved = BeginRun(panel, softness, visible);
        foreach (ref readonly var shown in run)
        {
            if (shown.Node.Widget is not { Enabled: true } widget)
                continue;

            var m = shown.Matrix;
            if (widget.StaysInBox && !shown.Node.Box.Grown(Overhang).Transformed(m).Overlaps(visible))
                continue;

            // What reads back the pixels under it finds them drawn. A faded panel's layer cannot be cut in two, and misses its blur.
            if (widget.ReadsBackdrop && settle is not null && canvas.Surface is null && softness == default)
            {
                canvas.RestoreToCount(outermost);
                (canvas, Backdrop.Behind) = settle();
                canvas.SetMatrix(start);
                outermost = canvas.Save();
                canvas.ClipRect(screenBox);
                canvas.SetMatrix(toDevice);
                saved = BeginRun(panel, softness, visible);
            }

            var placed = toDevice.Then(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));
            canvas.SetMatrix(placed);
            widget.CanvasMatrix = placed;
            try
            {
                widget.Draw(canvas, shown.Alpha);
            }
            catch (Exception e)
            {
                Log.Error($"Drawing {widget} failed", e);
            }
            Backdrop.Behind = null;
        }

        canvas.SetMatrix(toDevice);
        if (softness != default)
            FadeEdges(canvas, run[0].Clip.ToCanvas(), softness);
        canvas.RestoreToCount(saved);
    }

    int BeginRun(Panel? panel, Vector2 softness, Rect visible)
    {
        var saved = canvas.Save();
        if (panel is not null)
            canvas.ClipRect(visible.ToCanvas());
        // A layer no larger than what it clips to: one as large as the screen costs the whole screen to clear and to blend back.
        if (softness != default)
            canvas.SaveLayer(visible.ToCanvas(), null);
        return saved;
    }

    void FadeEdges(SKCanvas canvas, SKRect box, Vector2 softness)
    {
        Fade(canvas, box with { Right = box.Left + softness.X }, new(box.Left, 0), new(box.Left + softness.X, 0));
        Fade(canvas, box with { Left = box.Right - softness.X }, new(box.Right, 0), new(box.Right - softness.X, 0));
        Fade(canvas, box with { Bottom = box.Top + softness.Y }, new(0, box.Top), new(0, box.Top + softness.Y));
        Fade(canvas, box with { Top = box.Bottom - softness.Y }, new(0, box.Bottom), new(0, box.Bottom - softness.Y));
    }

    void Fade(SKCanvas canvas, SKRect strip, SKPoint edge, SKPoint inside)
    {
        if (edge == inside)
            return;

        using var shader = SKShader.CreateLinearGradient(edge, inside, [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp);
        fade ??= new SKPaint { BlendMode = SKBlendMode.DstOut };
        fade.Shader = shader;
        canvas.DrawRect(strip, fade);
    }
}
