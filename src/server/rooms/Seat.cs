namespace PimHoblins.Server;

/// <summary>A connection's membership of a room.</summary>
internal sealed class Seat(Room room, int number, Session session, (string Name, string Rank) card)
{
    public Room Room => room;

    public int Number => number;

    public Session Session => session;

    /// <summary>The account's name and rank as they were when the member sat down, whatever its game says later.</summary>
    public (string Name, string Rank) Card => card;

    public Dictionary<string, object> Properties { get; set; } = [];

    /// <summary>How many bytes this member has asked the room to keep for late joiners.</summary>
    public int BufferedBytes { get; set; }
}
