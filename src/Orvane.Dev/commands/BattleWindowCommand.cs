/*
 * Plays the busiest battle for a fixed number of frames in a real window and writes plain lines to
 * the console, the renderer first and then one time per frame. The battle and the window live for
 * the whole run, so each frame continues from the one before.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>The window half of the battle benchmark: prints the renderer's name, then each frame's milliseconds on a line.</summary>
sealed class BattleWindowCommand : IDevCommand
{
    public const string Name = "bench-battle-window";
    public const string RendererLine = "renderer: ";

    public Command Create()
    {
        var command = new Command(Name, "Times the busiest battle's frames in a real window.") { Hidden = true };
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        using var battle = new BusiestBattle();
        using var window = new MeasuredWindow(LaunchOptions.DesignSize);
        Console.WriteLine($"{RendererLine}{window.Renderer}");
        var world = battle.Driver.World;
        for (var frame = 0; frame < BusiestBattle.Frames; frame++)
        {
            // Runs before the clock starts, so the time covers only the step and the showing of
            // the picture.
            battle.Prepare();
            var start = Stopwatch.GetTimestamp();
            world.Step();
            window.Show(world.Draw);
            // Keeps the decimal point the same under every system language.
            Console.WriteLine(Stopwatch.GetElapsedTime(start).TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
        }

        return 0;
    }
}
