namespace PimHoblins.Engine;

/// <summary>A horizontal strip of evenly spaced cells that always comes to rest with one of them at its centre.</summary>
public sealed class SnapScroller : Scroller
{
    private const int None = -1;

    private readonly List<Entity> cells = [];
    private int reportedClosest = None;

    /// <summary>Raised when another cell becomes the one nearest the centre, and after a jump.</summary>
    public event Action<int>? ClosestChanged;

    /// <summary>Raised when the strip has come to rest on a cell.</summary>
    public event Action<int>? Settled;

    /// <summary>The distance from one cell's centre to the next.</summary>
    public float Pitch { get; set; } = 100;

    public IReadOnlyList<Entity> Cells => cells;

    /// <summary>The index of the cell nearest the centre; -1 without cells.</summary>
    public int Closest => cells.Count == 0 ? None : Math.Clamp((int)MathF.Round(Offset / Pitch), 0, cells.Count - 1);

    internal override Vector2 Direction => -Vector2.UnitX;

    protected override float MaxOffset => (cells.Count - 1) * Pitch;

    protected override float WheelStep => Pitch;

    /// <summary>Adds a cell, with its pivot at the height <paramref name="y"/> in the strip.</summary>
    public void Insert(int index, Entity cell, float y = 0)
    {
        cell.SetParent(Content, keepLocal: true);
        cell.LocalPosition = new Vector2(0, y);
        cells.Insert(index, cell);
        Arrange();
    }

    /// <summary>Removes a cell and destroys it.</summary>
    public void RemoveAt(int index)
    {
        cells[index].Active = false;
        cells[index].Destroy();
        cells.RemoveAt(index);
        Arrange();
    }

    public void Clear()
    {
        while (cells.Count > 0)
        {
            RemoveAt(cells.Count - 1);
        }
    }

    /// <summary>Centres a cell at once. The events follow with the next frame.</summary>
    public void JumpTo(int index)
    {
        reportedClosest = None;
        JumpToOffset(index * Pitch);
    }

    public void ScrollTo(int index) => GlideTo(index * Pitch);

    /// <summary>Glides so many cells on from where it is heading, as notches of the wheel do.</summary>
    public void Step(int cellCount) => TurnWheel(-cellCount);

    protected override float RestingPlace(float offset) => MathF.Round(offset / Pitch) * Pitch;

    protected override void OnScrolled()
    {
        var changed = Closest != reportedClosest;
        reportedClosest = Closest;
        if (changed && Closest != None)
        {
            ClosestChanged?.Invoke(Closest);
        }
    }

    protected override void OnSettled()
    {
        if (Closest != None)
        {
            Settled?.Invoke(Closest);
        }
    }

    private void Arrange()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].LocalPosition = cells[i].LocalPosition with { X = i * Pitch };
        }

        Refresh();
    }
}
