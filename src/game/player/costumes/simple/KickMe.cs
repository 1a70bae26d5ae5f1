namespace PimHoblins.Player;

/// <summary>A note taped to the boot.</summary>
public sealed class KickMe : Skin;
