namespace PimHoblins.Player;

/// <summary>What a character is doing. The numbers travel in room messages.</summary>
public enum PlayerState
{
    Empty,
    IdleGoingDown,
    IdleGoingUp,
    WalkingGoingUp,
    WalkingGoingDown,
    Falling,
    CollidingWithAnotherPlayer,
    Accelerating,
    Braking,
    Jumping,
    SuperJumping,
    SquashBeforeJumping,

    /// <summary>A hard landing.</summary>
    CollidingWithPlatformFromBelow,

    /// <summary>A head hit.</summary>
    CollidingWithPlatformFromAbove,

    /// <summary>Ran into a wall in front.</summary>
    CollidingWithPlatformOnTheLeft,

    /// <summary>Backed into a wall.</summary>
    CollidingWithPlatformOnTheRight,
    EquilibratingAtTheEdgeGoingDown,
    EquilibratingAtTheEdgeGoingUp,
    Killing,
    Died,
    Restarting,
    Celebrating,
    Turning,
}
