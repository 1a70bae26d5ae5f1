namespace PimHoblins.Theme;

/// <summary>A capsule that fills from the left, with a text across it.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>Grows from its left end; its width may be tweened directly.</summary>
    public Image Fill { get; set; } = null!;

    public Label Label { get; set; } = null!;

    /// <summary>The width of <see cref="Fill"/> when the bar is full.</summary>
    public float FullWidth { get; set; }

    /// <summary>From 0, empty, to 1, full.</summary>
    public float Value
    {
        get => Fill.Rect().Width / FullWidth;
        set => Fill.Rect().Width = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1) * FullWidth;
    }
}
