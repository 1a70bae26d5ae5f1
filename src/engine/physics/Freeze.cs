namespace PimHoblins.Engine;

/// <summary>The ways in which a body may not move.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    X = 1,
    Y = 2,
    Rotation = 4,
    All = X | Y | Rotation,
}
