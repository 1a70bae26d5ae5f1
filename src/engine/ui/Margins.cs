namespace PimHoblins.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom);
