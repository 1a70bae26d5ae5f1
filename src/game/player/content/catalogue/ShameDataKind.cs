namespace PimHoblins.Player;

/// <summary>A costume's five looks.</summary>
public enum ShameDataKind
{
    /// <summary>In choosers and prize cells.</summary>
    Presentation,

    /// <summary>In a match.</summary>
    Skin,

    /// <summary>On the podium.</summary>
    UISkin,

    /// <summary>On the main menu.</summary>
    UIBIGSkin,

    /// <summary>The portrait.</summary>
    SmallPhoto,
}
