namespace PimHoblins.Match;

/// <summary>A platform that moves along a path.</summary>
public abstract class MovingPlatformer : RoomComponent
{
    public abstract void SetupMoving();

    public abstract void StartMoving();
}
