namespace PimHoblins.Playtest;

// The player's hands. Each step goes through the game's input queue, and runs the frame that takes it.
public sealed partial class TestGame
{
    public void KeyDown(Key key) => Send(new InputEvent(InputKind.KeyDown, Key: key));

    public void KeyUp(Key key) => Send(new InputEvent(InputKind.KeyUp, Key: key));

    /// <summary>Presses a key and lets go of it after so long.</summary>
    public void Press(Key key, float seconds = 0)
    {
        KeyDown(key);
        RunFor(seconds);
        KeyUp(key);
    }

    public void Type(string text) => Send(new InputEvent(InputKind.Text, Text: text));

    /// <param name="point">Window pixels from the top left.</param>
    /// <param name="pointer">The mouse, or a finger from 1 up.</param>
    public void PointerDown(Vector2 point, int pointer = InputEvent.Mouse) =>
        Send(new InputEvent(InputKind.PointerDown, point, pointer));

    public void PointerMove(Vector2 point, int pointer = InputEvent.Mouse) =>
        Send(new InputEvent(InputKind.PointerMove, point, pointer));

    public void PointerUp(Vector2 point, int pointer = InputEvent.Mouse) =>
        Send(new InputEvent(InputKind.PointerUp, point, pointer));

    /// <summary>Taps with a finger, which unlike the mouse leaves nothing hovered.</summary>
    public void TapAt(Vector2 point)
    {
        PointerDown(point, pointer: 1);
        PointerUp(point, pointer: 1);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        PointerDown(from, pointer: 1);
        var frames = Math.Max(1, FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)frame / frames), pointer: 1);
        }

        PointerUp(to, pointer: 1);
    }

    /// <param name="notches">Up is positive.</param>
    public void Wheel(Vector2 point, float notches) => Send(new InputEvent(InputKind.Wheel, point, Wheel: notches));

    private void Send(InputEvent input)
    {
        host.Input.Queue(input);
        RunFrames(1);
    }
}
