using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Draws on the CPU, for machines without OpenGL or with one that is itself a software rasteriser.</summary>
sealed unsafe class RasterSurface(string title, SKSizeI size) : WindowSurface(title, size, 0)
{
    // The window's own pixels, when they are laid out as Skia's are: then a frame is drawn in place and never copied.
    SDL_Surface* screen;
    Bands? bands;

    // Half the cores, leaving the others to the game's own work and to the rest of the machine.
    static readonly int Threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        bands?.Dispose();
        bands = null;
        var surface = CreatePixels(size);
        using var pixels = surface.PeekPixels();
        if (Threads > 1)
            bands = new Bands(pixels.Info, pixels.GetPixels(), pixels.RowBytes, Threads);
        return surface;
    }

    /// <summary>Drawn in bands side by side where there are cores to spare; a frame that cannot be is drawn straight onto the pixels.</summary>
    protected override void Draw(SKSurface surface, Func<SKCanvas, SettleRecording?, bool> draw)
    {
        if (bands is null || !bands.Draw(surface, draw))
            DrawDirectly(surface, draw);
    }

    protected override void Release() => bands?.Dispose();

    SKSurface CreatePixels(SKSizeI size)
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
