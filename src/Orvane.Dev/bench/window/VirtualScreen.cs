/*
 * Runs an X server without a monitor and starts programs on it. The constructor waits for the
 * server to name its display, Run passes that name to each program, and Dispose stops the server,
 * so the programs should have ended before then. Those programs belong to the caller, who must
 * dispose of them.
 */
using System.Diagnostics;

namespace Orvane.Dev;

/// <summary>A display of its own, with OpenGL in software, for benchmarks that open real windows.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    public VirtualScreen()
    {
        // With -displayfd 1 Xvfb picks a free display number and writes it to its standard output
        // once it is ready, so reading that line also waits for the start.
        server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset", "+extension", "GLX"]);
        var name = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(name))
        {
            // A caller's using never receives an object whose constructor throws, so the process
            // is cleaned up here.
            Dispose();
            throw new InvalidOperationException("Xvfb gave no display.");
        }

        Display = $":{name.Trim()}";
    }

    public string Display { get; }

    /// <summary>Starts a program whose windows open on this display, without sound.</summary>
    public Process Run(string program, string[] arguments) => Start(program, arguments,
        ("DISPLAY", Display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "dummy"), ("LIBGL_ALWAYS_SOFTWARE", "1"));

    public void Dispose()
    {
        // Disposing of a Process only lets go of its handle; the server would run on without Kill.
        if (!server.HasExited)
            server.Kill();
        server.Dispose();
    }

    static Process Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        // A null value takes the variable away from the program, as Run does with WAYLAND_DISPLAY;
        // the rest of the environment is inherited.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception fault)
        {
            // Starting a program that is not installed ends up here, and the message names it.
            throw new InvalidOperationException($"Timing frames in a window needs {program}: {fault.Message}", fault);
        }
    }
}
