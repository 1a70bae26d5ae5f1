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

    /// <summary>
    /// Lays the canvas over the whole window rather than over the picture, so that what it holds can sit in the bars that
    /// a window of another shape leaves beside the picture. It is drawn, and answers pointers, there too.
    /// </summary>
    public bool SpansWindow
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
    }

    /// <summary>The standard size, grown along one axis to the shape of the picture.</summary>
    public Vector2 PictureSize
    {
        get
        {
            var aspect = Host.Screen.Aspect;
            return GrownTo(aspect > 1 ? new Vector2(LongSide, ShortSide) : new Vector2(ShortSide, LongSide), aspect);
        }
    }

    /// <summary>The size of the picture, or for a canvas that spans the window, grown on to the shape of the window.</summary>
    public Vector2 Size => SpansWindow && Area is { Width: > 0, Height: > 0 } window
        ? GrownTo(PictureSize, window.Width / window.Height)
        : PictureSize;

    protected internal override bool DrawsChildren => true;

    /// <summary>The pixels of the window that the canvas covers.</summary>
    private Rect Area => SpansWindow ? Host.Screen.Window : Host.Screen.Viewport;

    private Matrix3x2 ToPixels => Screen.ViewOf(new Rect(-Origin * Size, Size), Area);

    /// <summary>Whether the canvas is seen at a pixel of the window.</summary>
    public bool Shows(Vector2 pixel) => Area.Contains(pixel);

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

    private static Vector2 GrownTo(Vector2 size, float aspect) =>
        Vector2.Max(size, new Vector2(size.Y * aspect, size.X / aspect));

    private void Fit()
    {
        var (rect, size) = (Entity.Rect(), Size);
        if (rect.Size != size || rect.Pivot != Origin)
        {
            (rect.Size, rect.Pivot) = (size, Origin);
        }

        // The part of the world that the canvas lies over: what the camera sees, and the bars too when it spans them.
        var picture = Camera.VisibleIn(Host);
        var covered = Rect.Around(picture.Center, picture.Size * size / PictureSize);

        // Placing the entity marks its whole subtree as moved, so it is only done when the camera has moved.
        var (position, scale) = (covered.Min + covered.Size * Origin, new Vector2(covered.Height / size.Y));
        if (Entity.Position != position || Entity.Scale != scale)
        {
            (Entity.Position, Entity.Scale) = (position, scale);
        }
    }
}
