namespace PimHoblins.Theme;

/// <summary>The looks of a label.</summary>
public enum TextStyle
{
    /// <summary>Heavy and white, with an outline and a shadow: titles, buttons, anything over a picture.</summary>
    Outlined,

    /// <summary>White running text, for dark panels.</summary>
    Light,

    /// <summary>Plum running text, for pale panels.</summary>
    Dark,
}
