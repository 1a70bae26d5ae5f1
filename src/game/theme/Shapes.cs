namespace PimHoblins.Theme;

/// <summary>Builds the parts of a screen that hold or decorate the rest. Each call adds a named child to its parent.</summary>
public static class Shapes
{
    public const float OutlineWidth = 2.5f;

    private const float PanelRadius = 20;
    private const float PanelSide = 6;

    /// <summary>The camera and the canvas of a scene that is nothing but interface.</summary>
    public static Canvas AddScreen(this Scene scene)
    {
        scene.Create(Camera.EntityName).Add<Camera>();
        return scene.Create("Canvas").AddCanvas();
    }

    /// <summary>Makes the entity a canvas, with its origin at the centre of the screen or at the given anchor.</summary>
    public static Canvas AddCanvas(this Entity entity, int order = UiOrder.Screen, Vector2? origin = null)
    {
        var canvas = entity.Add<Canvas>();
        canvas.Order = order;
        canvas.Origin = origin ?? Anchor.Center;
        return canvas;
    }

    /// <summary>An empty rectangle.</summary>
    public static UiRect AddGroup(this Component parent, string name, float width = 0, float height = 0) =>
        parent.Entity.AddChild(name).Rect().Sized(width, height);

    /// <summary>An empty rectangle as large as its parent.</summary>
    public static UiRect AddLayer(this Component parent, string name) => parent.AddGroup(name).Stretch();

    /// <summary>
    /// An empty rectangle over the picture, which cuts what it holds off at the picture's edges: on a canvas that spans
    /// the window, it keeps it out of the bars.
    /// </summary>
    public static UiRect AddPictureLayer(this Canvas canvas, string name)
    {
        var layer = canvas.AddGroup(name, canvas.PictureSize.X, canvas.PictureSize.Y).Pin(Anchor.Center);
        layer.Entity.Add<Mask>();
        return layer;
    }

    /// <summary>A sprite, fitted into the rectangle.</summary>
    public static Image AddPicture(this Component parent, string name, string sprite, float width, float height)
    {
        var image = parent.AddGroup(name, width, height).Entity.Add<Image>();
        image.Sprite = parent.Host.Assets.Sprite(sprite);
        return image;
    }

    public static Image AddBox(this Component parent, string name, Color color, float width, float height, float radius = 0)
    {
        var image = parent.AddGroup(name, width, height).Entity.Add<Image>();
        (image.Color, image.Radius) = (color, radius);
        return image;
    }

    public static Image Outlined(this Image image, float width = OutlineWidth)
    {
        (image.OutlineWidth, image.OutlineColor) = (width, Tone.Ink);
        return image;
    }

    /// <summary>Has the image stop the pointers that land on it.</summary>
    public static Image Blocking(this Image image)
    {
        image.BlocksPointer = true;
        return image;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>The background of a whole screen: a gradient, drifting boot prints and turning rays. It stops pointers.</summary>
    public static Image AddBackdrop(
        this Component parent, Color? top = null, Color? bottom = null, bool rays = true, bool pattern = true)
    {
        var backdrop = parent.AddBox("Backdrop", top ?? Tone.Violet, 0, 0).Stretch().Blocking();
        backdrop.GradientTo = bottom ?? Tone.Pink;
        if (pattern)
        {
            backdrop.AddLayer("Pattern").Entity.Add<BootPattern>().Color = Color.White with { A = 0.07f };
        }

        if (rays)
        {
            backdrop.AddLayer("Sky").Entity.Add<Mask>().AddRays("Rays", 330, Color.White with { A = 0.2f });
        }

        return backdrop;
    }

    /// <summary>Slowly turning beams that fade away from their centre.</summary>
    public static Rays AddRays(this Component parent, string name, float radius, Color? color = null) =>
        parent.AddGroup(name, radius * 2, radius * 2).Entity.Add<Rays>().Tinted(color ?? Color.White with { A = 0.5f });

    /// <summary>Darkens what lies behind a popup and keeps pointers from it.</summary>
    public static Image AddDimmer(this Component parent, string name = "Dimmer") =>
        parent.AddBox(name, Tone.Ink with { A = 0.72f }, 0, 0).Stretch().Blocking();

    /// <summary>The body of a popup or a screen. It stops pointers.</summary>
    public static Image AddPanel(this Component parent, string name, float width, float height, Color? color = null)
    {
        var panel = parent.AddSlab(name, color ?? Tone.Dusk, width, height, PanelRadius);
        (panel.Side, panel.Gloss) = (PanelSide, 0);
        var rim = panel.AddBox("Rim", default, 0, 0, PanelRadius - 5).Stretch(5);
        (rim.OutlineWidth, rim.OutlineColor) = (1.5f, Color.White with { A = 0.2f });
        return panel.Blocking();
    }

    /// <summary>A dark hollow in a panel, for a list or a row.</summary>
    public static Image AddWell(this Component parent, string name, float width, float height) =>
        parent.AddBox(name, Tone.Ink with { A = 0.4f }, width, height, 12);

    /// <summary>A raised, glossy tile.</summary>
    public static Slab AddCard(this Component parent, string name, Color color, float width, float height) =>
        parent.AddSlab(name, color, width, height, Math.Min(Math.Min(width, height) * 0.3f, 18));

    /// <summary>A dark capsule behind a figure or a short text.</summary>
    public static Image AddPill(this Component parent, string name, float width, float height) =>
        parent.AddBox(name, Tone.Ink with { A = 0.75f }, width, height, height / 2);

    private static Slab AddSlab(this Component parent, string name, Color color, float width, float height, float radius)
    {
        var slab = parent.AddGroup(name, width, height).Entity.Add<Slab>().Tinted(color);
        slab.Radius = radius;
        slab.Side = Math.Clamp(height * 0.1f, 2.5f, 6);
        slab.Gloss = Math.Min(height * 0.3f, 22);
        slab.Outlined(height < 30 ? 2 : OutlineWidth);
        return slab;
    }
}
