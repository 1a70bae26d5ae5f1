namespace PimHoblins.Services;

/// <summary>Who may make a remote call.</summary>
public enum Caller
{
    Anyone,

    /// <summary>The object's owner, which for an object of the room is the master.</summary>
    Owner,
    Master,
}
