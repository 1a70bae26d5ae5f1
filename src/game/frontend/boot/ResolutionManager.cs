namespace PimHoblins.Frontend;

/// <summary>How the main menu fitted its canvas to the screen, for other screens to do the same. Zero until it has.</summary>
public sealed class ResolutionManager : Component
{
    /// <summary>How much the canvas had to grow.</summary>
    public Vector2 sizeDifference;

    public Vector2 newSize;
}
