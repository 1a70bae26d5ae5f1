namespace PimHoblins.Server;

/// <summary>A connection's membership of a room.</summary>
internal sealed class Seat(Room room, int number, Session session)
{
    public Room Room => room;

    public int Number => number;

    public Session Session => session;

    public Dictionary<string, object> Properties { get; set; } = [];

    /// <summary>How many bytes this member has asked the room to keep for late joiners.</summary>
    public int BufferedBytes { get; set; }
}
