namespace PimHoblins.Player;

/// <summary>An illustration of the gallery.</summary>
public sealed record ShameIlustrationData : PresentableData;
