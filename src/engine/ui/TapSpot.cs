namespace PimHoblins.Engine;

/// <summary>Where to tap a piece of interface, in window pixels, and what is in the way of that tap, if anything.</summary>
public readonly record struct TapSpot(Vector2 Point, string? CoveredBy);
