/*
 * Turns one client's messages into room actions, depending on whether it holds a seat. Without one
 * it may look for a room or make one, and Enter then tries to seat it. Other messages, apart from
 * leaving and asking who is online, go to the seat's room, or are dropped when there is no seat.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>One connection to the room service, in a room or looking for one.</summary>
internal sealed class RoomSession(Matchmaker matchmaker, string playerId, string version, IMessageSink client)
    : Session(playerId, client)
{
    private Seat? seat;
    private bool foundNoRoom;

    public override void OnOpened() => matchmaker.Sessions.Add(this);

    public override void OnClosed()
    {
        matchmaker.Sessions.Remove(this);
        Leave();
    }

    public override void OnState(ReadOnlySpan<byte> packet) => seat?.Room.RelayState(seat, packet);

    public override void OnMessage(Message message)
    {
        switch (message)
        {
            // A client already seated matches neither this case nor CreateRoom, so its seat is not
            // overwritten and its room gets the message.
            case (Op.JoinRandom, []) when seat is null:
                Enter(matchmaker.FindRoom(version), orAnswer: Op.JoinRandomFailed);
                foundNoRoom = seat is null;
                break;
            case (Op.CreateRoom, [int maxPlayers, Dictionary<string, object> properties]) when seat is null:
                // Two players who look at the same moment both find nothing; each would wait alone in a room of their own.
                var madeMeanwhile = foundNoRoom ? matchmaker.FindRoom(version) : null;
                // If A and B both found nothing and A has since made a room, B can be seated
                // there, and B's own maxPlayers and properties go unused.
                Enter(madeMeanwhile ?? matchmaker.CreateRoom(version, maxPlayers, properties), orAnswer: Op.CreateRoomFailed);
                foundNoRoom = false;
                break;
            case (Op.LeaveRoom, []):
                Leave();
                break;
            case (Op.AskWhoIsOnline, [object[] ids]):
                matchmaker.ReportFriends(this, ids.OfType<string>());
                break;
            default:
                seat?.Room.Handle(seat, message);
                break;
        }
    }

    private void Enter(Room? room, Op orAnswer)
    {
        seat = room?.Admit(this);
        if (seat is null)
        {
            Send(orAnswer);
        }
    }

    private void Leave()
    {
        // Clearing the seat makes a second call harmless, as when the connection closes after
        // LeaveRoom.
        seat?.Room.Remove(seat);
        seat = null;
    }
}
