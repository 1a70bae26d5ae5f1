namespace PimHoblins.Match;

/// <summary>Who plays with whom.</summary>
public enum TeamMode
{
    Individual = 0,
    Couple = 1,
    OneAgainstAll = 2,
}
