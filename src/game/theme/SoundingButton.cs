namespace PimHoblins.Theme;

/// <summary>A button that is heard when clicked, and eases between its resting, hovered and pressed looks.</summary>
public abstract class SoundingButton : Button
{
    private const float HoverResponse = 0.3f;
    private const float PressResponse = 0.45f;
    private const float Settled = 0.01f;

    private float hover;
    private float press;

    public string? Sound { get; set; } = UiSounds.Click;

    /// <summary>Takes on a look; both amounts run from 0 to 1.</summary>
    protected abstract void Show(float hovered, float pressed);

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        if (pointerEvent == PointerEvent.Click)
        {
            // Even the quickest click is seen to go all the way down.
            press = 1;
            if (Sound is not null)
            {
                Host.Audio.Play(Sound);
            }
        }

        base.OnPointer(pointerEvent);
    }

    protected override void OnFrame()
    {
        var before = (hover, press);
        hover = Approach(hover, IsHovered, HoverResponse);
        press = Approach(press, IsHeld, PressResponse);
        if (before != (hover, press))
        {
            Show(hover, press);
        }
    }

    private static float Approach(float amount, bool on, float response)
    {
        float goal = on ? 1 : 0;
        return Math.Abs(goal - amount) < Settled ? goal : float.Lerp(amount, goal, response);
    }
}
