namespace PimHoblins.Match;

/// <summary>Makes all the animated pieces of the ground tremble together.</summary>
public sealed class GroundSettings : Component
{
    private List<Animator> animators = [];

    public void Shake() => animators.ForEach(animator => animator.Trigger("shake"));

    protected override void Start() =>
        animators = [.. Entity.Children.Select(child => child.Find<Animator>()).OfType<Animator>()];
}
