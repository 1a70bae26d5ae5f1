namespace PimHoblins.Match;

/// <summary>A counter at the top of the screen, of lives or of points.</summary>
public abstract class PointsManager : Component
{
    public const string LifeSprite = "Textures/CommonColor#Life";
    public const string DisabledSprite = "Textures/CommonColor#Life_Disabled";
}
