namespace PimHoblins.Services;

/// <summary>Hears the room service, on the game's thread, once added with <see cref="RoomClient.AddListener"/>.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedRoom() { }

    void OnJoinRandomFailed() { }

    void OnCreateRoomFailed() { }

    /// <summary>This client is out of its room, by choice or because the connection ended.</summary>
    void OnLeftRoom() { }

    void OnPlayerEnteredRoom(RoomMember member) { }

    /// <summary>The member is already off the list; its objects are destroyed after this.</summary>
    void OnPlayerLeftRoom(RoomMember member) { }

    void OnMasterClientSwitched(RoomMember newMaster) { }

    /// <summary>Answers <see cref="RoomClient.FindFriends"/>: whether each friend is connected, by user id.</summary>
    void OnFriendPresence(IReadOnlyDictionary<string, bool> online) { }

    void OnEvent(RoomEvent roomEvent) { }
}
