namespace PimHoblins.Protocol;

/// <summary>The kinds of real-time message, each with its values: "up" is client to server, "down" the way back.</summary>
public enum Op : byte
{
    /// <summary>Up, with the connection request: <see cref="RealtimeService"/>, ticket, game version.</summary>
    Hello = 1,

    /// <summary>Down: the server's time in milliseconds.</summary>
    Welcome,

    /// <summary>Unreliable. Up: the client's time. Down: the same, then the server's time.</summary>
    Ping,

    /// <summary>Up: nothing.</summary>
    JoinRandom = 10,

    /// <summary>Down: nothing.</summary>
    JoinRandomFailed,

    /// <summary>Up: player limit, room properties.</summary>
    CreateRoom,

    /// <summary>Down: nothing.</summary>
    CreateRoomFailed,

    /// <summary>
    /// Down: own number, room properties, and every member as [number, user id, properties, name, rank name], oldest first.
    /// The name and rank are the account's, never what a game says of itself.
    /// </summary>
    Joined,

    /// <summary>Up: nothing.</summary>
    LeaveRoom,

    /// <summary>Down: member number, user id, name, rank name.</summary>
    MemberEntered,

    /// <summary>Down: member number. The master is always the remaining member with the lowest number.</summary>
    MemberLeft,

    /// <summary>Up, master only: nothing.</summary>
    CloseRoom,

    /// <summary>Up: key, value. Down: member number, key, value.</summary>
    SetProperty,

    /// <summary>Up: <see cref="Audience"/>, code, values. Down: sender, code, values.</summary>
    Event,

    /// <summary>Up (master only) and down: scene name.</summary>
    LoadScene,

    /// <summary>Up and down: view id, template, position, rotation, whether the room owns it (master only).</summary>
    Spawn,

    /// <summary>Up (owner only) and down: view id.</summary>
    Despawn,

    /// <summary>
    /// Up: <see cref="Audience"/>, buffered, view id, method, values. Down: sender, was master, view id, method, values.
    /// </summary>
    Call,

    /// <summary>Unreliable, owner only, relayed as it is: see <see cref="StatePacket"/>.</summary>
    State,

    /// <summary>Up: user ids. Down: a map from each friend among them to whether they are connected.</summary>
    AskWhoIsOnline,

    /// <summary>Up: own status. Down: user id, status.</summary>
    Status = 40,

    /// <summary>Up: user ids.</summary>
    WatchFriends,

    /// <summary>Up: recipient, values. Down: sender, values.</summary>
    PrivateMessage,

    /// <summary>Down: code, fields.</summary>
    Push = 50,
}
