namespace PimHoblins.Services;

/// <summary>Hears the room service, on the game's thread, once added with <see cref="RoomClient.AddListener"/>.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    void OnDisconnected(DisconnectReason reason) { }

    void OnSeated() { }

    void OnNoRoomFound() { }

    void OnRoomRefused() { }

    /// <summary>This client is out of its room, by choice or because the connection ended.</summary>
    void OnLeftRoom() { }

    void OnMemberEntered(RoomMember member) { }

    /// <summary>The member is already off the list; its objects are destroyed after this.</summary>
    void OnPlayerLeftRoom(RoomMember member) { }

    void OnMasterClientSwitched(RoomMember newMaster) { }

    /// <summary>Answers <see cref="RoomClient.AskWhoIsOnline"/>: whether each friend is connected, by user id.</summary>
    void OnFriendPresence(IReadOnlyDictionary<string, bool> online) { }

    void OnEvent(RoomEvent roomEvent) { }
}
