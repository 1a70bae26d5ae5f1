namespace PimHoblins.Player;

/// <summary>A plaster cast in place of the boot.</summary>
public sealed class Cast : ReplacementSkin;
