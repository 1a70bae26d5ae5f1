/*
 * Drives a game host by hand for tests: Run ticks it frame by frame, and Paint draws it onto a
 * bitmap whose pixels can be read. The stage is also the host's logger, so logged errors collect
 * in Errors. A test that expects an error must take it out of that list before Dispose, which
 * asserts that the list is empty.
 */
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace PimHoblins.Engine.Tests;

/// <summary>A bare game with the given content files. An error that the test has not taken fails it.</summary>
internal class Stage : IDisposable, ILogger
{
    private readonly ScratchContent content;
    private readonly Painter painter = new();
    private readonly SKBitmap picture;
    private readonly SKCanvas pictureCanvas;

    /// <summary>The window has a hundred pixels to the world unit.</summary>
    public Stage(params (string Name, string Text)[] files)
        : this(562, 1000, files)
    {
    }

    protected Stage(int width, int height, (string Name, string Text)[] files)
    {
        content = new ScratchContent(files);
        content.Assets.AddScene("Other", _ => { });
        Host = new GameHost(new HostOptions(content.Assets) { WindowSize = new Vector2(width, height), Logger = this });
        picture = new SKBitmap(width, height);
        pictureCanvas = new SKCanvas(picture);
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene;
    public List<string> Errors { get; } = [];

    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Tick();
        }
    }

    public void Paint() => painter.Paint(Host, pictureCanvas);

    /// <summary>
    /// Paints first, so the colour shows the state after the latest Run. Fractions of a pixel are
    /// cut off.
    /// </summary>
    public SKColor ColorOfPixel(Vector2 pixel)
    {
        Paint();
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        painter.Dispose();
        pictureCanvas.Dispose();
        picture.Dispose();
        content.Dispose();
        // Comes last so that errors logged while the host shuts down count too, and so that a
        // failure here leaves nothing undisposed.
        Assert.Empty(Errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Error;

    void ILogger.Log<TState>(
        LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
        Errors.Add($"{state} {exception}");
}
