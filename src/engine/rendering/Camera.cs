namespace PimHoblins.Engine;

/// <summary>Decides which part of the world fills the screen. A scene without one is seen from the origin.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 5;

    /// <summary>The name of the entity that carries a scene's camera.</summary>
    public const string EntityName = "Main Camera";

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Painter.BarColor;
    public float Aspect => Host.Screen.Aspect;

    /// <summary>The camera enabled last, while it runs.</summary>
    public static Camera? Of(GameHost host) => host.Find<Camera>() is { IsRunning: true } camera ? camera : null;

    /// <summary>The part of the world that is on screen.</summary>
    public static Rect VisibleIn(GameHost host)
    {
        var camera = Of(host);
        var height = 2 * (camera?.Size ?? DefaultSize);
        return Rect.Around(camera?.Entity.Position ?? Vector2.Zero, new Vector2(height * host.Screen.Aspect, height));
    }

    public Tween TweenSize(float size, float seconds) => Tween.Float(this, () => Size, value => Size = value, size, seconds);

    protected override void OnEnable() => Host.Add(this);
}
