namespace PimHoblins.Engine;

/// <summary>
/// The rectangle of a piece of interface, with its pivot at the entity's position. Pinning and stretching only act when the
/// parent is resized, and then by the difference, so the entity stays free to be moved and tweened like any other.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 size;
    private Vector2 pivot = Anchor.Center;
    private Vector2? anchor;
    private bool stretches;

    public Vector2 Size
    {
        get => size;
        set => Reshape(value, pivot);
    }

    /// <summary>The point that lies at the entity's position; see <see cref="Anchor"/>.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(size, value);
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The rectangle in the entity's own space.</summary>
    public Rect Bounds => new(-pivot * size, size);

    /// <summary>Scales how the entity and its children are drawn, leaving their places as they are.</summary>
    public float Swell { get; set; } = 1;

    private UiRect? ParentRect => Entity.Parent?.Find<UiRect>();

    /// <summary>Where an anchor lies in the entity's own space.</summary>
    public Vector2 PointAt(Vector2 point) => (point - pivot) * size;

    public bool Contains(Vector2 worldPoint) =>
        Entity.ToWorld.GetDeterminant() != 0 && Bounds.Contains(Entity.ToLocal(worldPoint));

    /// <summary>Places the pivot at an offset from a point of the parent's rectangle, and keeps it with that point.</summary>
    public void PinTo(Vector2 parentPoint, Vector2 offset)
    {
        (anchor, stretches) = (parentPoint, false);
        Entity.LocalPosition = (ParentRect?.PointAt(parentPoint) ?? Vector2.Zero) + offset;
    }

    /// <summary>Covers the parent's rectangle but for the margins, and grows with it.</summary>
    public void StretchTo(Margins margins)
    {
        var near = new Vector2(margins.Left, margins.Bottom);
        var both = near + new Vector2(margins.Right, margins.Top);
        PinTo(pivot, near - both * pivot);
        stretches = true;
        Size = (ParentRect?.Size ?? Vector2.Zero) - both;
    }

    private void Reshape(Vector2 newSize, Vector2 newPivot)
    {
        var (oldSize, oldPivot) = (size, pivot);
        (size, pivot) = (newSize, newPivot);
        for (var i = 0; i < Entity?.Children.Count; i++)
        {
            if (Entity.Children[i].Find<UiRect>() is { anchor: { } point } child)
            {
                child.Entity.LocalPosition += PointAt(point) - (point - oldPivot) * oldSize;
                if (child.stretches)
                {
                    child.Size += newSize - oldSize;
                }
            }
        }
    }
}
