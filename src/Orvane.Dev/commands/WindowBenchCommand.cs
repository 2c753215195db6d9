using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Desktop;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// The window half of the window benchmarks: plays an advanced account in the game's real window and prints each figure on a line of
/// its own (<see cref="FigureLine"/>), which the benchmark reads back.
/// </summary>
sealed class WindowBenchCommand : IDevCommand
{
    public const string Name = "bench-window";
    public const string FigureLine = "figure\t";

    public enum Part { Frames, Screens }

    readonly Option<Part> part = new("--part") { Required = true };
    readonly Option<int> rounds = new("--rounds") { HelpName = "N", DefaultValueFactory = _ => 3 };

    public Command Create()
    {
        var command = new Command(Name, "Times frames, screens opening and memory in a real window.") { Hidden = true, Options = { part, rounds } };
        command.SetAction(given => Run(given.GetValue(part), given.GetValue(rounds)));
        return command;
    }

    public static Figure? Parse(string line)
    {
        if (!line.StartsWith(FigureLine, StringComparison.Ordinal) || line.Split('\t') is not [_, var name, var value, var unit, var limit])
            return null;
        return new Figure(name, Number(value), unit, limit.Length == 0 ? null : Number(limit));

        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    static int Run(Part part, int rounds)
    {
        using var window = new WindowFrames();
        if (part == Part.Frames)
            WindowScenes.Play(window);
        else
            WindowScreens.Play(window, rounds);
        return 0;
    }

    public static void Print(Figure figure) => Console.WriteLine(FormattableString.Invariant(
        $"{FigureLine}{figure.Name}\t{figure.Value}\t{figure.Unit}\t{(figure.Limit is { } limit ? limit.ToString(CultureInfo.InvariantCulture) : "")}"));

    /// <summary>
    /// The resident and the managed memory, once the garbage has been collected and the C heap's free room handed back, as the window
    /// does every few seconds: else each figure would depend on how long ago that last happened.
    /// </summary>
    public static (double Resident, double Managed) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        NativeHeap.Trim();
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64 / (1024.0 * 1024), GC.GetTotalMemory(true) / (1024.0 * 1024));
    }
}
