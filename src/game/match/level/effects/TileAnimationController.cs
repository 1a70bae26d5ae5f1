namespace PimHoblins.Match;

/// <summary>Holds the animations of its children back for a random while, then starts them together.</summary>
public sealed class TileAnimationController : Component
{
    private const int DelayChoices = 60;
    private const float DelayStepSeconds = 0.1f;

    private readonly List<Animator> animators = [];

    protected override void Start()
    {
        animators.AddRange(Entity.Children.Select(child => child.Find<Animator>()).OfType<Animator>());
        SwitchAnimators(on: false);

        // Each child draws a delay and the shortest starts them all, so larger groups tend to start sooner.
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            After(Wait.Seconds(Host.CosmeticRandom.Range(0, DelayChoices) * DelayStepSeconds), () => SwitchAnimators(on: true));
        }
    }

    private void SwitchAnimators(bool on) => animators.ForEach(animator => animator.Enabled = on);
}
