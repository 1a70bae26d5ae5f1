namespace PimHoblins.Engine;

/// <summary>The tweens of rectangles, groups and images.</summary>
public static class UiTweens
{
    public static Tween TweenSize(this UiRect rect, Vector2 to, float seconds) =>
        Tween.Vector(rect, () => rect.Size, size => rect.Size = size, to, seconds);
}
