namespace PimHoblins.Player;

/// <summary>A body that the arrow keys push and the space bar makes jump, for trying things out.</summary>
public sealed class JumperMan : Component
{
    private const float Reach = 0.8f;
    private const float Speed = 10;

    protected override void OnFrame()
    {
        var (input, body) = (Host.Input, Entity.Get<Body>());
        var below = Entity.Position - Vector2.UnitY * Reach;
        var isGrounded = Host.Physics.LineCast(Entity.Position, below, Layers.Ground) is not null;
        if (isGrounded && input.WasPressed(Key.Space))
        {
            Log.Debug("Jump");
            body.VelocityY = Speed;
        }

        body.VelocityX += PlayerController.Axes(input).X * Speed * Clock.DeltaTime;
    }
}
