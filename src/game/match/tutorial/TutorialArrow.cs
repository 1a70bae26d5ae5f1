namespace PimHoblins.Match;

/// <summary>Makes an arrow nudge towards what it points at, again and again.</summary>
public sealed class TutorialArrow : Component
{
    /// <summary>An arrow of the interface points right; one in the level points down.</summary>
    public bool hasRectTransform = true;

    protected override void Start() => StartRoutine(Nudge());

    private IEnumerator<Wait> Nudge()
    {
        while (true)
        {
            Entity.PunchPosition(hasRectTransform ? new Vector2(10, 0) : -Vector2.UnitY, seconds: 1, vibrato: 4);
            yield return Wait.Seconds(3);
        }
    }
}
