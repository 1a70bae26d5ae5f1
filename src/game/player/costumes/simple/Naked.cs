namespace PimHoblins.Player;

/// <summary>Spotted shorts and no boot, and so the same colours in every palette.</summary>
public sealed class Naked : ReplacementSkin;
