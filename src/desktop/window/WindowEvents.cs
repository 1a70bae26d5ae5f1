/*
 * Drains SDL's event queue and turns what it finds into InputEvents queued on the host's input, or
 * into the host's quit and minimised state. Poll gives each event to Handle, which picks by type
 * and passes mouse, finger, key and text events to a method of their own. Three things are
 * remembered between events: whether the left button is held, when it was last released, and which
 * finger has which slot. Mouse positions are scaled by the pixel density and finger positions by
 * the window's size before they are queued.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>Hands what happens to the window over to the game: pointers, keys, text, focus and closing.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, GameHost host)
{
    /// <summary>
    /// 25 ms, in the nanoseconds of SDL's timestamps. After a release at 100 ms a press at 110 ms
    /// is dropped, and one at 130 ms counts.
    /// </summary>
    private const ulong EchoNanoseconds = 25_000_000;

    private static readonly Vector2 OutsideWindow = new(-1, -1);

    /// <summary>
    /// The index is a finger's slot and null marks a free one. Entries are emptied but not removed,
    /// so the slots of the other fingers stay as they are.
    /// </summary>
    private readonly List<SDL_FingerID?> fingers = [];
    private bool mouseHeld;
    private ulong mouseReleasedAt;

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    /// <summary>
    /// Goes by the key's place on the keyboard, not its letter, so W, A, S and D keep their
    /// arrangement under another layout. Key.None makes OnKey drop the key.
    /// </summary>
    private static Key KeyAt(SDL_Scancode position) => position switch
    {
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_J => Key.J,
        SDL_SCANCODE_L => Key.L,
        SDL_SCANCODE_V => Key.V,
        SDL_SCANCODE_B => Key.B,
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        _ => Key.None,
    };

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                host.QuitRequested = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                host.SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                host.Input.ReleaseKeys();
                break;
            // With the left button held the event is passed over, so a drag across the edge does
            // not jump to (-1, -1).
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !mouseHeld:
                host.Input.Queue(new InputEvent(InputKind.PointerMove, OutsideWindow));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                OnMouse(InputKind.PointerMove, happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                OnButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                OnMouse(InputKind.Wheel, happened.wheel.mouse_x, happened.wheel.mouse_y, happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                OnFinger(InputKind.PointerDown, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                OnFinger(InputKind.PointerMove, happened.tfinger);
                break;
            // A cancelled touch ends like a lifted finger; otherwise the pointer would stay down
            // and its slot taken.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                OnFinger(InputKind.PointerUp, happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                OnKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                OnText(happened.text.GetText());
                break;
        }
    }

    /// <summary>
    /// An event that repeats the known state is dropped. That also covers the release of a dropped
    /// press: mouseHeld is still false when it comes.
    /// </summary>
    private void OnButton(in SDL_MouseButtonEvent button)
    {
        // Under some X11 window managers a very quick click is reported twice, faster than any finger could repeat it.
        if (button.down == mouseHeld || (button.down && button.timestamp - mouseReleasedAt < EchoNanoseconds))
        {
            return;
        }

        mouseHeld = button.down;
        // Only an accepted release moves the time, so a press is measured from the release before
        // it.
        mouseReleasedAt = mouseHeld ? mouseReleasedAt : button.timestamp;
        OnMouse(mouseHeld ? InputKind.PointerDown : InputKind.PointerUp, button.x, button.y);
    }

    /// <summary>
    /// At a density of 2 the mouse at (10, 20) is queued as (20, 40).
    /// </summary>
    private void OnMouse(InputKind kind, float x, float y, float wheel = 0) =>
        host.Input.Queue(new InputEvent(kind, new Vector2(x, y) * window.PixelDensity, Wheel: wheel));

    private void OnFinger(InputKind kind, in SDL_TouchFingerEvent finger)
    {
        // A touchpad's fingers already move the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        // The slot is looked up before it is emptied, so the release carries the same pointer
        // number as the press.
        var slot = SlotOf(finger.fingerID);
        fingers[slot] = kind == InputKind.PointerUp ? null : finger.fingerID;
        // SDL gives a finger's place as a fraction of the window: 0.5 across a width of 800 is
        // 400.
        var position = new Vector2(finger.x, finger.y) * host.Screen.WindowSize;
        host.Input.Queue(new InputEvent(kind, position, InputEvent.Mouse + 1 + slot));
    }

    /// <summary>The system's finger ids only grow; the game's pointers are small numbers that are used again.</summary>
    private int SlotOf(SDL_FingerID finger)
    {
        // Makes sure there is a free slot, so that the search below cannot come back with -1.
        if (!fingers.Contains(null))
        {
            fingers.Add(null);
        }

        // A known finger keeps its slot and a new one takes the lowest free: with [7, null, 9],
        // finger 12 gets slot 1.
        return fingers.IndexOf(fingers.Contains(finger) ? finger : null);
    }

    private void OnKey(in SDL_KeyboardEvent press)
    {
        var withShortcutKey = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Pasting goes by the letter V of the layout, unlike the keys below. When the window takes
        // no text, the press goes on to KeyAt as an ordinary key.
        if (press.down && withShortcutKey && press.key == SDL_Keycode.SDLK_V && window.TakesText)
        {
            OnText(SDL_GetClipboardText());
        }
        else if (KeyAt(press.scancode) is var key and not Key.None)
        {
            var kind = !press.down ? InputKind.KeyUp : press.repeat ? InputKind.KeyRepeat : InputKind.KeyDown;
            host.Input.Queue(new InputEvent(kind, Key: key));
        }
    }

    private void OnText(string? text) => host.Input.Queue(new InputEvent(InputKind.Text, Text: text ?? ""));
}
