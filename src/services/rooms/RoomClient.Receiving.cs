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
        else if (!ReceiveFromService(message, packet.Time) && InRoom)
        {
            ReceiveFromRoom(message);
        }
    }

    private bool ReceiveFromService(Message message, double receivedAt)
    {
        switch (message)
        {
            case (Op.Welcome, [double serverTime]):
                IsConnected = true;
                clock.Start(serverTime, receivedAt);
                RefreshServerTime();
                Tell(listener => listener.OnConnected());
                return true;
            case (Op.Ping, [double sentAt, double serverTime]):
                clock.AddSample(sentAt, serverTime, receivedAt);
                return true;
            case (Op.JoinRandomFailed, _):
                isJoining = false;
                Tell(listener => listener.OnJoinRandomFailed());
                return true;
            case (Op.CreateRoomFailed, _):
                isJoining = false;
                Tell(listener => listener.OnCreateRoomFailed());
                return true;
            case (Op.Joined, [int actor, Dictionary<string, object> properties, object[] seats]):
                Join(actor, properties, seats);
                return true;
            case (Op.FindFriends, [Dictionary<string, object> friends]):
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
            case (Op.MemberEntered, [int actor, string userId]):
                var newcomer = new RoomMember(this, actor, userId);
                members.Add(newcomer);
                Tell(listener => listener.OnPlayerEnteredRoom(newcomer));
                break;
            case (Op.MemberLeft, [int actor]) when FindMember(actor) is { IsLocal: false } leaver:
                SeeOff(leaver);
                break;
            case (Op.SetProperty, [int actor, string key, var value]):
                FindMember(actor)?.Properties.Set(key, value);
                break;
            case (Op.Event, [int actor, int code, object[] values]):
                var roomEvent = new RoomEvent(code, SenderOf(actor), values, host.Log);
                Tell(listener => listener.OnEvent(roomEvent));
                break;
            case (Op.LoadScene, [string scene]) when SyncScenes:
                FollowToScene(scene);
                break;
            case (Op.Spawn, [int viewId, string template, Vector2 position, float rotation, bool forRoom]):
                ReceiveSpawn(viewId, template, position, rotation, forRoom);
                break;
            case (Op.Despawn, [int viewId]) when FindView(viewId) is { } view && Rules?.AllowsDespawn(view) != false:
                view.Entity.Destroy();
                break;
            case (Op.Call, [int actor, bool wasMaster, int viewId, string method, object[] values]):
                FindView(viewId)?.RunCall(method, values, SenderOf(actor), wasMaster);
                break;
        }
    }

    private void Join(int localActor, Dictionary<string, object> properties, object[] seats)
    {
        ForgetRoom();
        Properties = new PropertyTable(properties);
        lastSerial = 0;
        foreach (object seat in seats)
        {
            if (seat is object[] and [int actor, string userId, Dictionary<string, object> memberProperties])
            {
                members.Add(new RoomMember(this, actor, userId, memberProperties));
            }
        }

        LocalMember = SenderOf(localActor);
        Tell(listener => listener.OnJoinedRoom());
    }

    private void SeeOff(RoomMember leaver)
    {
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
    private RoomMember SenderOf(int actor) => FindMember(actor) ?? new RoomMember(this, actor);
}
