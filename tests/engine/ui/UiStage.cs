/*
 * Gives the UI tests a running game with one canvas, helpers that add components of a known size,
 * and input and colours addressed in canvas units. Queue just stores an event, while Send, Click
 * and Press queue theirs and then run one frame, so a press and its release can fall within the
 * same frame.
 */
using SkiaSharp;

namespace PimHoblins.Engine.Tests;

/// <summary>A game with one canvas and a little content, in a window of two pixels to the canvas unit.</summary>
internal sealed class UiStage : Stage
{
    private static readonly (string Name, string Text)[] Files =
    [
        ("translations/English/a.json", """{ "coins": "{[VALUE]} coins", "hello": "Hello" }"""),
        ("translations/English/b.json", """{ "bye": "Bye" }"""),
        ("translations/Arabic/a.json", """{ "coins": "}{[VALUE] عملة", "hello": "مرحبا" }"""),
        ("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-5 -5 10 10"><circle r="5" fill="#00ff00"/></svg>"""),
    ];

    public UiStage(int width = 675, int height = 1200)
        : base(width, height, Files)
    {
        // Alerts shown here get bare buttons, number i at (i * 100, 200), so that a test can
        // answer one by its position.
        Host.Assets.Add(Alert.LookPath, (AlertLook)((canvas, message) =>
            [.. message.Buttons.Select((_, i) => Add<Button>("", i * 100, 200, canvas))]));
        Canvas = Host.Scene.Create("Canvas").Add<Canvas>();
    }

    public Canvas Canvas { get; }

    /// <summary>A component on a new rectangle of 80 by 80.</summary>
    public T Add<T>(string name, float x = 0, float y = 0, Component? parent = null) where T : Component, new() =>
        (parent ?? Canvas).Entity.AddChild(name).Add<T>().Sized(80, 80).At(x, y);

    /// <summary>
    /// Goes from units around the centre with y up to pixels from the top left with y down. The
    /// factor 2 fits only windows with two pixels to the unit: (0, 150) in 675 by 1200 is pixel
    /// (337.5, 300).
    /// </summary>
    public Vector2 Pixel(float x, float y) => Host.Screen.WindowSize / 2 + new Vector2(x, -y) * 2;

    public void Queue(InputKind kind, float x, float y, int pointer = InputEvent.Mouse) =>
        Host.Input.Queue(new InputEvent(kind, Pixel(x, y), pointer));

    public void Send(InputKind kind, float x, float y, int pointer = InputEvent.Mouse)
    {
        Queue(kind, x, y, pointer);
        Run();
    }

    public void Send(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, Host.Input.Queue);
        Run();
    }

    /// <summary>Presses and releases within one frame.</summary>
    public void Click(float x, float y)
    {
        Queue(InputKind.PointerDown, x, y);
        Send(InputKind.PointerUp, x, y);
    }

    public void Press(Key key) => Send(new(InputKind.KeyDown, Key: key), new(InputKind.KeyUp, Key: key));

    public SKColor ColorAt(float x, float y) => ColorOfPixel(Pixel(x, y));
}
