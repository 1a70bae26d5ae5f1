namespace PimHoblins.Match;

/// <summary>A counter at the top of the screen, of lives or of points.</summary>
public abstract class PointsManager : Component
{
    protected const string LifeSprite = "Textures/CommonColor#Life";
}
