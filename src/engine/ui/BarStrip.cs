namespace PimHoblins.Engine;

/// <summary>
/// Keeps a row of pieces whole at the top or the bottom of a canvas that spans the window: in the middle of the bar that a
/// window of another shape leaves beyond the picture there, where that bar holds the tallest of them with room to spare,
/// else inside the picture's edge, as far from it as they were pinned from the canvas's.
/// </summary>
public sealed class BarStrip : Component
{
    /// <summary>What the bar leaves clear above and below the tallest piece, at the least.</summary>
    public const float Margin = 4;

    public required Canvas canvas;

    /// <summary>Each pinned to the canvas's edge, the middle of its height <see cref="fromEdge"/> from it.</summary>
    public required Entity[] pieces;

    public required float fromEdge;

    /// <summary>Whether the row keeps to the bottom edge rather than to the top one.</summary>
    public bool atTheBottom;

    /// <summary>How far the pieces stand from where they were pinned, towards the top.</summary>
    private float shift;

    private float tallest;

    /// <summary>The height of the bar at that edge, in the canvas's units; none where the canvas keeps to the picture.</summary>
    public float BarHeight => canvas.SpansWindow ? Math.Max(0, (canvas.Size.Y - canvas.PictureSize.Y) / 2) : 0;

    /// <summary>Whether the bar holds the tallest piece whole.</summary>
    public bool InTheBar => BarHeight >= Tallest + 2 * Margin;

    private float Tallest => tallest > 0 ? tallest : tallest = pieces.Max(piece => piece.Rect().Size.Y);

    protected internal override void Start() => Place();

    protected internal override void OnLateFrame() => Place();

    private void Place()
    {
        var fromWindowEdge = InTheBar ? BarHeight / 2 : BarHeight + fromEdge;

        // Moved by the difference alone, so that a punch, a press or a tween keeps its own offset.
        var wanted = (atTheBottom ? 1 : -1) * (fromWindowEdge - fromEdge);
        if (wanted != shift)
        {
            foreach (var piece in pieces)
            {
                piece.LocalPosition += new Vector2(0, wanted - shift);
            }

            shift = wanted;
        }
    }
}
