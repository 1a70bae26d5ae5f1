namespace PimHoblins.Engine;

/// <summary>
/// A shape that follows its entity, however that is moved. With a body on or above the entity it is part of that body;
/// without, it is scenery, which only bodies meet.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger only reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The shape's centre in the entity's own space.</summary>
    public Vector2 Offset { get; set; }

    public Body? Body => Entity.FindInParents<Body>();

    /// <summary>Half the width and height, in the entity's own space.</summary>
    internal abstract Vector2 Reach { get; }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);
}
