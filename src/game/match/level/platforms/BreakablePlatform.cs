namespace PimHoblins.Match;

/// <summary>A box that bursts when it has been bounced on often enough.</summary>
public abstract class BreakablePlatform : RoomComponent
{
    public int uniqueID;

    public abstract void Stomped();
}
