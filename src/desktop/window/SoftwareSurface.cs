using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>Skia drawing into memory that is then copied to the window, for machines without GL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? surface;
    private SDL_Surface* pixels;

    public SKSurface Acquire(SKSizeI size)
    {
        if (surface == null || size.Width != pixels->w || size.Height != pixels->h)
        {
            Dispose();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        }

        return surface;
    }

    public void Flush(bool wait)
    {
        // Drawing into memory is finished as soon as it is asked for.
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
