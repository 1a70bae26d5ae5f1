using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Finds players a room. Only games of the same version meet.</summary>
internal sealed class Matchmaker(IPlayerDirectory directory)
{
    private const int MaxPlayersPerRoom = 8;

    /// <summary>The rooms that have not been closed, oldest first, so that whoever has waited longest plays first.</summary>
    private readonly List<Room> listed = [];

    public SessionIndex<RoomSession> Sessions { get; } = new();

    public Room? FindRoom(string version) => listed.Find(room => room.Version == version && room.HasSeat);

    public Room? CreateRoom(string version, int maxPlayers, Dictionary<string, object> properties)
    {
        if (maxPlayers is < 1 or > MaxPlayersPerRoom || !Room.AreSmallEnough(properties))
        {
            return null;
        }

        var room = new Room(version, maxPlayers, properties, directory, unlist: closed => listed.Remove(closed));
        listed.Add(room);
        return room;
    }

    public void ReportFriends(RoomSession asker, IEnumerable<string> ids)
    {
        var friends = ids.Intersect(directory.FriendsOf(asker.PlayerId));
        asker.Send(Op.AskWhoIsOnline, friends.ToDictionary(id => id, id => (object)Sessions.Has(id)));
    }
}
