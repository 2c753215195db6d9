using System.Diagnostics;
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
        using var display = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", "+extension", "GLX"]);
        try
        {
            var name = display.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display.");
            var (renderer, frames) = TimeFrames($":{name.Trim()}");
            return [new Figure($"busiest battle: frame in a window on {renderer}, 99th percentile", BusiestBattle.Percentile(frames, 0.99), "ms", Limit: FrameAt60)];
        }
        finally
        {
            display.Kill();
        }
    }

    static (string Renderer, List<double> Frames) TimeFrames(string display)
    {
        using var battle = Start(Environment.ProcessPath!, [typeof(WindowBattleBenchmark).Assembly.Location, BattleWindowCommand.Name],
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"), ("LIBGL_ALWAYS_SOFTWARE", "1"));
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

    static Process Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception fault)
        {
            throw new InvalidOperationException($"Timing frames in a window needs {program}: {fault.Message}", fault);
        }
    }
}
