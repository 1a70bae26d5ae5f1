/*
 * Runs one endless routine from Start, which moves the entity towards finalPosition while fading
 * its graphic in and out, then puts it back for the next sweep.
 */
namespace PimHoblins.Theme;

/// <summary>A glint that sweeps across an image every few seconds.</summary>
public sealed class ShinnessEffect : Component
{
    private const float SweepSeconds = 1.6f;
    private const float BrightAlpha = 0.43f;
    private const float FadeInSeconds = 0.2f;
    private const float BrightRealSeconds = 0.4f;
    private const float FadeOutSeconds = 0.4f;

    /// <summary>Where the glint sweeps to, as a local position.</summary>
    public Vector2 finalPosition;

    private Vector2 initialPosition;

    protected override void Start()
    {
        // Kept because each sweep leaves the entity elsewhere, and the loop must return it here.
        initialPosition = Entity.LocalPosition;
        StartRoutine(Shine(firstDelay: Host.CosmeticRandom.Range(1, 3)));
    }

    private IEnumerator<Wait> Shine(int firstDelay)
    {
        yield return Wait.RealSeconds(firstDelay);
        var image = Entity.Get<Graphic>();
        while (true)
        {
            Entity.TweenLocalPosition(finalPosition, SweepSeconds).Eased(EaseStyle.CubicEaseInOut);
            image.TweenAlpha(BrightAlpha, FadeInSeconds);
            yield return Wait.RealSeconds(BrightRealSeconds);
            // Begins 0.4 s into the 1.6 s sweep and lasts 0.4 s, so the glint is gone about
            // halfway along.
            image.TweenAlpha(0, FadeOutSeconds);
            yield return Wait.RealSeconds(Host.CosmeticRandom.Range(3, 6));
            // The jump back goes unseen, as the pause of at least 3 s outlasts the fade.
            Entity.LocalPosition = initialPosition;
        }
    }
}
