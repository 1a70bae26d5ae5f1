namespace PimHoblins.Player;

/// <summary>The child trigger with which a character notices jump birds.</summary>
public sealed class PlayerCollisionTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) => Entity.Parent!.Get<PlayerCollision>().Collision(other);
}
