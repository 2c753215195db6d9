using System.CommandLine;
using System.Diagnostics;
using Orvane.Desktop;
using SkiaSharp;

namespace Orvane.Dev;

/// <summary>The least that shows a picture, for the start-up benchmark: a window as the game opens it, one frame of text, and the time.</summary>
sealed class BareWindowCommand : IDevCommand
{
    public const string Name = "bench-bare-window";

    public Command Create()
    {
        var command = new Command(Name, "Opens a bare window, shows one picture and prints when.") { Hidden = true };
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        using var window = new MeasuredWindow(LaunchOptions.DesignSize);
        using var ink = new SKPaint { Color = SKColors.Goldenrod, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 48);
        window.Show(canvas =>
        {
            canvas.Clear(SKColors.MidnightBlue);
            canvas.DrawText("Lanternfall", 640, 360, SKTextAlign.Center, font, ink);
        });
        Console.WriteLine($"{WindowHost.FirstPictureLine}{(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
        return 0;
    }
}
