namespace PimHoblins.Match;

/// <summary>Opens a match close up, and then pulls back to the whole level.</summary>
public sealed class CameraZoom : Component
{
    private const float CloseUpSize = 1.6f;
    private const float HoldSeconds = 1.2f;
    private const float PullBackSeconds = 1;

    // How far from the middle the close-up may be without showing what lies outside the level.
    private static readonly Vector2 PortraitReach = new(1.85f, 3.3f);
    private static readonly Vector2 LandscapeReach = new(2.05f, 1.15f);

    private Vector2 newCameraPosition;
    private float? originalOrthoSize;

    public void SetupZoom(Vector2 cameraPosition)
    {
        var camera = Entity.Get<Camera>();
        Entity.Position = newCameraPosition = cameraPosition;
        originalOrthoSize ??= camera.Size;
        camera.Size = CloseUpSize;
    }

    public void StartZoom() => StartRoutine(Zoom(Entity.Get<Camera>()));

    private IEnumerator<Wait> Zoom(Camera camera)
    {
        var reach = Host.Screen.IsLandscape ? LandscapeReach : PortraitReach;
        SetupZoom(Vector2.Clamp(newCameraPosition, -reach, reach));
        yield return Wait.RealSeconds(HoldSeconds);
        Entity.TweenLocalPosition(Vector2.Zero, PullBackSeconds).Eased(EaseStyle.QuadEaseIn);
        camera.TweenSize(originalOrthoSize!.Value, PullBackSeconds).Eased(EaseStyle.QuadEaseIn);
    }
}
