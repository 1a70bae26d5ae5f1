namespace PimHoblins.Engine;

/// <summary>The tweens of rectangles, groups and images.</summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this UiGroup group, float to, float seconds) =>
        Tween.Float(group, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween TweenSize(this UiRect rect, Vector2 to, float seconds) =>
        Tween.Vector(rect, () => rect.Size, size => rect.Size = size, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.Float(image, () => image.FillAmount, amount => image.FillAmount = amount, to, seconds);
}
