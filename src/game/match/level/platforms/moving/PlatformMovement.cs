namespace PimHoblins.Match;

public enum PlatformMovement
{
    /// <summary>Back and forth between two points.</summary>
    Linear,

    /// <summary>A child turns about the centre.</summary>
    Circular,

    /// <summary>Does not move by itself.</summary>
    CircularWithoutDirection,
}
