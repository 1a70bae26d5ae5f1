namespace PimHoblins.Match;

/// <summary>
/// Dresses the counters and the pause button for where their <see cref="BarStrip"/> puts them: on the dark bar above a
/// landscape level the counters' plates are lighter than it, and the pause button shows a raised plate, which fades in as
/// its see-through picture does.
/// </summary>
public sealed class CounterStrip : Component
{
    /// <summary>How far below the level's top the row stands when it is on the level.</summary>
    public const float FromLevelTop = 19;

    /// <summary>Places the counters, then the pause button.</summary>
    public required BarStrip strip;

    public required Image[] plates;
    public required Image pausePicture;
    public required UiGroup pausePlate;

    protected override void Start() => Dress();

    protected override void OnLateFrame() => Dress();

    private void Dress()
    {
        var inTheBar = strip.InTheBar;
        var color = inTheBar ? CounterTemplates.PlateOnTheBar : CounterTemplates.PlateOnTheLevel;
        foreach (var plate in plates)
        {
            if (plate.Color != color)
            {
                plate.Color = color;
            }
        }

        if (pausePlate.Entity.Active != inTheBar)
        {
            pausePlate.Entity.Active = inTheBar;
        }

        pausePlate.Alpha = Math.Min(1, pausePicture.Alpha / GameManager.PauseButtonAlpha);
    }
}
