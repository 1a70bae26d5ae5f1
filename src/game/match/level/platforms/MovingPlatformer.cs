namespace PimHoblins.Match;

/// <summary>A platform that moves along a path.</summary>
public abstract class MovingPlatformer : RoomComponent
{
    public int uniqueID;

    public abstract void SetupMoving();

    public abstract void StartMoving();

    public abstract void StopBy(float seconds);
}
