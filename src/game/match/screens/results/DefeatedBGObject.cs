namespace PimHoblins.Match;

/// <summary>A piece of background that falls through its parent, over and over.</summary>
public sealed class DefeatedBGObject : Component
{
    private const int SwellFrames = 10;

    private static readonly Vector2 SwellPerFrame = new(1.04f, -0.08f);

    /// <summary>Canvas units a frame.</summary>
    private float speed;

    private Vector2 originalSize;

    /// <summary>Every few seconds, flattens the piece and lets it spring back.</summary>
    public IEnumerator<Wait> RandomAdditiveSpeed()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Host.CosmeticRandom.Range(2f, 6f));
            for (var frame = 0; frame < 2 * SwellFrames; frame++)
            {
                this.Rect().Size += originalSize * (frame < SwellFrames ? SwellPerFrame : -SwellPerFrame);
                yield return Wait.NextFrame;
            }
        }
    }

    protected override void Start() => (speed, originalSize) = (Host.CosmeticRandom.Range(2.3f, 2.5f), this.Rect().Size);

    protected override void OnFrame()
    {
        var parent = Entity.Parent!;
        var y = Entity.LocalPosition.Y - speed;
        if (y < parent.LocalPosition.Y - parent.Rect().Height / 2)
        {
            y += y + 1.5f * parent.Rect().Height + this.Rect().Height;
        }

        Entity.LocalPosition = Entity.LocalPosition with { Y = y };
    }
}
