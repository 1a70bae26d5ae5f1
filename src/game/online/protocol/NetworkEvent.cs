namespace PimHoblins.Online;

/// <summary>The codes of the room's events. The first three also name the player properties of the start barrier.</summary>
public enum NetworkEvent : byte
{
    SceneLoaded,
    PlayerCreated,
    StartGame,
    PlayerKilled,
    ShowHidePlatformStarted,
    LoadLevel,
    CollisionWithAnotherPlayer,
}
