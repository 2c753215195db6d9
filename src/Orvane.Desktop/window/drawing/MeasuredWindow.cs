using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The game's own window, for timing frames: it draws as fast as it can instead of waiting for the screen.</summary>
public sealed unsafe class MeasuredWindow : IDisposable
{
    readonly WindowSurface surface;

    /// <exception cref="InvalidOperationException">There is no display.</exception>
    public MeasuredWindow(SKSizeI size)
    {
        try
        {
            surface = WindowSurface.Open(nameof(MeasuredWindow), size, _ => { });
        }
        catch (WindowException fault)
        {
            SDL_Quit();
            throw new InvalidOperationException(fault.Message);
        }
        SDL_GL_SetSwapInterval(0);
    }

    /// <summary>What draws, as the game chose: a driver's name, such as a software rasteriser's, and whether the CPU draws instead.</summary>
    public string Renderer => surface.Renderer;

    /// <summary>Draws one frame and puts it on the screen.</summary>
    public void Show(Action<SKCanvas> draw) => Show((canvas, _) =>
    {
        draw(canvas);
        return true;
    });

    /// <summary>Draws one frame and puts it on the screen, as the game does a world's (see <see cref="World.Draw"/>).</summary>
    public void Show(Func<SKCanvas, SettleRecording?, bool> draw)
    {
        SDL_PumpEvents();
        surface.Show(draw);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }
}
