namespace PimHoblins.Player;

/// <summary>How the copy of another client's character is moved while its stomp is replayed here.</summary>
public enum ChaseType
{
    /// <summary>It follows its network position.</summary>
    None,

    /// <summary>It flies towards the local victim.</summary>
    Chasing,
    Killing,

    /// <summary>It flies back to its network position.</summary>
    Returning,
}
