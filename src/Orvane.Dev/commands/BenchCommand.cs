/*
 * Runs the benchmarks that Discovery finds, prints their figures beside their limits in a table,
 * and turns each exceeded limit into a fault for the verdict, whose result is the exit code.
 */
using System.CommandLine;
using Orvane.Content;
using Spectre.Console;

namespace Orvane.Dev;

sealed class BenchCommand : IDevCommand
{
    public Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Runs the benchmarks whose class name contains this." };
        var rounds = new Option<int>("--rounds")
        {
            HelpName = "N",
            DefaultValueFactory = _ => WindowBenchmark.Rounds,
            Description = "Rounds of every screen after the first in the window, over which its memory may not grow (a round takes about half a minute).",
        };
        var command = new Command("bench", "Measures speed and memory against their limits.") { only, rounds };
        command.SetAction(given =>
        {
            // Has to be set before Run, because a benchmark's Run takes no arguments and the
            // number travels through this static member.
            WindowBenchmark.Rounds = given.GetValue(rounds);
            return Run(given.GetValue(only) ?? "");
        });
        return command;
    }

    static int Run(string only)
    {
        // An empty filter is contained in every name, so without --only all benchmarks run. The
        // list is made at once because it is read several times below, and a lazy query would
        // measure again each time.
        var figures = Discovery.All<IBenchmark>()
            .Where(benchmark => benchmark.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .SelectMany(benchmark => benchmark.Run())
            .ToList();
        var table = new Spectre.Console.Table().AddColumns("figure", "measured", "limit");
        foreach (var figure in figures)
            table.AddRow(Spectre.Console.Markup.Escape(figure.Name), Amount(figure.Value, figure.Unit), Amount(figure.Limit, figure.Unit));
        AnsiConsole.Write(table);
        var faults = figures.Where(figure => figure.IsOverLimit).Select(figure => $"over its limit: {figure.Name}");
        return Verdict.Print($"{figures.Count} figures", [.. faults]);
    }

    /// <summary>
    /// A missing value leaves its cell empty; 12.346 with the unit ms becomes 12.35 ms.
    /// </summary>
    static string Amount(double? value, string unit) => value == null ? "" : $"{value:0.##} {unit}";
}
