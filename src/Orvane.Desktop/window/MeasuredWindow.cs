using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>The game's own OpenGL window, for timing frames: it draws as fast as it can instead of waiting for the screen.</summary>
public sealed unsafe class MeasuredWindow : IDisposable
{
    const uint RendererName = 0x1F01;

    readonly WindowSurface surface;

    /// <exception cref="InvalidOperationException">There is no display, or no OpenGL on it.</exception>
    public MeasuredWindow(SKSizeI size)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new InvalidOperationException("there is no display to open a window on.");
        try
        {
            surface = GlSurface.Open(nameof(MeasuredWindow), size);
        }
        catch (WindowException fault)
        {
            SDL_Quit();
            throw new InvalidOperationException($"no OpenGL: {fault.Message}");
        }
        SDL_GL_SetSwapInterval(0);
        var name = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Renderer = Marshal.PtrToStringUTF8((nint)name(RendererName)) ?? "";
    }

    /// <summary>What the driver calls itself, such as a software rasteriser's name.</summary>
    public string Renderer { get; }

    /// <summary>Draws one frame and puts it on the screen.</summary>
    public void Show(Action<SKCanvas> draw)
    {
        SDL_PumpEvents();
        draw(surface.BeginFrame());
        surface.EndFrame();
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }
}
