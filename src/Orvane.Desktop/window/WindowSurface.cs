using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Why the game cannot have a window, in one line for the player.</summary>
sealed class WindowException(string message) : Exception(message);

/// <summary>A window and the Skia canvas that fills it.</summary>
abstract unsafe class WindowSurface : IDisposable
{
    SKSurface? surface;
    SKSizeI size;

    protected WindowSurface(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        Window = SDL_CreateWindow(title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (Window == null)
            throw new WindowException($"{SDL_GetError()}");
    }

    public SDL_Window* Window { get; }

    /// <summary>In the units of mouse events, which on a dense display are larger than pixels.</summary>
    public SKSizeI Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public SKCanvas BeginFrame()
    {
        if (surface == null || size != PixelSize)
        {
            surface?.Dispose();
            size = PixelSize;
            surface = CreateSurface(size);
        }
        return surface.Canvas;
    }

    public void EndFrame() => Present(surface!);

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface CreateSurface(SKSizeI size);

    protected abstract void Present(SKSurface surface);

    protected virtual void Release()
    {
    }
}
