using System.Globalization;

namespace Orvane.Dev;

/// <summary>
/// The busiest battle in the game's real OpenGL window, on a display of its own with the software rasteriser:
/// a whole frame, its logic, drawing and putting it on the screen, as a machine without a graphics card would run it.
/// </summary>
sealed class WindowBattleBenchmark : IBenchmark
{
    const double FrameAt60 = 1000.0 / 60;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public IEnumerable<Figure> Run()
    {
        using var screen = new VirtualScreen();
        var (renderer, frames) = TimeFrames(screen);
        return [new Figure($"busiest battle: frame in a window on {renderer}, 99th percentile", BusiestBattle.Percentile(frames, 0.99), "ms", Limit: FrameAt60)];
    }

    static (string Renderer, List<double> Frames) TimeFrames(VirtualScreen screen)
    {
        using var battle = screen.Run(Environment.ProcessPath!, [typeof(WindowBattleBenchmark).Assembly.Location, BattleWindowCommand.Name]);
        var output = battle.StandardOutput.ReadToEndAsync();
        var errors = battle.StandardError.ReadToEndAsync();
        if (!battle.WaitForExit(Patience))
            battle.Kill();
        battle.WaitForExit();
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (battle.ExitCode != 0 || lines.FirstOrDefault(line => line.StartsWith(BattleWindowCommand.RendererLine, StringComparison.Ordinal)) is not { } renderer)
            throw new InvalidOperationException($"The window did not run the battle:\n{errors.Result}");

        var frames = lines.Where(line => char.IsAsciiDigit(line[0])).Select(line => double.Parse(line, CultureInfo.InvariantCulture)).ToList();
        return (renderer[BattleWindowCommand.RendererLine.Length..], frames);
    }
}
