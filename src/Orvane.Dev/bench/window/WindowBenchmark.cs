namespace Orvane.Dev;

/// <summary>
/// Figures of the game's real OpenGL window, on a display of its own with the software rasteriser, as a machine without a graphics card
/// would run it: a process of its own plays the part and prints its figures.
/// </summary>
abstract class WindowBenchmark(WindowBenchCommand.Part part) : IBenchmark
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);

    /// <summary>How long a round of every screen may take in the window, over and above <see cref="Patience"/>.</summary>
    static readonly TimeSpan PatienceARound = TimeSpan.FromMinutes(1);

    /// <summary>The rounds of every screen after the first, over which the window's memory may not grow (<c>./dev bench --rounds</c>).</summary>
    public static int Rounds { get; set; } = 3;

    public IEnumerable<Figure> Run()
    {
        using var screen = new VirtualScreen();
        using var child = screen.Run(Environment.ProcessPath!,
            [typeof(WindowBenchmark).Assembly.Location, WindowBenchCommand.Name, "--part", $"{part}", "--rounds", $"{Rounds}"]);
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience + (part == WindowBenchCommand.Part.Screens ? PatienceARound * Rounds : TimeSpan.Zero)))
            child.Kill();
        child.WaitForExit();
        var figures = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(WindowBenchCommand.Parse).OfType<Figure>().ToList();
        if (child.ExitCode != 0 || figures.Count == 0)
            throw new InvalidOperationException($"The window did not play its part ({part}):\n{output.Result}\n{errors.Result}");
        return figures;
    }
}

/// <summary>The busiest battle, the lobby, the collection, a draw's reveal and a story episode, frame by frame.</summary>
sealed class WindowFramesBenchmark() : WindowBenchmark(WindowBenchCommand.Part.Frames);

/// <summary>Every screen the lobby leads to, opened by taps, and the memory over more rounds of them.</summary>
sealed class WindowScreensBenchmark() : WindowBenchmark(WindowBenchCommand.Part.Screens);
