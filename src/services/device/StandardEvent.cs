namespace PimHoblins.Services;

/// <summary>The analytics events that every game has.</summary>
public enum StandardEvent
{
    TutorialComplete,
    TutorialSkip,
    LevelStart,
    GameOver,
}
