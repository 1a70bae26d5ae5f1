namespace PimHoblins.Player;

/// <summary>Pimples all over the face.</summary>
public sealed class Acne : Skin;
