namespace PimHoblins.Player;

/// <summary>What seven short lines cast around a character find of the ground, at the place it is about to move to.</summary>
internal readonly struct GroundProbes
{
    /// <summary>How far below the feet the ground counts as close.</summary>
    public const float DeepReach = 0.42f;

    private const float CentreReach = 0.75f;
    private const float SideReach = 0.3f;
    private const float KneeDepth = 0.25f;

    /// <summary>A stance wider than this, like the boss's, could straddle a box or a post and never feel it.</summary>
    private const float NarrowestGround = 0.5f;

    private readonly CastHit? footLeft, footRight, footMiddle, deepLeft, deepRight, centre;

    public GroundProbes(Physics physics, Vector2 position, Vector2 groundCheck, Vector2 move, float halfStance)
    {
        footLeft = Down(-halfStance, 0);
        footRight = Down(halfStance, 0);
        footMiddle = 2 * halfStance > NarrowestGround ? Down(0, 0) : null;
        deepLeft = Down(-halfStance, DeepReach);
        deepRight = Down(halfStance, DeepReach);
        centre = Down(0, CentreReach);
        Side = Sideways(-SideReach) ?? Sideways(SideReach);

        CastHit? Down(float x, float reach) =>
            physics.LineCast(
                position + move + new Vector2(x, -KneeDepth), groundCheck + move + new Vector2(x, -reach), Layers.Ground);

        CastHit? Sideways(float x) => physics.LineCast(position, position + move + new Vector2(x, 0), Layers.Ground);
    }

    public CastHit? Foot => footLeft ?? footRight ?? footMiddle;
    public CastHit? Deep => deepLeft ?? deepRight;
    public CastHit? Side { get; }

    public bool NearsEdge(int direction) => OnlyHeelHits(deepLeft, deepRight, direction);

    public bool LandsOnEdge(int direction) => OnlyHeelHits(footLeft, footRight, direction);

    private bool OnlyHeelHits(CastHit? left, CastHit? right, int direction) =>
        centre is null && (direction > 0 ? left is not null && right is null : right is not null && left is null);
}
