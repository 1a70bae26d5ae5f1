namespace PimHoblins.Engine;

/// <summary>One live particle, in the space of its emitter.</summary>
internal struct Particle
{
    /// <summary>The emitter's place in the world when the particle was born.</summary>
    public Matrix3x2 Birthplace;

    public Vector2 Position;
    public Vector2 Velocity;
    public Vector2 Gravity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Orbit;
    public float Alpha;

    /// <summary>Already in the particle's colour.</summary>
    public Sprite Sprite;
}
