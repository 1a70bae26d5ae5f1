namespace PimHoblins.Playtest;

/// <summary>Who closes their game in the middle of an online match.</summary>
public enum Leaver
{
    None,
    Master,
    Other,
}
