namespace PimHoblins.Player;

/// <summary>The kinds of contact a character can have.</summary>
public enum CollisionCode
{
    none, ground, boss, player, Jump, movingPlatform, movingPlatformWalking, circular, breakablePlatform,
    Idle, coin, flag, conquer, teleport, Wall, falling, floating, walking,
}
