namespace PimHoblins.Engine;

/// <summary>
/// Fills the screen with a space of its own, in which everything under it is drawn in the order of the tree. Its entity
/// follows the camera, so the world position of a piece of interface is the place in the world that it covers.
/// </summary>
public sealed class Canvas : Graphic
{
    public const float ShortSide = 337.5f;
    public const float LongSide = 600;

    /// <summary>The point of the screen from which positions are measured; see <see cref="Anchor"/>.</summary>
    public Vector2 Origin
    {
        get;
        set
        {
            field = value;
            if (Entity is not null)
            {
                Fit();
            }
        }
    } = Anchor.Center;

    /// <summary>The standard size, grown along one axis to the shape of the screen.</summary>
    public Vector2 Size
    {
        get
        {
            var aspect = Host.Screen.Aspect;
            var standard = aspect > 1 ? new Vector2(LongSide, ShortSide) : new Vector2(ShortSide, LongSide);
            return Vector2.Max(standard, new Vector2(standard.Y * aspect, standard.X / aspect));
        }
    }

    protected internal override bool DrawsChildren => true;

    private Matrix3x2 ToPixels => Host.Screen.ViewOf(new Rect(-Origin * Size, Size));

    public Vector2 FromWorld(Vector2 worldPoint)
    {
        Fit();
        return Entity.ToLocal(worldPoint);
    }

    internal Vector2 PixelToWorld(Vector2 pixel) =>
        Matrix3x2.Invert(ToPixels, out var fromPixels) ? Vector2.Transform(pixel, fromPixels * Entity.ToWorld) : Vector2.Zero;

    internal Vector2 WorldToPixel(Vector2 worldPoint) => Vector2.Transform(Entity.ToLocal(worldPoint), ToPixels);

    protected override void OnCreate() => Fit();

    protected internal override void Start() => Fit();

    protected internal override void OnLateFrame() => Fit();

    protected internal override void Draw(Painter painter)
    {
        painter.Opacity = Alpha;
        DrawTree(painter, Entity, ToPixels);
    }

    private static void DrawTree(Painter painter, Entity entity, Matrix3x2 toPixels)
    {
        var opacity = painter.Opacity * (entity.Find<UiGroup>()?.Alpha ?? 1);
        if (opacity <= 0 || toPixels.GetDeterminant() == 0)
        {
            return;
        }

        var rect = entity.Find<UiRect>();
        if (rect is { Swell: not 1 })
        {
            toPixels = Matrix3x2.CreateScale(rect.Swell, rect.Bounds.Center) * toPixels;
        }

        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Graphic { IsRunning: true } graphic and not Canvas)
            {
                painter.Opacity = opacity;
                painter.Draw(graphic, toPixels);
            }
        }

        var depth = painter.Canvas.SaveCount;
        if (rect is not null && entity.Find<Mask>() is { IsRunning: true } mask)
        {
            painter.Matrix = toPixels;
            painter.Clip(rect.Bounds, mask.Radius);
        }

        foreach (var child in entity.ChildList)
        {
            if (child.IsActiveInScene)
            {
                painter.Opacity = opacity;
                DrawTree(painter, child, child.ToParent * toPixels);
            }
        }

        painter.Canvas.RestoreToCount(depth);
    }

    private void Fit()
    {
        var (rect, size, visible) = (Entity.Rect(), Size, Camera.VisibleIn(Host));
        if (rect.Size != size || rect.Pivot != Origin)
        {
            (rect.Size, rect.Pivot) = (size, Origin);
        }

        // Placing the entity marks its whole subtree as moved, so it is only done when the camera has moved.
        var (position, scale) = (visible.Min + visible.Size * Origin, new Vector2(visible.Height / size.Y));
        if (Entity.Position != position || Entity.Scale != scale)
        {
            (Entity.Position, Entity.Scale) = (position, scale);
        }
    }
}
