using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Widens the view on narrow screens, so that the level's width always fits.</summary>
public sealed class CameraScaler : Component
{
    protected override void OnEnable()
    {
        var camera = Entity.Get<Camera>();
        camera.Size *= Math.Max(1, Utilities.targetAspect / camera.Aspect);
    }
}
