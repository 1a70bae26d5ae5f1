namespace PimHoblins.Engine;

/// <summary>Chained calls that place a piece of interface, whichever of its components is at hand.</summary>
public static class Placement
{
    /// <summary>The entity's rectangle, added at the first request.</summary>
    public static UiRect Rect(this Entity entity) => entity.Find<UiRect>() ?? entity.Add<UiRect>();

    public static UiRect Rect(this Component component) => component.Entity.Rect();

    /// <summary>What placing calls act on: the component's rectangle, or that of the piece a label is the caption of.</summary>
    public static UiRect Piece(this Component component) => (component as Label)?.CaptionOf ?? component.Rect();

    public static T At<T>(this T component, float x, float y) where T : Component
    {
        component.Piece().Entity.LocalPosition = new Vector2(x, y);
        return component;
    }

    /// <summary>Places it at an offset from an <see cref="Anchor"/> of its parent, which it then follows.</summary>
    public static T Pin<T>(this T component, Vector2 anchor, float x = 0, float y = 0) where T : Component
    {
        component.Piece().PinTo(anchor, new Vector2(x, y));
        return component;
    }

    public static T Stretch<T>(this T component, float margin = 0) where T : Component =>
        component.Stretch(margin, margin, margin, margin);

    public static T Stretch<T>(this T component, float left, float top, float right, float bottom) where T : Component
    {
        component.Piece().StretchTo(new Margins(left, top, right, bottom));
        return component;
    }

    public static T Sized<T>(this T component, float width, float height) where T : Component
    {
        component.Piece().Size = new Vector2(width, height);
        return component;
    }

    public static T Pivoted<T>(this T component, Vector2 pivot) where T : Component
    {
        component.Piece().Pivot = pivot;
        return component;
    }

    public static T Scaled<T>(this T component, float scale) where T : Component
    {
        component.Piece().Entity.LocalScale = new Vector2(scale);
        return component;
    }

    public static T Rotated<T>(this T component, float degrees) where T : Component
    {
        component.Piece().Entity.LocalRotation = degrees;
        return component;
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Piece().Entity.Active = false;
        return component;
    }
}
