/*
 * Edits one line of text from the events that PointerDispatcher passes to Type while this field is
 * its Focused one. A press gives the field focus; Enter, being disabled or a press elsewhere takes
 * it away. Text holds the real value, and OnLateFrame copies it, or dots in its place, into Label,
 * so a change made to Label.Text directly doesn't last.
 */
using System.Globalization;

namespace PimHoblins.Engine;

/// <summary>One line of text that the player types after clicking it.</summary>
public sealed class TextField : PointerTarget
{
    private const int BlinkFrames = 32;
    private const char PasswordDot = '•';

    private long lastTyped;

    /// <summary>Raised when the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter.</summary>
    public event Action<string>? Submitted;

    public string Text { get; set; } = "";

    /// <summary>In visible characters, as the player sees them and as Backspace takes them away.</summary>
    public int MaxLength { get; set; } = 64;

    public bool IsPassword { get; set; }

    /// <summary>Shows the text.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty and not being typed in.</summary>
    public Label Placeholder { get; set; } = null!;

    public bool IsFocused => Host.Pointers.Focused == this;

    public void Focus() => (Host.Pointers.Focused, lastTyped) = (this, Clock.Frame);

    public void Unfocus()
    {
        // Disabling a field that isn't focused must not take the focus from another.
        if (IsFocused)
        {
            Host.Pointers.Focused = null;
        }
    }

    internal void Type(InputEvent input)
    {
        var before = Text;
        lastTyped = Clock.Frame;
        if (input.Kind == InputKind.Text)
        {
            foreach (var character in input.Text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
            {
                // The limit counts text elements, so a full field still accepts a rune that joins
                // the last one: 64 letters plus a combining accent still count as 64.
                var longer = Text + character;
                Text = new StringInfo(longer).LengthInTextElements <= MaxLength ? longer : Text;
            }
        }
        else if (input.Key == Key.Backspace && Text.Length > 0)
        {
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }
        else if (input is { Key: Key.Enter, Kind: InputKind.KeyDown })
        {
            // Focus goes first, so that a handler of Submitted can take it back.
            Unfocus();
            Submitted?.Invoke(Text);
        }

        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        if (pointerEvent == PointerEvent.Down)
        {
            Focus();
        }
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPassword)
        {
            Label.Text = Text;
        }
        else if (Label.Text.Length != Text.Length || Label.Text.AsSpan().ContainsAnyExcept(PasswordDot))
        {
            Label.Text = new string(PasswordDot, Text.Length);
        }

        // The caret shows for frames 0 to 31 after the last input and hides for 32 to 63; typing
        // restarts the count.
        Label.ShowsCaret = IsFocused && (Clock.Frame - lastTyped) / BlinkFrames % 2 == 0;
        Placeholder.Enabled = Text.Length == 0 && !IsFocused;
    }

    protected override void OnDisable() => Unfocus();
}
