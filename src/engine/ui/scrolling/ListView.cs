namespace PimHoblins.Engine;

/// <summary>A vertical list that keeps cells only for the rows in view, and reuses those that scroll out.</summary>
public sealed class ListView : Scroller
{
    private readonly List<(float Top, float Height)> rows = [];
    private readonly Dictionary<int, Entity> shown = [];
    private readonly Dictionary<Entity, Template> templates = [];
    private readonly List<Entity> spare = [];
    private Vector2 arrangedSize;

    public IListSource? Source { get; set; }

    /// <summary>The gap between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>The gap above the first row and below the last.</summary>
    public float Padding { get; set; }

    /// <summary>Whether it comes to rest with a row's edge at the top.</summary>
    public bool Snapping { get; set; }

    /// <summary>The cells in view, in no particular order.</summary>
    public Dictionary<int, Entity>.ValueCollection Cells => shown.Values;

    internal override Vector2 Direction => Vector2.UnitY;

    protected override float MaxOffset => rows.Count == 0 ? 0 : rows[^1].Top + rows[^1].Height + Padding - this.Rect().Height;

    protected override float WheelStep => Snapping && rows.Count > 0 ? rows[0].Height + Spacing : 60;

    /// <summary>A spare cell of that template, or a new one; for <see cref="IListSource.CellAt"/>.</summary>
    public T TakeCell<T>(Template template) where T : Component
    {
        var cell = spare.Find(candidate => templates[candidate] == template);
        if (cell is null)
        {
            cell = Content.AddChild(template);
            templates[cell] = template;
        }

        spare.Remove(cell);
        cell.Active = true;
        return cell.Get<T>();
    }

    /// <summary>Asks the source for its rows again and shows them from the top, or scrolled as far as before.</summary>
    public void Reload(bool keepPlace = false)
    {
        foreach (var index in shown.Keys)
        {
            Recycle(index);
        }

        rows.Clear();
        var top = Padding;
        for (var i = 0; i < Source?.CellCount(this); i++)
        {
            rows.Add((top, Source.CellSize(this, i)));
            top += rows[i].Height + Spacing;
        }

        if (keepPlace)
        {
            Refresh();
            OnScrolled();
        }
        else
        {
            JumpTo(0);
        }
    }

    /// <summary>Forgets the rows and destroys every cell, the spare ones too.</summary>
    public void Clear()
    {
        foreach (var cell in templates.Keys)
        {
            cell.Active = false;
            cell.Destroy();
        }

        templates.Clear();
        spare.Clear();
        shown.Clear();
        rows.Clear();
        Refresh();
    }

    /// <summary>Brings a row to the top at once, or as near as the list's ends allow.</summary>
    public void JumpTo(int index)
    {
        JumpToOffset(rows.Count == 0 ? 0 : rows[Math.Clamp(index, 0, rows.Count - 1)].Top - Padding);
        OnScrolled();
    }

    protected internal override void OnFrame()
    {
        if (this.Rect().Size != arrangedSize)
        {
            Refresh();
        }

        base.OnFrame();
    }

    protected override float RestingPlace(float offset) =>
        Snapping && rows.Count > 0 && offset < MaxOffset ? NearestRowEdge(offset) : offset;

    protected override void OnScrolled()
    {
        var rect = this.Rect();
        arrangedSize = rect.Size;
        foreach (var index in shown.Keys)
        {
            if (!IsInView(index))
            {
                Recycle(index);
            }
        }

        for (var i = 0; i < rows.Count && Source is not null; i++)
        {
            if (IsInView(i))
            {
                var cell = shown.GetValueOrDefault(i) ?? (shown[i] = Source.CellAt(this, i));
                cell.LocalPosition = rect.PointAt(Anchor.Top) - new Vector2(0, rows[i].Top + rows[i].Height / 2);
            }
        }
    }

    private float NearestRowEdge(float offset) => rows.Select(row => row.Top - Padding).MinBy(edge => Math.Abs(edge - offset));

    private bool IsInView(int index) =>
        rows[index].Top + rows[index].Height > Offset && rows[index].Top < Offset + arrangedSize.Y;

    private void Recycle(int index)
    {
        shown.Remove(index, out var cell);
        cell!.Active = false;
        spare.Add(cell);
    }
}
