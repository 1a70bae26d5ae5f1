namespace PimHoblins.Match;

/// <summary>
/// Keeps the counters and the pause button whole: in the middle of the bar that a taller window leaves above a landscape
/// level where that bar holds them with room to spare, else along the level's top. On the dark bar the counters' plates
/// are lighter than it, and the pause button shows a raised plate, which fades in as its see-through picture does.
/// </summary>
public sealed class CounterStrip : Component
{
    /// <summary>How far below the level's top the row stands when it is on the level.</summary>
    public const float FromLevelTop = 19;

    /// <summary>What the bar leaves clear above and below the tallest piece, at the least.</summary>
    public const float BarMargin = 4;

    public required Canvas canvas;

    /// <summary>The counters, then the pause button.</summary>
    public required Entity[] pieces;

    public required Image[] plates;
    public required Image pausePicture;
    public required UiGroup pausePlate;

    /// <summary>How far the pieces stand from where they were pinned.</summary>
    private float shift;

    private float tallest;

    /// <summary>The height of the bar above the level, in the canvas's units; none where the canvas keeps to the level.</summary>
    public float BarHeight => canvas.SpansWindow ? Math.Max(0, (canvas.Size.Y - canvas.PictureSize.Y) / 2) : 0;

    /// <summary>Whether the bar holds the tallest piece whole.</summary>
    public bool InTheBar => BarHeight >= tallest + 2 * BarMargin;

    protected override void Start()
    {
        tallest = pieces.Max(piece => piece.Rect().Size.Y);
        Place();
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        var inTheBar = InTheBar;
        var fromTop = inTheBar ? BarHeight / 2 : BarHeight + FromLevelTop;

        // Moved by the difference alone, so that a punch or a shrinking level keeps its own offset.
        var wanted = FromLevelTop - fromTop;
        if (wanted != shift)
        {
            foreach (var piece in pieces)
            {
                piece.LocalPosition += new Vector2(0, wanted - shift);
            }

            shift = wanted;
        }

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
