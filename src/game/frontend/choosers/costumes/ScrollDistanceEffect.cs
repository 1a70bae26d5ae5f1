namespace PimHoblins.Frontend;

/// <summary>Changes the cells of the strip on its entity by how far each is from the centre, whenever the strip moves.</summary>
public abstract class ScrollDistanceEffect : Component
{
    private SnapScroller scrollSnap = null!;

    public void OnValueChanged()
    {
        for (var i = 0; i < scrollSnap.Cells.Count; i++)
        {
            Adjust(scrollSnap.Cells[i], Math.Abs(i - scrollSnap.Offset / scrollSnap.Pitch));
        }
    }

    /// <param name="distance">In cells.</param>
    protected abstract void Adjust(Entity cell, float distance);

    protected override void OnCreate()
    {
        scrollSnap = Entity.Get<SnapScroller>();
        scrollSnap.Scrolled += OnValueChanged;
    }
}
