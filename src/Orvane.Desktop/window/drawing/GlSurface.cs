/*
 * Draws a window's frames with Skia on OpenGL. Open sets the attributes, then the constructor
 * makes the window, the context, the function table and Skia's own context in that order, as each
 * is built on the one before. From then on the base class drives it: CreateSurface when there is
 * no surface or the pixel size has changed, Present once a frame is drawn, and Release while the
 * window still exists.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Desktop;

sealed unsafe class GlSurface : WindowSurface
{
    const int StencilBits = 8;
    const long TextureBudget = 256L << 20;
    const uint RendererName = 0x1F01;

    // Drivers that do in software what a graphics card would: there the CPU draws faster without them.
    static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Rasterizer", "GDI Generic", "Apple Software Renderer"];

    readonly SDL_GLContextState* context;
    readonly GRGlInterface? functions;
    readonly GRContext? gpu;

    GlSurface(string title, SKSizeI size) : base(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
        context = SDL_GL_CreateContext(Window);

        // GLX hands out a stub for any name it is asked, and Skia would then call the EGL ones.
        if (context != null)
            functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null)
            gpu = GRContext.CreateGl(functions);
        if (gpu == null)
        {
            // Read before Dispose, whose own SDL calls could replace the error text.
            var reason = context == null ? $"{SDL_GetError()}" : "the driver lacks what Skia needs";
            // A constructor that throws leaves its caller nothing to dispose, so the window is
            // given up here; Release passes over whichever parts are still null.
            Dispose();
            throw new WindowException(reason);
        }
        gpu.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        var name = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Driver = Marshal.PtrToStringUTF8((nint)name(RendererName)) ?? "";
    }

    /// <summary>What the driver calls itself.</summary>
    public string Driver { get; }

    /// <summary>The driver is a rasteriser on the CPU, not a graphics card.</summary>
    public bool IsSoftware => SoftwareRasterisers.Any(software => Driver.Contains(software, StringComparison.OrdinalIgnoreCase));

    /// <exception cref="WindowException">This machine has no usable OpenGL.</exception>
    public static GlSurface Open(string title, SKSizeI size)
    {
        // SDL reads these while it creates the window and the context, so they have to be set
        // before the constructor runs.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
        return new GlSurface(title, size);
    }

    protected override SKSurface CreateSurface(SKSizeI size)
    {
        var screen = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, screen);
        // OpenGL counts rows from the bottom, so with a top-left origin the picture would stand on
        // its head.
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new WindowException("OpenGL gave no surface to draw on");
    }

    protected override void Present(SKSurface surface)
    {
        // Skia holds drawing commands back; they must reach OpenGL before the buffers are swapped,
        // or the frame would be shown incomplete.
        gpu!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    protected override void Release()
    {
        // Skia frees its textures through OpenGL, so this has to come before the context is
        // destroyed.
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        functions?.Dispose();
        if (context != null)
            SDL_GL_DestroyContext(context);
    }
}
