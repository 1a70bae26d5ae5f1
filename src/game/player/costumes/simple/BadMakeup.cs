namespace PimHoblins.Player;

/// <summary>Lipstick and eye shadow, put on while bouncing.</summary>
public sealed class BadMakeup : Skin;
