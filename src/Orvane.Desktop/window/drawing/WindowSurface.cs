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

    /// <summary>Hidden until <see cref="Show"/>, so that a window given up for another never flashes on the screen.</summary>
    protected WindowSurface(string title, SKSizeI size, SDL_WindowFlags flags)
    {
        Window = SDL_CreateWindow(title, size.Width, size.Height,
            flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Window == null)
            throw new WindowException($"{SDL_GetError()}");
    }

    /// <summary>What draws: the OpenGL driver's name, or the CPU's.</summary>
    public string Renderer { get; private set; } = "the CPU";

    /// <summary>
    /// A shown window that draws through OpenGL where a graphics card runs it, and on the CPU elsewhere: without OpenGL, and where OpenGL
    /// is itself a rasteriser in software, which is slower at this than drawing on the CPU directly.
    /// </summary>
    /// <param name="note">Told in a line why it draws on the CPU.</param>
    /// <exception cref="WindowException">There is no display.</exception>
    public static WindowSurface Open(string title, SKSizeI size, Action<string> note)
    {
        // With no display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException("there is no display to open a window on.");

        var software = "";
        try
        {
            // Asking OpenGL what it is loads its driver for good, threads and all: some 60 MB where it is a rasteriser, kept for nothing.
            if (!GraphicsDevice.MayBePresent())
                throw new WindowException("this machine has no graphics device, so OpenGL here would be a software rasteriser.");
            var gl = GlSurface.Open(title, size);
            if (!gl.IsSoftware)
                return Shown(gl, gl.Driver);

            software = $"{gl.Driver}, ";
            note($"Drawing on the CPU: OpenGL here is the software rasteriser {gl.Driver}");
            gl.Dispose();
        }
        catch (WindowException fault)
        {
            note($"Drawing without OpenGL: {fault.Message}");
        }

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "x11" ? "0" : "");
        return Shown(new RasterSurface(title, size), $"{software}drawing on the CPU");

        static WindowSurface Shown(WindowSurface surface, string renderer)
        {
            surface.Renderer = renderer;
            // A frame that would make a copy of a picture draws the picture as before instead of waiting for the copy.
            CopyMaking.InBackground = true;
            SDL_ShowWindow(surface.Window);
            return surface;
        }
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

    /// <summary>Draws a frame and puts it on the screen.</summary>
    /// <param name="draw">
    /// Draws on the canvas it is given, which starts out with neither matrix nor clip, as a world does (<see cref="World.Draw"/>). Where it
    /// gives false, it is called once more, on a canvas straight over the pixels.
    /// </param>
    public void Show(Func<SKCanvas, SettleRecording?, bool> draw)
    {
        var pixels = Pixels();
        Draw(pixels, draw);
        Present(pixels);
        NativeHeap.TrimNowAndThen();
    }

    /// <summary>Makes what the next frame is drawn on, and clears it, ahead of that frame.</summary>
    public void Prepare() => Pixels().Canvas.Clear(SKColors.Black);

    protected virtual void Draw(SKSurface surface, Func<SKCanvas, SettleRecording?, bool> draw) => DrawDirectly(surface, draw);

    protected static void DrawDirectly(SKSurface surface, Func<SKCanvas, SettleRecording?, bool> draw)
    {
        var canvas = surface.Canvas;
        var saved = canvas.Save();
        draw(canvas, null);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface CreateSurface(SKSizeI size);

    SKSurface Pixels()
    {
        if (surface == null || size != PixelSize)
        {
            surface?.Dispose();
            size = PixelSize;
            surface = CreateSurface(size);
        }
        return surface;
    }

    protected abstract void Present(SKSurface surface);

    protected virtual void Release()
    {
    }
}
