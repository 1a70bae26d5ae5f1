using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>Skia drawing straight into a window's GL framebuffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const int AdaptiveSync = -1;

    /// <summary>Skia's own budget is 256 MB, most of which would hold sprites at sizes that are no longer drawn.</summary>
    private const int ScreensOfTextures = 8;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSizeI size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
    }

    /// <summary>Asks for the framebuffer that Skia needs; call before the window is created.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when this machine has no GL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        var functions = GRGlInterface.Create(FindFunction);
        var gpu = functions == null ? null : GRContext.CreateGl(functions);
        if (functions == null || gpu == null)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        if (!SDL_GL_SetSwapInterval(AdaptiveSync))
        {
            SDL_GL_SetSwapInterval(1);
        }

        return new GlSurface(window, context, functions, gpu);
    }

    public SKSurface Acquire(SKSizeI size)
    {
        if (surface == null || size != this.size)
        {
            surface?.Dispose();
            target?.Dispose();
            this.size = size;
            gpu.SetResourceCacheLimit((long)size.Width * size.Height * sizeof(uint) * ScreensOfTextures);
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    public void Flush(bool wait) => gpu.Flush(submit: true, synchronous: wait);

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out a stub for any name at all, and Skia would call the EGL ones.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);
}
