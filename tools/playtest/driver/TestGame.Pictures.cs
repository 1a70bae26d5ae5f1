using SkiaSharp;

namespace PimHoblins.Playtest;

// What the player sees, drawn by the window's own code into memory.
public sealed partial class TestGame
{
    private Painter? painter;

    public SKBitmap Picture()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        var size = host.Screen.WindowSize;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        (painter ??= new Painter()).Paint(host, surface.Canvas);
        Log.FailOnErrors();
        return bitmap;
    }

    public void SavePicture(string pngFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngFile))!);
        using var picture = Picture();
        using var file = File.Create(pngFile);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Where a point of the world is in the window.</summary>
    public Vector2 ToWindow(Vector2 worldPoint) => Vector2.Transform(worldPoint, host.Screen.ViewOf(Camera.VisibleIn(host)));

    /// <summary>The colour that is drawn at a point of the world.</summary>
    public SKColor ColorAt(Vector2 worldPoint)
    {
        using var picture = Picture();
        var pixel = ToWindow(worldPoint);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
