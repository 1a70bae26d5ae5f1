namespace PimHoblins.Engine;

/// <summary>Where to tap a piece of interface, in window pixels, and what keeps a tap there from reaching it, if anything.</summary>
public readonly record struct TapSpot(Vector2 Point, string? CoveredBy);
