namespace PimHoblins.Match;

/// <summary>Jitters the scene's camera for a moment. A shake started during another adds to it, and ends with it.</summary>
public sealed class CamShakeSimple : Component
{
    private const float ShakeSeconds = 0.3f;

    /// <summary>Where a shake leaves the camera.</summary>
    public Vector2 originalCameraPosition;

    private readonly List<Routine> shakes = [];
    private Entity? mainCamera;

    public void StartShakeX(float power) => Shake(power, new Vector2(power * 0.0025f, 0));

    public void StartShakeY(float power) => Shake(power, new Vector2(0, power * 0.01f));

    /// <summary>Nothing shakes without some <paramref name="powerX"/>.</summary>
    public void StartShakeXY(float powerX, float powerY) => Shake(powerX, new Vector2(powerX, powerY) * 0.01f);

    public void ZeroPosition() => originalCameraPosition = Vector2.Zero;

    protected override void OnEnable() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scene.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        StopAllRoutines();
        shakes.Clear();
        mainCamera = Scene.Find("Main Camera");
    }

    private void Shake(float power, Vector2 amount)
    {
        if (power > 0 && mainCamera is { } camera)
        {
            shakes.Add(StartRoutine(Jitter(camera, amount)));
        }

        After(Wait.Seconds(ShakeSeconds), StopShaking);
    }

    private IEnumerator<Wait> Jitter(Entity camera, Vector2 amount)
    {
        while (true)
        {
            camera.Position += amount * new Vector2(Host.CosmeticRandom.Range(-1f, 1f), Host.CosmeticRandom.Range(-1f, 1f));
            yield return Wait.Seconds(0.01f);
        }
    }

    private void StopShaking()
    {
        shakes.ForEach(shake => shake.Stop());
        shakes.Clear();
        mainCamera?.Position = originalCameraPosition;
    }
}
