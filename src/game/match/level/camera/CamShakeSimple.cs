namespace PimHoblins.Match;

/// <summary>Jitters the scene's camera for a moment. A shake started during another adds to it, and ends with it.</summary>
public sealed class CamShakeSimple : Component
{
    private const float ShakeSeconds = 0.3f;

    /// <summary>Where a shake leaves the camera.</summary>
    public Vector2 originalCameraPosition;

    private readonly List<Routine> shakes = [];
    private Entity? mainCamera;

    // The latest shake sets the reach of all that are running.
    private float shakeAmtX;
    private float shakeAmtY;

    public void StartShakeX(float power) => Shake(power * 0.0025f, shakeAmtY, () => new Vector2(shakeAmtX, 0));

    public void StartShakeY(float power) => Shake(power * 0.01f, shakeAmtY, () => new Vector2(0, shakeAmtX));

    /// <summary>Nothing shakes without some <paramref name="powerX"/>.</summary>
    public void StartShakeXY(float powerX, float powerY) =>
        Shake(powerX * 0.01f, powerY * 0.01f, () => new Vector2(shakeAmtX, shakeAmtY));

    /// <summary>How far the running shakes have carried the camera from where it stood.</summary>
    public Vector2 Jolt { get; private set; }

    public void ZeroPosition() => originalCameraPosition = Vector2.Zero;

    protected override void OnEnable() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scene.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        StopAllRoutines();
        shakes.Clear();
        Jolt = Vector2.Zero;
        mainCamera = Scene.Find(Camera.EntityName);
    }

    private void Shake(float amountX, float amountY, Func<Vector2> reach)
    {
        (shakeAmtX, shakeAmtY) = (amountX, amountY);
        if (mainCamera is { } camera)
        {
            shakes.Add(StartRoutine(Jitter(camera, reach)));
        }

        After(Wait.Seconds(ShakeSeconds), StopShaking);
    }

    private IEnumerator<Wait> Jitter(Entity camera, Func<Vector2> reach)
    {
        while (true)
        {
            var step = new Vector2(Host.CosmeticRandom.Range(-1f, 1f), Host.CosmeticRandom.Range(-1f, 1f));
            var jolt = shakeAmtX > 0 ? reach() * step : Vector2.Zero;
            camera.Position += jolt;
            Jolt += jolt;
            yield return Wait.Seconds(0.01f);
        }
    }

    private void StopShaking()
    {
        shakes.ForEach(shake => shake.Stop());
        shakes.Clear();
        Jolt = Vector2.Zero;
        mainCamera?.Position = originalCameraPosition;
    }
}
