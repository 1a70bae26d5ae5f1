namespace PimHoblins.Engine;

// Positions are in units with y up; rotations in degrees, anticlockwise.
public sealed partial class Entity
{
    private Matrix3x2 toWorld;
    private bool moved = true;

    public Vector2 LocalPosition { get; set { field = value; MarkMoved(); } }
    public float LocalRotation { get; set { field = value; MarkMoved(); } }
    public Vector2 LocalScale { get; set { field = value; MarkMoved(); } } = Vector2.One;

    public Vector2 Position
    {
        get => Parent is null ? LocalPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the local scales from the root down.</summary>
    public Vector2 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var inherited = Parent?.Scale ?? Vector2.One;
            LocalScale = inherited.X * inherited.Y == 0 ? value : value / inherited;
        }
    }

    /// <summary>Maps this entity's own space to the world.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            if (moved)
            {
                toWorld = Parent is null ? ToParent : ToParent * Parent.ToWorld;
                moved = false;
            }

            return toWorld;
        }
    }

    /// <summary>Maps this entity's own space to its parent's.</summary>
    public Matrix3x2 ToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>Grows whenever this entity or an ancestor is moved, turned or scaled.</summary>
    internal int Placement { get; private set; }

    /// <summary>A point of the world in this entity's own space; the origin while the entity is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(ToWorld, out var fromWorld) ? Vector2.Transform(worldPoint, fromWorld) : Vector2.Zero;

    private void MarkMoved()
    {
        moved = true;
        Placement++;
        foreach (var child in ChildList)
        {
            child.MarkMoved();
        }
    }
}
