namespace PimHoblins.Match;

/// <summary>Removes its entity after a time.</summary>
public sealed class DestroyItself : Component
{
    /// <summary>Real seconds, as long as the time scale stays the same; 0 or less for never.</summary>
    public float seconds;

    public void Destroy() => Entity.Destroy();

    protected override void Start()
    {
        if (seconds > 0)
        {
            After(Wait.SecondsAtThisPace(seconds), Destroy);
        }
    }
}
