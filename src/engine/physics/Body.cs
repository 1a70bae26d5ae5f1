namespace PimHoblins.Engine;

/// <summary>Lets gravity, forces and contacts move an entity. The colliders on it and below it are its shape.</summary>
public sealed class Body : Component
{
    private Vector2 force;
    private Vector2 stepStart;
    private Vector2 stepEnd;

    public float Mass { get; set; } = 1;
    public float GravityScale { get; set; } = 1;

    /// <summary>Moved by its velocity alone: gravity, forces and contacts leave it be.</summary>
    public bool IsKinematic { get; set; }

    public Freeze Constraints { get; set; }

    /// <summary>Units per game second.</summary>
    public Vector2 Velocity { get; set; }

    public float VelocityX { get => Velocity.X; set => Velocity = Velocity with { X = value }; }
    public float VelocityY { get => Velocity.Y; set => Velocity = Velocity with { Y = value }; }

    /// <summary>Degrees per game second.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>From the body to where it is drawn: between its last two steps, unless it was put somewhere since.</summary>
    internal Vector2 DrawingLag => Entity.Position == stepEnd ? (stepStart - stepEnd) * (1 - Clock.StepFraction) : Vector2.Zero;

    /// <summary>Pushes the body for the length of the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    internal void Accelerate(Vector2 gravity)
    {
        if (!IsKinematic)
        {
            Velocity += (gravity * GravityScale + force / Mass) * Clock.StepSeconds;
        }

        force = Vector2.Zero;
        Velocity = Allowed(Velocity);
        AngularVelocity = (Constraints & Freeze.Rotation) == 0 ? AngularVelocity : 0;
    }

    internal void Move(Vector2 solvedPosition, Vector2 solvedVelocity)
    {
        stepStart = Entity.Position;
        Velocity = Allowed(solvedVelocity);
        if (Allowed(solvedPosition - stepStart) is var shift && shift != Vector2.Zero)
        {
            Entity.Position = stepStart + shift;
        }

        if (AngularVelocity != 0)
        {
            Entity.LocalRotation += AngularVelocity * Clock.StepSeconds;
        }

        stepEnd = Entity.Position;
    }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable()
    {
        (Velocity, force) = (Vector2.Zero, Vector2.Zero);
        Host.Physics.Remove(this);
    }

    private Vector2 Allowed(Vector2 motion) =>
        new((Constraints & Freeze.X) == 0 ? motion.X : 0, (Constraints & Freeze.Y) == 0 ? motion.Y : 0);
}
