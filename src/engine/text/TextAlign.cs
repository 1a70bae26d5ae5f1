namespace PimHoblins.Engine;

/// <summary>Where the lines of a label sit across its rectangle.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
