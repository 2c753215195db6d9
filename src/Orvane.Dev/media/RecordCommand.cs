/*
 * Defines the record command, which renders the matching sounds in parallel and, once those are
 * done, the matching film clips. The name argument filters both groups, ignoring case.
 */
using System.CommandLine;
using Orvane.Content;

namespace Orvane.Dev;

sealed class RecordCommand : IDevCommand
{
    public Command Create()
    {
        var only = new Argument<string>("name") { Description = "Records those whose name contains this.", DefaultValueFactory = _ => "" };
        var command = new Command("record", "Renders what is committed beside its source: music, voices and video clips.") { only };
        command.SetAction(given => Run(given.GetValue(only)!));
        return command;
    }

    static int Run(string only)
    {
        // The default name is empty, and every string contains the empty string, so a plain
        // "record" renders everything.
        bool Wanted(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);
        try
        {
            var scores = Recorder.Scores(Repository.Content).Where(score => Wanted(score.Name)).ToList();
            Parallel.ForEach(scores, Recorder.Record);
            var films = Film.All(new ArtLibrary(Repository.Content), Repository.Content).Where(film => Wanted(film.Name)).ToList();
            Parallel.ForEach(films, film => new FilmCamera(Repository.Content, film).Record());
            return Verdict.Print($"{scores.Count} sounds and {films.Count} clips recorded", []);
        }
        catch (Exception fault) when (fault.GetBaseException() is ContentException reason)
        {
            // An exception from a parallel body arrives inside an AggregateException, so the
            // filter looks at the base exception to find the ContentException and print its
            // message.
            return Verdict.Print("recording stopped", [reason.Message]);
        }
    }
}
