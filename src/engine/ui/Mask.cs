namespace PimHoblins.Engine;

/// <summary>Cuts an entity's children off at its rectangle, for the eye and for pointers.</summary>
public sealed class Mask : Component
{
    public float Radius { get; set; }
}
