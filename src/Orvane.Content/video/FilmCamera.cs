/*
 * Renders a film in memory and writes it as an animated WebP. Record steps through time; for each
 * step Frame paints the source's layers in document order, later ones over earlier, through
 * DrawLayer or, for a swarm, DrawSwarm. Both end in Draw, which keeps loaded pictures in a
 * dictionary shared by all frames. What a frame shows depends only on its time, so no motion is
 * carried over from the frame before.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Draws the frames of a film and records them.</summary>
public sealed class FilmCamera(string root, Film film)
{
    const float SwaySeconds = 4;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly ArtLibrary library = new(root);
    readonly Dictionary<string, SKImage> drawings = [];

    public void Record()
    {
        // Lazy: a frame is drawn when the encoder asks for it and disposed there, so bitmaps do
        // not pile up. A film of 8 seconds gives 160 frames of 50 ms.
        var frames = Enumerable.Range(0, (int)(film.Seconds * Film.FramesPerSecond)).Select(frame => Frame((float)frame / Film.FramesPerSecond));
        Directory.CreateDirectory(Path.GetDirectoryName(film.Recording)!);
        File.WriteAllBytes(film.Recording, AnimatedWebp.Encode(frames, 1000 / Film.FramesPerSecond));
    }

    SKBitmap Frame(float time)
    {
        var frame = new SKBitmap(Film.Size.Width, Film.Size.Height);
        using var canvas = new SKCanvas(frame);
        canvas.Clear(SKColors.Black);
        canvas.Translate(Film.Size.Width / 2f, Film.Size.Height / 2f);
        foreach (var layer in film.Source.Elements())
        {
            var (span, fade) = (Film.Numbers(layer, "time", 0, film.Seconds), Film.Numbers(layer, "fade", 0, 0));
            if (time < span[0] || time >= span[1])
                continue;
            // With time "2 6" and fade "1 2", opacity is 0.5 at 2.5 s, halfway in, and 0.5 again
            // at 5 s, halfway out.
            var opacity = Ramp(time - span[0], fade[0]) * Ramp(span[1] - time, fade[1]);
            if (layer.Name == "swarm")
                DrawSwarm(canvas, layer, time, opacity);
            else
                DrawLayer(canvas, layer, time, (time - span[0]) / (span[1] - span[0]), opacity);
        }
        return frame;
    }

    void DrawLayer(SKCanvas canvas, XElement layer, float time, float progress, float opacity)
    {
        var from = Film.Numbers(layer, "at", 0, 0, 1, 0);
        // Numbers left out of "to" stay as in "at" (x, y, scale, degrees), so a layer without "to"
        // stands still apart from its sway.
        var place = from.Zip(Film.Numbers(layer, "to", from), (start, end) => float.Lerp(start, end, progress)).ToArray();
        var sway = Film.Numbers(layer, "sway", 0)[0] * MathF.Sin(MathF.Tau * time / SwaySeconds);
        Draw(canvas, layer, new SKPoint(place[0], place[1]), place[2], place[3] + sway, opacity);
    }

    /// <summary>Each of a swarm rises, fades and starts again, so a film as long as that life loops.</summary>
    void DrawSwarm(SKCanvas canvas, XElement swarm, float time, float opacity)
    {
        var (box, size) = (Film.Numbers(swarm, "box", -640, -200, 1280, 560), Film.Numbers(swarm, "size", 1, 1));
        var (life, rise) = (Film.Numbers(swarm, "life", 8)[0], Film.Numbers(swarm, "rise", 200)[0]);
        var count = (int)Film.Numbers(swarm, "n", 10)[0];
        // Seeded alike in every frame, so each member keeps its height and phase; a draw made in
        // only some frames would make the swarm jump.
        var random = new Random(count);
        for (var index = 0; index < count; index++)
        {
            // Squaring favours the first size: halfway through the count, only a quarter of the
            // range is covered.
            var scale = float.Lerp(size[0], size[1], MathF.Pow((index + 1f) / count, 2));
            var home = new SKPoint(box[0] + box[2] * (index * 0.618f % 1), box[1] + box[3] * random.NextSingle());
            var age = (time / life + random.NextSingle()) % 1;
            var drift = MathF.Sin(MathF.Tau * age + index);
            var place = home + new SKPoint(drift * 14 * scale, -age * rise * MathF.Sqrt(scale / size[1]));
            // Fading over the first 15% and last 25% of a life hides the jump back to its start.
            Draw(canvas, swarm, place, scale, drift * 5, opacity * Ramp(age, 0.15f) * Ramp(1 - age, 0.25f));
        }
    }

    void Draw(SKCanvas canvas, XElement layer, SKPoint place, float scale, float angle, float opacity)
    {
        var art = Film.Attribute(layer, "art");
        var image = drawings.GetValueOrDefault(art) ?? (drawings[art] = Load(art, layer));
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * opacity)) };
        // The picture is drawn around the origin, so place is its centre, and turning or scaling
        // does not shift it.
        canvas.Translate(place);
        canvas.RotateDegrees(angle);
        canvas.Scale(scale);
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Smooth, paint);
    }

    /// <summary>A symbol of the film's own file, or any picture that the game ships.</summary>
    SKImage Load(string art, XElement layer)
    {
        if (ArtFile.Of(layer).Named.TryGetValue(art, out var symbol))
        {
            using var bitmap = library.Render(new ArtPicture(art, symbol, film.Language));
            return SKImage.FromBitmap(bitmap);
        }
        var shipped = Discovery.All<IContentSource>().SelectMany(source => source.Items(root)).FirstOrDefault(item => item.Path == art + ".png");
        return SKImage.FromEncodedData(shipped?.Build() ?? throw ArtFile.Fault(layer, $"there is no picture \"{art}\"")).ToRasterImage(true);
    }

    /// <summary>
    /// A length of zero means no fade, and must not reach the division.
    /// </summary>
    static float Ramp(float value, float length) => length <= 0 ? 1 : Math.Min(1, value / length);
}
