namespace PimHoblins.Engine;

/// <summary>The shape the scene is laid out for, and where that picture sits in the window.</summary>
public sealed class Screen
{
    private const float NarrowestAspect = 0.42f;
    private const float WidestPortraitAspect = 0.75f;
    private const float LandscapeAspect = 16f / 9;

    private float portraitAspect = 9f / 16;

    internal Screen(Vector2 windowSize)
    {
        WindowSize = windowSize;
        AdoptWindowShape();
    }

    /// <summary>In pixels; set by the window. The running scene only scales, the next one adopts the new shape.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>Set by the game; the window turns to follow.</summary>
    public bool IsLandscape { get; set; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => IsLandscape ? LandscapeAspect : portraitAspect;

    /// <summary>The pixels that show the game, counted from the window's top left; bars fill the rest.</summary>
    public Rect Viewport
    {
        get
        {
            var height = Math.Min(WindowSize.Y, WindowSize.X / Aspect);
            var size = Vector2.Round(new Vector2(height * Aspect, height));
            return new Rect(Vector2.Round((WindowSize - size) / 2), size);
        }
    }

    /// <summary>The whole window, bars included, in pixels.</summary>
    public Rect Window => new(Vector2.Zero, WindowSize);

    /// <summary>Maps a y-up space, of which <paramref name="visible"/> fills the viewport, to window pixels.</summary>
    public Matrix3x2 ViewOf(Rect visible) => ViewOf(visible, Viewport);

    /// <summary>Maps a y-up space, of which <paramref name="visible"/> fills <paramref name="area"/>, to window pixels.</summary>
    public static Matrix3x2 ViewOf(Rect visible, Rect area)
    {
        var scale = area.Height / visible.Height;
        return Matrix3x2.CreateTranslation(-visible.Center)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(area.Center);
    }

    internal void AdoptWindowShape()
    {
        // A window still turned for a landscape level says nothing about the portrait shape.
        if (!IsLandscape && WindowSize.X < WindowSize.Y)
        {
            portraitAspect = Math.Clamp(WindowSize.X / WindowSize.Y, NarrowestAspect, WidestPortraitAspect);
        }
    }
}
