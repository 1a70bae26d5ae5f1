namespace PimHoblins.Match;

/// <summary>A piece of background that rises through its parent, over and over.</summary>
public sealed class VictoryBGObject : Component
{
    /// <summary>Canvas units a frame.</summary>
    private float speed;

    protected override void Start() => speed = Host.CosmeticRandom.Range(1.8f, 2);

    protected override void OnFrame()
    {
        var parent = Entity.Parent!;
        var outOfSight = (parent.Rect().Height + this.Rect().Height) / 2;
        var y = Entity.LocalPosition.Y + speed;
        Entity.LocalPosition = Entity.LocalPosition with { Y = y > parent.LocalPosition.Y + outOfSight ? -outOfSight : y };
    }
}
