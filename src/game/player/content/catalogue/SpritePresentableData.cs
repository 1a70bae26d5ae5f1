namespace PimHoblins.Player;

/// <summary>A costume's portrait.</summary>
public sealed record SpritePresentableData(Sprite sprite) : PresentableData;
