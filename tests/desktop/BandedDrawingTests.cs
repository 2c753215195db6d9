using Orvane.Desktop;
using Orvane.Tests.Engine;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

public sealed class BandedDrawingTests : Stage
{
    // Turned, faded, tinted, added, shaded and lettered things across band edges, and a popup's blur of what is under it.
    const string Scene = """
        <node>
          <sprite inset="0" fill="teal" fillTo="ink" />
          <sprite name="Turned" size="420,300" rotation="23" fill="gold" fillTo="rose" stroke="paper" strokeWidth="6" radius="40" shadow="18" />
          <sprite name="Added" x="260" y="-60" size="380" rotation="-31" fill="lilac/0.7" radius="190" additive="true" />
          <label x="-300" y="150" size="500,90" fontSize="40" text="Lanterns at the ferry" />
          <panel x="0" y="-250" size="900,120" clips="true" softness="0,24">
            <sprite size="880,200" fill="candle" fillTo="teal" />
          </panel>
          <panel depth="5" inset="0">
            <sprite name="Dim" inset="0" fill="ink/0.4" blursBackdrop="true" />
            <sprite size="300,200" fill="paper" radius="24" />
          </panel>
        </node>
        """;

    [Fact]
    public void AFrameRecordedAndDrawnInBandsOnSeveralThreadsLooksAsOneDrawnDirectly()
    {
        var scene = Build(Scene);
        var direct = Pixels(Direct);
        var (banded, whole) = Banded(threads: 4);

        Assert.True(whole);
        var worst = direct.Zip(banded, (a, b) => new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs)).ToList();
        // Playing a recording back rounds some blends differently by a step; a band out of place would be off by far more.
        Assert.InRange(worst.Max(), 0, 8);
        Assert.InRange(worst.Count(difference => difference > 1), 0, worst.Count / 10_000);
        // The blur shows, so that the bands were seen to draw what was under it before it read that back.
        scene.Find("Dim")!.Get<Sprite>()!.BlursBackdrop = false;
        Assert.NotEqual(direct, Pixels(Direct));
    }

    [Fact]
    public void ABlurThatARecordingCannotHaveAsksForTheFrameToBeDrawnDirectly()
    {
        // A faded panel draws through a layer of its own, which cannot be cut in two to draw what is under its blur.
        var faded = Build("""<panel size="600,400" clips="true" softness="20"><sprite inset="0" fill="ink/0.5" blursBackdrop="true" /></panel>""");
        Assert.False(Banded(threads: 3).Whole);

        faded.Active = false;
        Build("""<sprite size="600,400" fill="ink/0.5" blursBackdrop="true" />""");
        Assert.True(Banded(threads: 3).Whole);
        using var recorder = new SKPictureRecorder();
        Assert.False(Driver.World.Draw(recorder.BeginRecording(SKRect.Create(1280, 720))));
        recorder.EndRecording().Dispose();
    }

    /// <summary>The window's pixels are only ever drawn through the bands: a blur in a later frame reads what that frame has under it.</summary>
    [Fact]
    public void ABlurInALaterFrameReadsThatFramesPixels()
    {
        var ground = Build("""<node><sprite name="Ground" inset="0" fill="rose" /><sprite inset="0" fill="ink/0.2" blursBackdrop="true" /></node>""")
            .Find("Ground")!.Get<Sprite>()!;
        var size = Driver.World.Host.ScreenSize;
        using var bitmap = new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        using var bands = new Bands(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, threads: 2);
        surface.Canvas.Clear(SKColors.Black);
        Assert.True(bands.Draw(surface, Driver.World.Draw));

        ground.Fill = Color.FromBytes(40, 90, 220);
        Assert.True(bands.Draw(surface, Driver.World.Draw));
        var middle = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        Assert.True(middle.Blue > middle.Red, $"the blur still shows the frame before: {middle}");
    }

    void Direct(SKSurface surface) => Driver.World.Draw(surface.Canvas);

    (SKColor[] Pixels, bool Whole) Banded(int threads)
    {
        var whole = false;
        var pixels = Pixels(surface =>
        {
            using var peek = surface.PeekPixels();
            using var bands = new Bands(peek.Info, peek.GetPixels(), peek.RowBytes, threads);
            Assert.True(bands.Count > threads);
            whole = bands.Draw(surface, Driver.World.Draw);
        });
        return (pixels, whole);
    }

    SKColor[] Pixels(Action<SKSurface> draw)
    {
        var size = Driver.World.Host.ScreenSize;
        using var bitmap = new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Black);
            draw(surface);
        }
        return bitmap.Pixels;
    }
}
