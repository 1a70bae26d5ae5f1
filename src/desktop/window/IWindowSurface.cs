using SkiaSharp;

namespace PimHoblins.Desktop;

/// <summary>The pixels behind a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The surface for the next picture; it is remade when the window's size has changed.</summary>
    SKSurface Acquire(SKSizeI size);

    /// <summary>Submits what has been drawn, and if asked waits until it is finished.</summary>
    void Flush(bool wait);

    void Present();
}
