using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws on the CPU, for machines without OpenGL.</summary>
sealed unsafe class RasterSurface(string title, SKSizeI size) : WindowSurface(title, size, 0)
{
    protected override SKSurface CreateSurface(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    protected override void Present(SKSurface surface)
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen == null)
            throw new WindowException($"{SDL_GetError()}");
        using var pixels = surface.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, screen, null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(Window);
    }
}
