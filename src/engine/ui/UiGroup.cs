namespace PimHoblins.Engine;

/// <summary>Fades or disables an entity together with everything under it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, what is in the group still stops pointers but does not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointers pass through the group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
