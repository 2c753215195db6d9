/*
 * Times one scene of 203 pictures and 50 labels, drawn once straight on Skia and once through the
 * world's widgets, then checks what frames cost when nothing changes. Run is a lazy iterator, so
 * each part is measured when its figure is asked for, and later parts build on what earlier ones
 * left in the shared driver, world and surface. DirectDrawing takes its positions from the same
 * nodes the widgets use, which keeps the two ways comparable. Alone hides part of the scene for
 * one comparison and shows it again before its figure is returned.
 */
using SkiaSharp;

namespace Orvane.Dev;

/// <summary>What the widgets add to the cost of drawing, and what a frame costs when nothing happens.</summary>
sealed class EngineBenchmark : IBenchmark
{
    const int Icons = 200;
    const int Labels = 50;
    const int DrawRuns = 200;
    const int StillFrames = 600;
    const float FontSize = 20;

    public IEnumerable<Figure> Run()
    {
        using var driver = new Driver(DriverOptions.Empty);
        var world = driver.World;
        var root = new Node("Scene");
        var pictures = AddPictures(root);
        var labels = Enumerable.Range(0, Labels).Select(index => AddLabel(root, index)).ToList();
        using var surface = driver.Draw();

        var screen = world.Host.ScreenSize;
        // The results keep the order of the actions: times[0] is direct drawing, times[1] draws
        // after Invalidate, and times[2] draws again without it, so the gap between the last two
        // is the cost of what Invalidate throws away.
        var times = Measure.MedianMilliseconds(DrawRuns, DirectDrawing(surface.Canvas, screen, pictures, labels), () =>
        {
            world.Invalidate();
            world.Draw(surface.Canvas);
        }, () => world.Draw(surface.Canvas));
        yield return new Figure("busy scene, directly on Skia", times[0], "ms");
        yield return new Figure("busy scene, through widgets", times[1], "ms");
        // A ratio holds across fast and slow machines better than milliseconds do: 10 ms directly
        // and 11.5 ms through widgets sits exactly at the limit.
        yield return new Figure("busy scene, widgets over Skia", times[1] / times[0], "times", Limit: 1.15);
        yield return new Figure("busy scene, widgets, order kept, over Skia", times[2] / times[0], "times");

        // Where the difference lies: in the pictures or in the labels, and in working out the order.
        yield return Alone("pictures", DirectDrawing(surface.Canvas, screen, pictures, []), labels);
        // Over the backdrop, which spares both from clearing the screen.
        yield return Alone("labels", DirectDrawing(surface.Canvas, screen, pictures[..1], labels), pictures[1..]);

        // The direct action is prepared before this is called, while every node is still active,
        // and draws just the part that stays visible here. The hidden components are walked twice,
        // so they must be the same ones both times, as they are in the lists passed in.
        Figure Alone(string what, Action drawDirectly, IEnumerable<Component> hidden)
        {
            foreach (var component in hidden)
                component.Node.Active = false;
            var alone = Measure.MedianMilliseconds(DrawRuns, drawDirectly, () =>
            {
                world.Invalidate();
                world.Draw(surface.Canvas);
            });
            // Without this the next comparison would start from a scene with parts missing.
            foreach (var component in hidden)
                component.Node.Active = true;
            return new Figure($"busy scene, {what} alone, widgets over Skia", alone[1] / alone[0], "times");
        }

        // The sampler adds every kind of control; its drifting motes are the one thing in it that never rests.
        var sampler = Assets.Load<Template>("Sampler")!.Instantiate();
        sampler.GetAllInChildren<Particles>().ForEach(motes => motes.Node.Destroy());
        // The new controls get five virtual seconds to settle and one draw to take in their
        // changes, so that what is counted next comes from still frames alone.
        driver.Wait(5);
        world.Draw(surface.Canvas);
        yield return new Figure("still frames, allocated", Measure.AllocatedBytes(() => driver.Step(StillFrames)), "bytes", Limit: 0);
        // This reads a flag left after the steps of the previous figure, so it is 1 or 0 and not a
        // count of redrawn frames.
        yield return new Figure("still frames, redrawn", world.NeedsRedraw ? 1 : 0, "times", Limit: 0);

        // This second sampler keeps its motes, so the ten minutes, 600 virtual seconds, run with
        // something moving.
        Assets.Load<Template>("Sampler")!.Instantiate();
        yield return new Figure("ten virtual minutes", Measure.Milliseconds(() => driver.Wait(600)), "ms", Limit: 2000);
        yield return new Figure("a new driver and profile", Measure.Milliseconds(() => new Driver(DriverOptions.Empty).Dispose()), "ms");
    }

    /// <summary>
    /// The backdrop must stay first in the list, since Run splits it off with pictures[..1] and
    /// pictures[1..].
    /// </summary>
    static List<Picture> AddPictures(Node root)
    {
        var figure = Painted(400, 680, SKAlphaType.Premul);
        var icon = Painted(48, 48, SKAlphaType.Premul);
        // Icons stand twenty to a row, 60 apart, with rows 64 apart: index 45 is column 5 of row
        // 2, at x -570 + 300 = -270 and y 300 - 128 = 172.
        return
        [
            Add(Painted(1280, 720, SKAlphaType.Opaque), Vector2.Zero),
            Add(figure, new Vector2(-300, 0)),
            Add(figure, new Vector2(300, 0)),
            .. Enumerable.Range(0, Icons).Select(index => Add(icon, new Vector2(-570 + index % 20 * 60, 300 - index / 20 * 64))),
        ];

        Picture Add(Texture texture, Vector2 at) => new Node("Picture", root) { Position = at, Size = texture.Size }.Add(new Picture { Texture = texture });
    }

    static Label AddLabel(Node root, int index)
    {
        // Five labels to a row: index 7 is column 2 of row 1, at x -480 + 480 = 0 and y 270 - 64 =
        // 206.
        var label = new Node("Label", root) { Position = new Vector2(-480 + index % 5 * 240, 270 - index / 5 * 64) }.Add<Label>();
        (label.Overflow, label.FontSize, label.Text) = (Overflow.Grow, FontSize, $"등불이 떠오르는 밤 {index}");
        return label;
    }

    static Texture Painted(int width, int height, SKAlphaType alpha)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Clear(alpha == SKAlphaType.Opaque ? SKColors.MidnightBlue : SKColors.Transparent);
        surface.Canvas.DrawOval(SKRect.Create(width, height), Brush.Solid(SKColors.Goldenrod));
        // The snapshot is an image of its own and stays usable after the surface is disposed.
        return new Texture("Painted", surface.Snapshot());
    }

    /// <summary>The least that could draw the same: everything is worked out beforehand.</summary>
    static Action DirectDrawing(SKCanvas canvas, Vector2 screen, List<Picture> pictures, List<Label> labels)
    {
        // The font is matched by a Hangul letter because the labels' text is Korean; a font
        // without those letters would draw other glyphs than the labels do.
        var font = new SKFont(SKFontManager.Default.MatchCharacter(Theme.Current.FontFamilies("sans").Split(',')[0], '등'), FontSize);
        var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var images = pictures.ConvertAll(picture => (picture.Texture!.Image, Box: OnCanvas(picture.Node)));
        var texts = labels.ConvertAll(label => (Blob: SKTextBlob.Create(label.Text, font), Box: OnCanvas(label.Node)));
        // Pictures go first and labels over them, the order in which Run added them to the scene.
        // Boxes are fixed by now, so a node moved later would not move here.
        return () =>
        {
            foreach (var (image, box) in images)
                canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear));
            // Skia places text by its baseline, not its top, so a box whose top is 100 gets its
            // text at 120.
            foreach (var (blob, box) in texts)
                canvas.DrawText(blob, box.Left, box.Top + FontSize, ink);
        };

        // World positions count from the middle of the screen with y upwards. On a 1280 by 720
        // screen the shift is (640, -360), which brings the top left corner to zero before the
        // change to canvas coordinates.
        SKRect OnCanvas(Node node) => node.WorldBox.Moved(new Vector2(screen.X, -screen.Y) / 2).ToCanvas();
    }
}
