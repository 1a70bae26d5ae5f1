namespace PimHoblins.Engine;

/// <summary>What happens to particles when their emitter moves.</summary>
internal enum ParticleSpace
{
    /// <summary>They move with it.</summary>
    Local,

    /// <summary>They stay where they were born, at the size and angle that the emitter had then.</summary>
    World,
}
