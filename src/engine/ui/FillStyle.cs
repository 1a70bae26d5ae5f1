namespace PimHoblins.Engine;

/// <summary>How a partly filled image grows.</summary>
public enum FillStyle
{
    LeftToRight,
    Clockwise,
}
