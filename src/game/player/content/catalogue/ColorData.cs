namespace PimHoblins.Player;

/// <summary>A colour token: the form of a palette that a player owns.</summary>
public sealed record ColorData(ColorPalette colorPalette, Sprite smallPhotoSprite) : PresentableData;
