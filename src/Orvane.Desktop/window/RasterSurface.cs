using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws on the CPU, for machines without OpenGL or with one that is itself a software rasteriser.</summary>
sealed unsafe class RasterSurface(string title, SKSizeI size) : WindowSurface(title, size, 0)
{
    // The window's own pixels, when they are laid out as Skia's are: then a frame is drawn in place and never copied.
    SDL_Surface* screen;

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        screen = SDL_GetWindowSurface(Window);
        if (screen != null && screen->w == size.Width && screen->h == size.Height
            && screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            && SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), screen->pixels, screen->pitch)
                is { } inPlace)
            return inPlace;

        screen = null;
        return SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
    }

    protected override void Present(SKSurface surface)
    {
        if (screen == null)
            Copy(surface);
        if (!SDL_UpdateWindowSurface(Window))
            throw new WindowException($"{SDL_GetError()}");
    }

    void Copy(SKSurface surface)
    {
        var target = SDL_GetWindowSurface(Window);
        if (target == null)
            throw new WindowException($"{SDL_GetError()}");
        using var pixels = surface.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, target, null);
        SDL_DestroySurface(frame);
    }
}
