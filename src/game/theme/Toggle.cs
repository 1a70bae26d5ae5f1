namespace PimHoblins.Theme;

/// <summary>An on/off switch.</summary>
public sealed class Toggle : SoundingButton
{
    /// <summary>How far the knob sits from the centre of the track.</summary>
    public const float Travel = 12;

    private const float Response = 0.35f;

    private float slid;

    /// <summary>Raised when the player flips it, not when <see cref="IsOn"/> is set.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    public Image Track { get; set; } = null!;

    public Slab Knob { get; set; } = null!;

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        if (pointerEvent == PointerEvent.Click)
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        }

        base.OnPointer(pointerEvent);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        slid = float.Lerp(slid, IsOn ? 1 : 0, Response);
        Knob.Entity.LocalPosition = Knob.Entity.LocalPosition with { X = float.Lerp(-Travel, Travel, slid) };
        Track.Color = Color.Lerp(Tone.Night, Tone.Green, slid);
    }

    protected override void Show(float hovered, float pressed) => Knob.Glow = hovered;
}
