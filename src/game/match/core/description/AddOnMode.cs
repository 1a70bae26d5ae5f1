namespace PimHoblins.Match;

/// <summary>An extra that a level can add to any mode.</summary>
public enum AddOnMode
{
    None = 0,
    Cage = 1,
}
