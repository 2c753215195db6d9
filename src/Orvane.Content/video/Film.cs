/*
 * Turns the film elements in the video folder's SVG files into Film records and pairs each with
 * its recording. A Film keeps its source element and reads pack, length and sound from it whenever
 * asked. VideoSource lists the films whose recording is on disk and packs the picture, with a
 * sound if one is named, into an archive. FilmCamera reads its layers through the same Attribute
 * and Numbers.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>A video clip as its source describes it: drawings that appear, move and fade (docs/art.md).</summary>
public sealed record Film(string Name, string Language, XElement Source)
{
    public const int FramesPerSecond = 20;

    public static readonly SKSizeI Size = new(1280, 720);

    public string Pack => Attribute(Source, "pack");
    public string AssetPath => $"{Attribute(Source, "folder")}/{Name}.mp4";
    public string Recording => Recorded(Name + ".webp");
    public string? Sound => Source.Attribute("sound") is { } name ? Recorded(name.Value + ".ogg") : null;
    public float Seconds => Numbers(Source, "seconds", 0)[0];

    /// <summary>
    /// A name with {lang} gives one film for each language, with the placeholder filled in; a name
    /// without it gives a single film in the first language.
    /// </summary>
    public static IEnumerable<Film> All(ArtLibrary library, string root) =>
        from file in ArtLibrary.SvgFiles(Path.Combine(root, "video"))
        from film in library.Open(file).Root.Elements("film")
        let name = Attribute(film, "name")
        from language in name.Contains("{lang}") ? ArtPicture.Languages : ArtPicture.Languages[..1]
        select new Film(name.Replace("{lang}", language), language, film);

    public static string Attribute(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw ArtFile.Fault(element, $"<{element.Name}> needs {name}");

    /// <summary>As many numbers as there are defaults, which stand in for those left out.</summary>
    public static float[] Numbers(XElement element, string name, params float[] defaults)
    {
        // With defaults 0, 0, an attribute of "0.5" gives [0.5, 0].
        var given = SvgText.Words(element.Attribute(name)?.Value ?? "").Select(word => (float)SvgText.Number(word)).ToArray();
        return [.. given, .. defaults.Skip(given.Length)];
    }

    string Recorded(string file) => Path.Combine(Path.GetDirectoryName(ArtFile.Of(Source).Path)!, "recorded", file);
}

/// <summary>Clips take too long to film at every build, so their recordings are committed and only packed here.</summary>
public sealed class VideoSource : IContentSource
{
    public IEnumerable<ContentItem> Items(string root)
    {
        foreach (var film in Film.All(new ArtLibrary(root), root).Where(film => File.Exists(film.Recording)))
        {
            (string Entry, string File)[] tracks = film.Sound is { } sound
                ? [("video.webp", film.Recording), ("audio.ogg", sound)]
                : [("video.webp", film.Recording)];
            // The files are read inside the callback, so listing the items loads no recording into
            // memory.
            yield return new ContentItem(film.Pack, film.AssetPath, [.. tracks.Select(track => track.File)],
                () => Archive.Of(tracks.Select(track => (track.Entry, File.ReadAllBytes(track.File)))));
        }
    }
}
