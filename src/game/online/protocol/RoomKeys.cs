namespace PimHoblins.Online;

/// <summary>The names of the properties that a room and its members carry.</summary>
public static class RoomKeys
{
    // Of the room, set by its creator.
    public const string World = "world";
    public const string Mode = "mode";
    public const string Team = "team";

    // Of each member, set by its own client.
    public const string Ping = "ping";
    public const string TimeScale = "timeScale";

    /// <summary>The phases of the start barrier. A member's flag is named after the event that closes the phase.</summary>
    public static readonly IReadOnlyList<NetworkEvent> Phases =
        [NetworkEvent.SceneLoaded, NetworkEvent.PlayerCreated, NetworkEvent.StartGame];

    /// <summary>Makes sure that no flag of an earlier match counts in this room.</summary>
    public static void LowerPhaseFlags(this RoomClient room)
    {
        foreach (var phase in Phases)
        {
            room.SetLocalProperty(phase.ToString(), false);
        }
    }
}
