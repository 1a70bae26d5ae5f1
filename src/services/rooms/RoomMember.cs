using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>A player in the room.</summary>
public sealed class RoomMember
{
    private readonly RoomClient room;

    internal RoomMember(
        RoomClient room, int number, string userId = "", string name = "", string rank = "",
        Dictionary<string, object>? properties = null)
    {
        this.room = room;
        Number = number;
        UserId = userId;
        Name = name;
        Rank = rank;
        Properties = new PropertyTable(properties ?? []);
    }

    /// <summary>Unique in the room, and rising in the order of joining.</summary>
    public int Number { get; }

    public string UserId { get; }

    /// <summary>The name of the member's account as the server has it; empty when it has none.</summary>
    public string Name { get; }

    /// <summary>The name of the account's rank as the server has it.</summary>
    public string Rank { get; }

    public PropertyTable Properties { get; }

    public bool IsLocal => room.LocalMember == this;

    public bool IsMaster => room.Master == this;

    /// <summary>Free for the game's use on this client; it never travels.</summary>
    public Entity? Tag { get; set; }
}
