/*
 * Turns each packet that OnFrame takes from the connection into changes of the room and news for
 * the listeners. Receive tries three readings in turn: an object's state, a message about the
 * service itself, then one about the room. Joined fills the member list, and room messages are
 * dropped while that list is empty. State is changed before listeners are told, so they can act on
 * it from within their handlers.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Services;

// What the server says, in the order it said it.
public sealed partial class RoomClient
{
    private void Receive(Packet packet)
    {
        if (StatePacket.Is(packet.Bytes))
        {
            ReceiveState(packet.Bytes);
        }
        else if (!Message.TryDecode(packet.Bytes, out var message))
        {
            host.Log.Warning("The room service sent a malformed message.");
        }
        else if (!ReceiveFromService(message, packet.Time) && IsInRoom)
        {
            ReceiveFromRoom(message);
        }
    }

    /// <summary>
    /// Returns false for a message that is not the service's, and also for one whose values have
    /// other types than its case expects; ReceiveFromRoom then ignores the latter, having no case
    /// for it.
    /// </summary>
    private bool ReceiveFromService(Message message, double receivedAt)
    {
        switch (message)
        {
            case (Op.Welcome, [double serverTime]):
                IsConnected = true;
                clock.Start(serverTime, receivedAt);
                // Pings at once instead of waiting out the interval, which also restarts the count
                // from this connection's clock.
                RefreshServerTime();
                Tell(listener => listener.OnConnected());
                return true;
            case (Op.Ping, [double sentAt, double serverTime]):
                // The ping carried this client's own time and brings it back: sent at 5000 and
                // received at 5080, it took 80 ms.
                clock.AddSample(sentAt, serverTime, receivedAt);
                return true;
            case (Op.JoinRandomFailed, _):
                // Cleared first, because AskForSeat refuses while it is set and a listener may
                // want to create a room right away.
                isJoining = false;
                Tell(listener => listener.OnNoRoomFound());
                return true;
            case (Op.CreateRoomFailed, _):
                isJoining = false;
                Tell(listener => listener.OnRoomRefused());
                return true;
            case (Op.Joined, [int number, Dictionary<string, object> properties, object[] seats]):
                Join(number, properties, seats);
                return true;
            case (Op.AskWhoIsOnline, [Dictionary<string, object> friends]):
                var online = friends.ToDictionary(friend => friend.Key, friend => friend.Value is true);
                Tell(listener => listener.OnFriendPresence(online));
                return true;
            default:
                return false;
        }
    }

    private void ReceiveFromRoom(Message message)
    {
        switch (message)
        {
            case (Op.MemberEntered, [int number, string userId, string name, string rank]):
                var newcomer = new RoomMember(this, number, userId, name, rank);
                // Added at the end, since the list's order decides who is master: the first member
                // is.
                members.Add(newcomer);
                Tell(listener => listener.OnMemberEntered(newcomer));
                break;
            // This client's own departure is not handled here; LeaveRoom has its own path.
            case (Op.MemberLeft, [int number]) when FindMember(number) is { IsLocal: false } leaver:
                SeeOff(leaver);
                break;
            case (Op.SetProperty, [int number, string key, var value]):
                FindMember(number)?.Properties.Set(key, value);
                break;
            case (Op.Event, [int number, int code, object[] values]):
                var roomEvent = new RoomEvent(code, SenderOf(number), values, host.Log);
                Tell(listener => listener.OnEvent(roomEvent));
                break;
            case (Op.LoadScene, [string scene]) when SyncScenes:
                FollowToScene(scene);
                break;
            case (Op.Spawn, [int viewId, string template, Vector2 position, float rotation, bool forRoom]):
                ReceiveSpawn(viewId, template, position, rotation, forRoom);
                break;
            // Without rules the comparison is null != false, which is true, so the despawn goes
            // ahead.
            case (Op.Despawn, [int viewId]) when FindView(viewId) is { } view && Rules?.AllowsDespawn(view) != false:
                view.Entity.Destroy();
                break;
            // A call to a view that is gone is dropped. The master flag comes with the message, as
            // the role may have passed on since.
            case (Op.Call, [int number, bool wasMaster, int viewId, string method, object[] values]):
                FindView(viewId)?.RunCall(method, values, SenderOf(number), wasMaster);
                break;
        }
    }

    private void Join(int localNumber, Dictionary<string, object> properties, object[] seats)
    {
        // Clears the former members and spawned views, but not the views placed in the scene.
        ForgetRoom();
        Properties = new PropertyTable(properties);
        lastSerial = 0;
        foreach (var seat in seats)
        {
            // A seat of any other shape is skipped without a warning.
            if (seat is object[]
                and [int number, string userId, Dictionary<string, object> memberProperties, string name, string rank])
            {
                members.Add(new RoomMember(this, number, userId, name, rank, memberProperties));
            }
        }

        // Looked up only after the seats are filled, so that it is the same object as in the list,
        // which IsMaster compares against.
        LocalMember = SenderOf(localNumber);
        Tell(listener => listener.OnSeated());
    }

    private void SeeOff(RoomMember leaver)
    {
        // Both are read before the removal, which changes who is master. The array is a copy
        // because destroying entities can unregister views from the dictionary. If members 1, 2
        // and 3 are seated and 1 leaves, 2 becomes master and is announced before the departure.
        var wasMaster = leaver.IsMaster;
        var belongings = spawned.Values.Where(view => view.IsOwnedBy(leaver)).ToArray();
        members.Remove(leaver);
        if (wasMaster && Master is { } newMaster)
        {
            Tell(listener => listener.OnMasterClientSwitched(newMaster));
        }

        Tell(listener => listener.OnPlayerLeftRoom(leaver));
        Array.ForEach(belongings, view => view.Entity.Destroy());
    }

    /// <summary>What the room kept for late joiners can come from a member who has since left.</summary>
    private RoomMember SenderOf(int number) => FindMember(number) ?? new RoomMember(this, number);
}
