/*
 * Plays gallery scenes in each chosen language and writes their pictures, contact sheets of those
 * pictures and separate art sheets below one folder. Run filters the scenes by class name, draws
 * the art sheets, plays the scenes in parallel and then lays the finished pictures out on sheets,
 * language by language. Its verdict joins the faults that the scenes report with, on an unfiltered
 * run, the screens that no picture shows.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Orvane.Content;
using SkiaSharp;

namespace Orvane.Dev;

sealed class GalleryCommand : IDevCommand
{
    static readonly string[] Languages = ["en", "ko"];

    public Command Create()
    {
        var folder = new Argument<string>("dir") { DefaultValueFactory = _ => Path.Combine(Repository.Artifacts, "gallery") };
        var only = new Option<string?>("--only") { HelpName = "NAME", Description = "Plays the scenes whose class name contains this." };
        var language = new Option<string>("--language") { Description = "One language instead of both." }.AcceptOnlyFromAmong(Languages);
        var command = new Command("gallery", "Takes a picture of every screen and looks for faults in it.") { folder, only, language };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(language) is { } one ? [one] : Languages));
        return command;
    }

    static int Run(string folder, string only, string[] languages)
    {
        // Each language gets scenes of its own, so that a scene may keep state in fields.
        var plays = languages
            .SelectMany(_ => Discovery.All<IGalleryScene>(), (language, scene) => (Language: language, Scene: scene))
            .Where(play => play.Scene.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var artSheets = WriteArtSheets(folder, only);
        // A filter that matches neither a scene nor an art sheet is a fault, so a mistyped --only
        // exits with 1 instead of passing with nothing drawn.
        if (plays.Count + artSheets == 0)
            return Verdict.Print("0 pictures", [$"no scene's name contains \"{only}\""]);

        // Load balancing hands out scenes as workers come free, so a slow scene does not hold up a
        // fixed share of others. AsOrdered keeps the results in the order of plays, so the sheets
        // and the fault list do not depend on which scene ends first.
        var galleries = Partitioner.Create(plays, loadBalance: true).AsParallel().AsOrdered()
            .Select(play => (play.Language, Gallery: Gallery.Play(play.Scene, play.Language, folder)))
            .ToList();
        // Chunks are numbered within one language: with --only abc, the second English sheet is
        // abc02.en.png, and Korean starts again at 01.
        var sheets = galleries.GroupBy(played => played.Language, played => played.Gallery).SelectMany(
            language => language.SelectMany(gallery => gallery.Pictures).Chunk(ContactSheet.Capacity).Index(),
            (language, sheet) => (File: Path.Combine(folder, "sheets", $"{only}{sheet.Index + 1:00}.{language.Key}.png"), Pictures: sheet.Item));
        Parallel.ForEach(sheets, sheet => ContactSheet.Write(sheet.File, sheet.Pictures));
        var pictured = galleries.SelectMany(played => played.Gallery.Screens).ToHashSet();
        // A filtered run leaves screens out by design, so only an unfiltered one reports them.
        var unseen = only == "" ? ScreenClasses.All.Where(screen => !pictured.Contains(screen)).Select(screen => $"{screen}: shows in no picture") : [];
        return Verdict.Print(
            $"{artSheets + galleries.Sum(played => played.Gallery.Pictures.Count)} pictures of {pictured.Count(ScreenClasses.All.Contains)} of {ScreenClasses.All.Count} screens in {folder}",
            [.. galleries.SelectMany(played => played.Gallery.Faults), .. unseen]);
    }

    /// <summary>
    /// Draws the sheets once per run, whatever the languages, and returns their number so that Run
    /// can tell an empty match.
    /// </summary>
    static int WriteArtSheets(string folder, string only)
    {
        var sheets = Discovery.All<IArtSheets>().SelectMany(family => family.All(Repository.Content))
            .Where(sheet => sheet.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        foreach (var (name, draw) in sheets)
        {
            using var bitmap = draw();
            // The surface draws on the bitmap's own pixels, so the bitmap must outlive it; the
            // usings dispose the surface first.
            using var surface = SKSurface.Create(bitmap.PeekPixels());
            Png.Write(surface, Path.Combine(folder, "art", name + ".png"));
        }
        return sheets.Count;
    }
}
