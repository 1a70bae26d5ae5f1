/*
 * Opens the SDL window and pairs it with a surface to draw on: GL if Skia can use it, otherwise
 * plain memory. The constructor also starts SDL's video and Dispose shuts all of SDL down, so
 * whatever else uses SDL must be disposed before this. Turn and the constructor work in window
 * coordinates, while PixelSize is in pixels; the two differ on high-density displays.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>The native window: its size, its orientation and the surface that is drawn on.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Pim Hoblins";
    private const float PortraitAspect = 9f / 16f;
    private const float ShareOfDesktop = 0.9f;
    private const int SmallestSide = 180;
    private const int IconSide = 128;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private static readonly SKSizeI UnknownDesktop = new(1280, 720);

    private readonly SDL_Window* window;
    /// <summary>
    /// The size that the last turn replaced, null until the first turn.
    /// </summary>
    private SKSizeI? sizeBeforeTurn;

    /// <param name="size">Null for the largest upright window that fits the desktop.</param>
    public GameWindow(SKSizeI? size)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "pim-hoblins");

        // Every finger and the mouse is its own pointer; neither may stand in for the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without this list SDL falls back to a driver that shows nothing, and the game would run unseen.
        var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11,windows,cocoa" : "x11,wayland";
        // Default priority lets a driver named in the environment win.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException("There is no display to open a window on.");
        }

        // With 1920x1080 usable, the room is 1728x972, the height is the tighter limit, and the
        // window becomes 547x972.
        var first = size ?? Fit(new SKSize(PortraitAspect, 1), Room(SDL_GetPrimaryDisplay()), float.MaxValue);
        GlSurface.RequestFramebuffer();
        // SDL reads the framebuffer attributes when it creates a GL window, so they are requested
        // just before.
        window = SDL_CreateWindow(Title, first.Width, first.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? surface = window == null ? null : GlSurface.TryCreate(window);
        // Reached when the GL window or its context fails. The window is made afresh because the
        // GL flag is fixed at creation.
        if (surface == null)
        {
            SDL_DestroyWindow(window);
            // Keeps SDL from using 3D acceleration for the window surface that SoftwareSurface
            // copies to.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(Title, first.Width, first.Height, Flags);
            surface = window != null
                ? new SoftwareSurface(window)
                : throw new StartupException($"The window could not be opened ({SDL_GetError()}).");
        }

        Surface = surface;
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
    }

    public IWindowSurface Surface { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            // At least 1 by 1, since Skia cannot make an empty surface.
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels to one unit of the mouse's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Whether typed characters are reported, with the system's input method if it has one.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(window);
        set => _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void SetIcon(Sprite sprite)
    {
        using var icon = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        sprite.Draw(canvas, SKRect.Create(IconSide, IconSide));
        // On a little-endian machine ARGB8888 lies in memory as B, G, R, A, which matches the
        // bitmap. The surface borrows the bitmap's pixels, so it is destroyed before the bitmap
        // is.
        var pixels = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>Turns the window about its centre, as a phone would be turned. A maximised window stays as it is.</summary>
    public void Turn(bool landscape)
    {
        int width, height, x, y;
        SDL_GetWindowSize(window, &width, &height);
        var fillsDesktop = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        // A square window counts as upright here.
        if (width > height == landscape || (SDL_GetWindowFlags(window) & fillsDesktop) != 0)
        {
            return;
        }

        var display = SDL_GetDisplayForWindow(window);
        // Going back to the remembered size keeps repeated turns from shrinking the window. With
        // 1920x1080 usable, 1600x700 turned upright is scaled by 0.6075 to 425x972, and the next
        // turn restores 1600x700.
        var turned = sizeBeforeTurn is { } before && before.Width > before.Height == landscape
            ? before
            : Fit(new SKSize(height, width), Room(display), largestScale: 1);
        // Stored only now, because the choice above needs the previous value.
        sizeBeforeTurn = new SKSizeI(width, height);

        SDL_GetWindowPosition(window, &x, &y);
        var desktop = Desktop(display);
        SDL_SetWindowSize(window, turned.Width, turned.Height);
        // Half the change in size keeps the centre in place, and the result is then held inside
        // the usable desktop. The left and top limits are applied last, so a window too large for
        // the desktop keeps its top left corner in view.
        SDL_SetWindowPosition(
            window,
            Math.Max(desktop.Left, Math.Min(x + (width - turned.Width) / 2, desktop.Right - turned.Width)),
            Math.Max(desktop.Top, Math.Min(y + (height - turned.Height) / 2, desktop.Bottom - turned.Height)));
        // Some systems resize later than asked; waiting lets the picture drawn next use the new
        // PixelSize.
        SDL_SyncWindow(window);
    }

    public void Dispose()
    {
        // The surface draws into the window, so it goes first.
        Surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static SKRectI Desktop(SDL_DisplayID display)
    {
        SDL_Rect bounds;
        return SDL_GetDisplayUsableBounds(display, &bounds)
            ? SKRectI.Create(bounds.x, bounds.y, bounds.w, bounds.h)
            : SKRectI.Create(UnknownDesktop);
    }

    private static SKSize Room(SDL_DisplayID display)
    {
        var desktop = Desktop(display);
        return new SKSize(desktop.Width * ShareOfDesktop, desktop.Height * ShareOfDesktop);
    }

    /// <summary>
    /// Scales the shape by the largest factor that keeps both sides within the room, but no more
    /// than largestScale.
    /// </summary>
    private static SKSizeI Fit(SKSize shape, SKSize room, float largestScale)
    {
        var scale = Math.Min(largestScale, Math.Min(room.Width / shape.Width, room.Height / shape.Height));
        return new SKSizeI((int)MathF.Round(shape.Width * scale), (int)MathF.Round(shape.Height * scale));
    }
}
