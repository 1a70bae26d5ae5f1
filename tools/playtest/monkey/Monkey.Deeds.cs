/*
 * Holds the monkey's repertoire of input, from taps and keys to resizing the window. Most deeds
 * are iterators: they queue input, yield how many frames should pass, and go on when resumed, so
 * nothing in their bodies happens until they are enumerated. Anything picks a deed at random,
 * Steer holds a movement key, and the two Send methods put pointer and key events into the game's
 * queue.
 */
using PimHoblins.Player;

namespace PimHoblins.Playtest;

// What a monkey can do to a window.
internal sealed partial class Monkey
{
    private const int Second = Clock.FramesPerSecond;

    /// <summary>
    /// The range leaves out the enum's lowest value.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];

    /// <summary>
    /// Text chosen to be awkward: mismatched tags, format and quote characters, right-to-left
    /// script, joined emoji, control characters and a run of 300 letters.
    /// </summary>
    private static readonly string[] Words =
        ["Mossy", "a", " ", "<b>Fig</color>", "{0}%s'\"\\", "مرحبا", "ぴむ", "😀👩‍👧", "\n\t\0", "\u202e", new('W', 300)];

    private static readonly Vector2[] WindowSizes =
        [new(270, 480), new(180, 320), new(200, 480), new(360, 480), new(480, 270), new(301, 301), new(40, 700), new(700, 9)];

    /// <summary>
    /// Rolled anew on each read and scaled to the current window, so the two ends of a drag differ
    /// and points follow a resize.
    /// </summary>
    private Vector2 AnyPixel => new Vector2(random.Value, random.Value) * Game.Host.Screen.WindowSize;

    /// <summary>
    /// The arms are tried in order. While something has focus, about half the rolls become typing
    /// whatever their number; the others go by range, so that 45 means TapTwice. The widths of the
    /// ranges are the odds.
    /// </summary>
    private IEnumerable<int> Anything() => random.Range(0, 100) switch
    {
        _ when Game.Host.Pointers.Focused is not null && Chance(0.5f) => Type(random.Pick(Words)),
        < 40 => TapSomethingNew(Control.AllIn(Game)),
        < 50 => TapTwice(),
        < 55 => TapTwoAtOnce(),
        < 63 => Touch(AnyPixel, frames: random.Range(0, 20)),
        < 72 => Press(Key.Escape),
        < 75 => Press(Key.Enter),
        < 83 => Press(random.Pick(Keys), frames: random.Range(0, Second)),
        < 85 => LeaveHeld(random.Pick(Keys)),
        < 91 => Drag(AnyPixel, AnyPixel, frames: random.Range(1, 30)),
        < 96 => TurnWheel(),
        < 98 => Resize(random.Pick(WindowSizes)),
        _ => Minimise(frames: random.Range(1, Chance(0.2f) ? 40 * Second : 2 * Second)),
    };

    private IEnumerable<int> Steer()
    {
        // Four times in five the first pair of keys is used; otherwise any pair, which may be the
        // first again.
        var (left, right) = ButtonsLayout.Keys[Chance(0.8f) ? 0 : random.Range(0, Utilities.MaxPlayersPerMatch)];
        return Hold(Chance(0.5f) ? left : right, frames: random.Range(15, 90));
    }

    /// <summary>Of a few controls the one that has had the fewest taps, so that rare ones get their turn.</summary>
    private IEnumerable<int> TapSomethingNew(List<Control> controls) => controls.Count == 0
        ? []
        : Tap(Enumerable.Range(0, 1 + controls.Count / 3).Select(_ => random.Pick(controls)).MinBy(coverage.TapsOn)!);

    /// <summary>
    /// Both taps use the point found before the first one, so the second lands there even if the
    /// first has changed the screen.
    /// </summary>
    private IEnumerable<int> TapTwice() => Control.AllIn(Game) is { Count: > 0 } controls && random.Pick(controls) is var control
        ? Tap(control).Append(random.Range(1, 12)).Concat(Tap(control))
        : [];

    private IEnumerable<int> TapTwoAtOnce()
    {
        var controls = Control.AllIn(Game);
        if (controls.Count > 0)
        {
            // Both picks may be the same control, which then gets two pointers at once. These taps
            // are not added to the coverage.
            var (first, second) = (random.Pick(controls), random.Pick(controls));
            Note($"tap {first.Name} and {second.Name}");
            Send(InputKind.PointerDown, first.Point);
            Send(InputKind.PointerDown, second.Point, pointer: 1);
            yield return 2;
            Send(InputKind.PointerUp, first.Point);
            Send(InputKind.PointerUp, second.Point, pointer: 1);
        }
    }

    private IEnumerable<int> Tap(Control control)
    {
        Note($"tap {control.Name}");
        coverage.AddTap(control);
        foreach (var frames in Touch(control.Point, frames: random.Range(0, 5)))
        {
            yield return frames;
        }
    }

    /// <summary>
    /// With zero frames nothing is yielded, so press and release are queued together and reach the
    /// game in the same frame.
    /// </summary>
    private IEnumerable<int> Touch(Vector2 point, int frames)
    {
        Send(InputKind.PointerMove, point);
        Send(InputKind.PointerDown, point);
        if (frames > 0)
        {
            yield return frames;
        }

        Send(InputKind.PointerUp, point);
    }

    private IEnumerable<int> Drag(Vector2 from, Vector2 to, int frames)
    {
        Note("drag");
        Send(InputKind.PointerDown, from);
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return 1;
            // Counting from 1 makes the last move end exactly on the target: four frames give a
            // quarter, a half, three quarters and the whole way.
            Send(InputKind.PointerMove, Vector2.Lerp(from, to, (float)frame / frames));
        }

        Send(InputKind.PointerUp, to);
    }

    private IEnumerable<int> TurnWheel()
    {
        Game.Host.Input.Queue(new InputEvent(InputKind.Wheel, AnyPixel, Wheel: random.Range(-15f, 10f)));
        yield return 1;
    }

    /// <summary>
    /// Not an iterator itself, so the note is made as soon as the deed is picked, while Hold queues
    /// the key only when enumerated.
    /// </summary>
    private IEnumerable<int> Press(Key key, int frames = 1)
    {
        Note($"{key}");
        return Hold(key, frames);
    }

    private IEnumerable<int> Hold(Key key, int frames)
    {
        Send(InputKind.KeyDown, key);
        yield return frames;
        Send(InputKind.KeyUp, key);
    }

    /// <summary>
    /// Sends no KeyUp, so the key stays down through later deeds until one of them releases it.
    /// </summary>
    private IEnumerable<int> LeaveHeld(Key key)
    {
        Note($"hold {key}");
        Send(InputKind.KeyDown, key);
        yield return 1;
        Send(InputKind.KeyRepeat, key);
    }

    private IEnumerable<int> Type(string text)
    {
        Note("type");
        Game.Host.Input.Queue(new InputEvent(InputKind.Text, Text: text));
        yield return 1;
    }

    private IEnumerable<int> Resize(Vector2 size)
    {
        Note($"resize to {size.X}x{size.Y}");
        Game.Host.Screen.WindowSize = size;
        yield return 1;
    }

    private IEnumerable<int> Minimise(int frames)
    {
        Note($"minimise for {frames} frames");
        // Keys left down by LeaveHeld are let go before the window is minimised.
        Game.Host.Input.ReleaseKeys();
        Game.Host.SetMinimised(true);
        yield return frames;
        Game.Host.SetMinimised(false);
    }

    private void Send(InputKind kind, Vector2 point, int pointer = InputEvent.Mouse) =>
        Game.Host.Input.Queue(new InputEvent(kind, point, pointer));

    private void Send(InputKind kind, Key key) => Game.Host.Input.Queue(new InputEvent(kind, Key: key));
}
