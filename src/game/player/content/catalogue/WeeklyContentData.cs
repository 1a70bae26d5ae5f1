namespace PimHoblins.Player;

/// <summary>A weekly item, with its pictures before and after its release.</summary>
public sealed record WeeklyContentData(Sprite previewSmallSprite, Sprite contentSmallSprite) : PresentableData;
