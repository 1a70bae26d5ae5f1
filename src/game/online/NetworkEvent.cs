namespace PimHoblins.Online;

/// <summary>The codes of the events that the members of a room send each other.</summary>
public enum NetworkEvent : byte
{
    SceneLoaded = 0,
    PlayerCreated = 1,
    StartGame = 2,
    PlayerKilled = 3,
    ShowHidePlatformStarted = 4,
    LoadLevel = 5,
    CollisionWithAnotherPlayer = 6,
}
