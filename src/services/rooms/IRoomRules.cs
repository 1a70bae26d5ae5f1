namespace PimHoblins.Services;

/// <summary>
/// What a game lets the other members do on this client. The server checks who owns what, but knows nothing of the game.
/// </summary>
public interface IRoomRules
{
    /// <summary>Asked of the master's scene. A room that goes where this client will not follow counts as lost.</summary>
    bool AllowsScene(string name);

    bool AllowsSpawn(string template, RoomMember creator, bool forRoom);

    bool AllowsDespawn(NetworkView view);
}
