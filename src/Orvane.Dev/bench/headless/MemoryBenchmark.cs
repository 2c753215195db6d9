/*
 * Starts this same program again with the command that walks through the screens, and reads the
 * memory sizes it prints. Run waits for the child to end, turns its lines into a table by name,
 * and makes figures from three of them: the title, round 1 and the last round. Growth is counted
 * from round 1, so what the first visit to the screens loads is not taken for a leak.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orvane.Dev;

/// <summary>Resident memory at the title, after every screen was visited once, and over 100 more rounds of them, in a process of its own.</summary>
sealed class MemoryBenchmark : IBenchmark
{
    const int MoreRounds = 100;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public IEnumerable<Figure> Run()
    {
        // One round more than MoreRounds is asked for, 101 in all, because the first is the
        // baseline.
        var start = new ProcessStartInfo(Environment.ProcessPath!,
            [typeof(MemoryBenchmark).Assembly.Location, MemoryRoundsCommand.Name, "--rounds", $"{MoreRounds + 1}"])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var rounds = Process.Start(start)!;
        // Errors are read alongside the output; otherwise a child that fills the error pipe would
        // block while this side waits for its output to end.
        var errors = rounds.StandardError.ReadToEndAsync();
        var lines = rounds.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (!rounds.WaitForExit(Patience))
            rounds.Kill();
        // Kill returns before the process is gone, and ExitCode can be read only after it has
        // ended.
        rounds.WaitForExit();
        // The last two words are sizes and the rest is the name: "round 1 310.5 42" gives "round
        // 1" with 310.5 resident and 42 managed. Shorter lines are skipped, and a name printed
        // twice throws.
        var sizes = lines.Select(line => line.Split(' ')).Where(words => words.Length >= 3)
            .ToDictionary(words => string.Join(' ', words[..^2]), words => (Resident: Number(words[^2]), Managed: Number(words[^1])));
        if (rounds.ExitCode != 0 || !sizes.TryGetValue("title", out var title) || !sizes.TryGetValue("round 1", out var first)
            || !sizes.TryGetValue($"round {MoreRounds + 1}", out var last))
            throw new InvalidOperationException($"The rounds of screens did not finish:\n{errors.Result}");

        return
        [
            new Figure("memory: resident at the title", title.Resident, "MB", Limit: 300),
            new Figure("memory: resident after every screen", first.Resident, "MB", Limit: 500),
            new Figure($"memory: resident growth over {MoreRounds} more rounds", last.Resident - first.Resident, "MB", Limit: 25),
            new Figure($"memory: managed growth over {MoreRounds} more rounds", last.Managed - first.Managed, "MB", Limit: 2),
        ];
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
