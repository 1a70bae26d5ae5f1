using SkiaSharp;

namespace PimHoblins.Desktop;

/// <summary>The pixels behind a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface for the next picture; it is remade when the window's size has changed.</summary>
    SKSurface Acquire(SKSizeI size);

    /// <summary>Submits what has been drawn, without waiting for the monitor.</summary>
    void Flush();

    void Present();
}
