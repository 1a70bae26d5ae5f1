using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Reports to the tutorial when its character reaches a goal or a head.</summary>
public sealed class PlayerTutorialCollision : Component
{
    /// <summary>A character has several colliders, and one touch must count once.</summary>
    private const float RestSeconds = 0.5f;

    private bool collided;

    protected override void OnTriggerEnter(Collider other)
    {
        var counts = other.Entity.Layer == Layers.Tutorial || PlayerCollisionKill.IsHead(other);
        if (!counts || collided || other.Entity.Parent?.Find<PlayerControl>() is { isInvencible: true })
        {
            return;
        }

        collided = true;
        Scene.Get<TutorialGameManager>().AddToCounter();
        other.Entity.Find<TutorialGoal>()?.Reached();
        After(Wait.Seconds(RestSeconds), () => collided = false);
    }
}
