using SkiaSharp;

namespace Orvane.Tests.Engine;

public sealed class DrawingTests : Stage
{
    const string Pictures = """
        <node>
          <picture name="Plain" x="-200" size="150,90" />
          <picture name="Round" x="200" size="150,90" fit="cover" radius="20" />
          <sprite name="Band" size="200,60" fill="ink/0.2" fillTo="gold" stroke="rose" radius="12" />
        </node>
        """;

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
        Assert.Equal(0, texture.SizedCopies);

        Frame();
        var copied = Frame();
        Assert.Equal(2, texture.SizedCopies);
        var worst = direct.Zip(copied, (a, b) => new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs)).Max();
        Assert.InRange(worst, 0, 12);
    }

    [Fact]
    public void APictureWhoseSizeKeepsChangingOrThatIsTurnedMakesNoCopies()
    {
        var texture = Gradient();
        var scene = Build(Pictures);
        scene.GetAllInChildren<Picture>().ForEach(picture => picture.Texture = texture);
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
