/*
 * Builds the dev command that plays random actions over a range of seeds. A seed gives two plays,
 * one for each kind of account, and the plays run in parallel on a Monkey of their own. Finished
 * runs collect in one shared list under a lock; once the loop has ended, that list yields the
 * screens reached, those never reached and the faults, which go to Verdict for the exit code.
 */
using System.CommandLine;

namespace Orvane.Dev;

sealed class MonkeyCommand : IDevCommand
{
    readonly Option<int> seed = new("--seed") { HelpName = "N", Description = "The first seed.", DefaultValueFactory = _ => 1 };
    readonly Option<int> seeds = new("--seeds") { HelpName = "N", Description = "How many seeds, from the first on.", DefaultValueFactory = _ => 1 };
    readonly Option<int> actions = new("--actions") { HelpName = "N", Description = "Actions for each start of each seed.", DefaultValueFactory = _ => 200 };
    readonly Option<int> parallel = new("--parallel") { HelpName = "N", Description = "How many runs play at once.", DefaultValueFactory = _ => 1 };

    public Command Create()
    {
        var command = new Command("monkey", "Plays at random from a new and from an advanced account, and stops each run at its first fault.")
        {
            seed, seeds, actions, parallel,
        };
        command.SetAction(given =>
        {
            var (first, count, length) = (given.GetValue(seed), given.GetValue(seeds), given.GetValue(actions));
            // A count below 1 still plays one seed. Seed 5 with 2 seeds gives (5, false), (5,
            // true), (6, false), (6, true).
            var plays = Enumerable.Range(first, Math.Max(count, 1)).SelectMany(each => (bool[])[false, true], (each, isAdvanced) => (Seed: each, IsAdvanced: isAdvanced));
            var runs = new List<Monkey.Run>();
            var print = new Lock();
            // Zero would throw here and -1 would lift the limit, so anything below 1 becomes 1.
            Parallel.ForEach(plays, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(given.GetValue(parallel), 1) }, play =>
            {
                var run = new Monkey(play.Seed, length, play.IsAdvanced).Play();
                lock (print)
                {
                    runs.Add(run);
                    Console.WriteLine($"{run.Name}: {run.Actions} actions, {run.Screens.Count} screens{(run.Fault is null ? "" : ", a fault")}");
                }
            });

            var reached = runs.SelectMany(run => run.Screens).ToHashSet();
            Console.WriteLine($"Screens reached, {reached.Count} of {ScreenClasses.All.Count}: {string.Join(", ", reached.Order())}");
            Console.WriteLine($"Never reached: {string.Join(", ", ScreenClasses.All.Where(screen => !reached.Contains(screen)))}");
            // Runs were added in the order they finished, so sorting by name keeps the report
            // steady.
            var faults = runs.Where(run => run.Fault is not null).OrderBy(run => run.Name)
                .Select(run => $"{run.Name}: {run.Fault}\nTo play it again: ./dev monkey --seed {run.Seed} --actions {run.Actions}; its actions are in {run.ScriptFile}");
            return Verdict.Print($"{runs.Sum(run => run.Actions)} random actions", [.. faults]);
        });
        return command;
    }
}
