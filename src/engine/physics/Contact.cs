namespace PimHoblins.Engine;

/// <summary>A touch between two solid colliders, as one of them meets it.</summary>
/// <param name="Normal">Points from the other collider towards this one.</param>
public readonly record struct Contact(Collider Other, Vector2 Normal);
