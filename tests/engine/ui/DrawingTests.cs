/*
 * Compares drawn frames pixel by pixel, to show that faster ways of drawing do not change the
 * picture. Frame draws the world and returns its pixels; tests take one frame before copies exist
 * and another after, and follow the number of copies through the texture's SizedCopies. Pixels
 * decoded ahead and worlds that share a thread are held to exact equality, while copies may differ
 * slightly. PlacementTests does the same for the matrices that place widgets, without drawing.
 */
using Orvane.Dev;
using SkiaSharp;

namespace Orvane.Tests.Engine;

public sealed class DrawingTests : Stage
{
    /// <summary>
    /// The two pictures differ in fit and radius, so one shared texture needs two copies. Band has
    /// no texture and adds nothing to that count, but its shading is part of the compared frame.
    /// </summary>
    const string Pictures = """
        <node>
          <picture name="Plain" x="-200" size="150,90" />
          <picture name="Round" x="200" size="150,90" fit="cover" radius="20" />
          <sprite name="Band" size="200,60" fill="ink/0.2" fillTo="gold" stroke="rose" radius="12" />
        </node>
        """;

    /// <summary>
    /// Red grows with the column and green with the row. The row is an integer division, so pixel
    /// 65 is column 1, row 1: red 1/63, green 1/47.
    /// </summary>
    static Texture Gradient() => Texture.FromPixels("Gradient", 64, 48,
        [.. Enumerable.Range(0, 64 * 48).Select(i => new Color(i % 64 / 63f, i / 64 / 47f, 0.5f))]);

    SKColor[] Frame()
    {
        using var surface = Driver.Draw();
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    [Fact]
    public void APictureOrShadedShapeDrawnAtOneSizeFrameAfterFrameIsDrawnFromACopyThatLooksTheSame()
    {
        var texture = Gradient();
        Build(Pictures).GetAllInChildren<Picture>().ForEach(picture => picture.Texture = texture);
        var direct = Frame();
        // A first frame must not make copies, as the size may not last.
        Assert.Equal(0, texture.SizedCopies);

        Frame();
        var copied = Frame();
        Assert.Equal(2, texture.SizedCopies);
        // The largest difference in one channel of one pixel. Resampling twice cannot match
        // exactly, so up to 12 of 255 is accepted.
        var worst = direct.Zip(copied, (a, b) => new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs)).Max();
        Assert.InRange(worst, 0, 12);
    }

    [Fact]
    public void ACopyMadeOnAnotherThreadIsDrawnOnceReadyAndLooksTheSame()
    {
        var texture = Gradient();
        Build(Pictures).GetAllInChildren<Picture>().ForEach(picture => picture.Texture = texture);
        var direct = Frame();
        // The switch is static and outlives this test. The finally block puts it back, because the
        // test above counts its copies after a fixed number of frames.
        CopyMaking.InBackground = true;
        try
        {
            // Keeps drawing until both copies are counted. The limit of 500 frames with 10 ms
            // pauses ends the test after some seconds if they do not come.
            for (var frame = 0; frame < 500 && texture.SizedCopies < 2; frame++)
            {
                Frame();
                Thread.Sleep(10);
            }
        }
        finally
        {
            CopyMaking.InBackground = false;
        }

        Assert.Equal(2, texture.SizedCopies);
        var worst = direct.Zip(Frame(), (a, b) => new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs)).Max();
        Assert.InRange(worst, 0, 12);
    }

    [Fact]
    public void PixelsDecodedAheadOnAnotherThreadLookTheSameAndMayBeLetGoMeanwhile()
    {
        var png = Gradient().EncodePng();
        var (ahead, dropped) = (new Texture("Ahead", png), new Texture("Dropped", png));
        ahead.DecodeSoon();
        dropped.DecodeSoon();
        // Has to be true as soon as DecodeSoon returns, even if the other thread is still at work.
        Assert.True(ahead.HasPixels);
        // Let go while its decoding may still be running. Drawing it below must bring the pixels
        // back from the PNG bytes, equal to those of a texture that was not decoded ahead.
        dropped.Dispose();
        Assert.False(dropped.HasPixels);

        var scene = Build(Pictures);
        scene.Find("Plain")!.Get<Picture>()!.Texture = ahead;
        scene.Find("Round")!.Get<Picture>()!.Texture = dropped;
        Frame();
        Assert.Equal(new Texture("Late", png).GetPixels(), ahead.GetPixels());
        Assert.Equal(ahead.GetPixels(), dropped.GetPixels());
    }

    /// <summary>Worlds that run one after another on a thread, as the gallery's scenes do, each draw as if they ran alone.</summary>
    [Fact]
    public void WhatOneWorldDrewNeverChangesTheFramesOfTheNextOnTheSameThread()
    {
        static SKColor[] FirstFrame()
        {
            using var next = new Driver(DriverOptions.Empty);
            Build(Pictures);
            using var surface = next.Draw();
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Pixels;
        }

        SKColor[]? alone = null;
        // A new thread has drawn nothing before, so its frame is the standard to compare with.
        // Join must come before alone is read.
        var thread = new Thread(() => alone = FirstFrame());
        thread.Start();
        thread.Join();

        Build(Pictures);
        // Three frames are enough for copies to be made on this thread, as the first test shows.
        // Whatever is kept from them must not alter the next world's first frame.
        for (var frame = 0; frame < 3; frame++)
            Frame();
        Assert.Equal(alone, FirstFrame());
    }

    [Fact]
    public void APictureWhoseSizeKeepsChangingOrThatIsTurnedMakesNoCopies()
    {
        var texture = Gradient();
        var scene = Build(Pictures);
        scene.GetAllInChildren<Picture>().ForEach(picture => picture.Texture = texture);
        // Three different reasons for no copies: Round is turned, Band is hidden, and Plain grows
        // by 3 by 2 before each frame.
        scene.Find("Round")!.Rotation = 30;
        scene.Find("Band")!.Active = false;
        var plain = scene.Find("Plain")!;
        for (var frame = 0; frame < 20; frame++)
        {
            plain.Size += new Vector2(3, 2);
            Frame();
        }

        Assert.Equal(0, texture.SizedCopies);
    }
}

public sealed class PlacementTests
{
    /// <summary>
    /// Values such as 12.3 and 0.92 have no exact binary form, so a sum worked out in another order
    /// would round differently and be noticed.
    /// </summary>
    public static TheoryData<string, SKMatrix> Placements => new()
    {
        { "identity", SKMatrix.Identity },
        { "a shift by fractions", SKMatrix.CreateTranslation(12.3f, -7.85f) },
        { "a scale about a point", SKMatrix.CreateScale(0.92f, 0.92f, 640.5f, 360.25f) },
        { "a mirror", SKMatrix.CreateScale(-1, 1, 100, 0) },
        { "a turn", SKMatrix.CreateRotationDegrees(33, 17.5f, -4.25f) },
        { "a skew", new SKMatrix(1.1f, 0.3f, 5, -0.2f, 0.95f, -3.3f, 0, 0, 1) },
    };

    /// <summary>Working out where a widget lands must agree with the drawing library to the last bit, or pictures move by a pixel.</summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ANodeIsPlacedExactlyWhereTheDrawingLibraryWouldPlaceIt(string what, SKMatrix local)
    {
        // A plain shift, a scale with a shift, and a turn, so that each local matrix meets views
        // with and without scale and rotation.
        foreach (var view in (SKMatrix[])[SKMatrix.CreateTranslation(640, 360), SKMatrix.CreateScaleTranslation(1.37f, 1.37f, 640.5f, 359.75f),
                     SKMatrix.CreateRotationDegrees(-12, 640, 360)])
        {
            var expected = view.PreConcat(local);
            var placed = view.Then(local);
            Assert.True(expected.Values.SequenceEqual(placed.Values), $"{what}: {string.Join(' ', placed.Values)} for {string.Join(' ', expected.Values)}");
        }
    }
}
