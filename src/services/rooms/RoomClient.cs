using PimHoblins.Engine;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>
/// The game's end of the room service: the connection, the room and its members. Offline it is simply unconnected.
/// </summary>
public sealed partial class RoomClient : IFrameService, IDisposable
{
    private readonly GameHost host;
    private readonly ServerClock clock = new();
    private readonly List<IRoomListener> listeners = [];
    private readonly List<RoomMember> members = [];
    private ServiceConnection? connection;
    private bool isJoining;
    private double lastPingAt;

    private RoomClient(GameHost host)
    {
        this.host = host;
        LocalMember = new RoomMember(this, number: 0);
    }

    public static RoomClient Current => Of(GameHost.Current);

    /// <summary>Only clients that connected with the same version meet.</summary>
    public string GameVersion { get; set; } = "1";

    /// <summary>There is one server, and so one region.</summary>
    public string Region => "EU";

    public bool IsConnected { get; private set; }

    public bool IsInRoom => members.Count > 0;

    /// <summary>In the order of joining; empty outside a room.</summary>
    public IReadOnlyList<RoomMember> Members => members;

    /// <summary>This client's member. Outside a room it is the one it last was, or a member numbered 0.</summary>
    public RoomMember LocalMember { get; private set; }

    public RoomMember? Master => IsInRoom ? members[0] : null;

    public bool IsMaster => Master == LocalMember;

    /// <summary>The properties the room was created with.</summary>
    public PropertyTable Properties { get; private set; } = new([]);

    /// <summary>The round trip to the server in milliseconds.</summary>
    public int Ping => clock.RoundTrip;

    /// <summary>The server's time in seconds, the same for every member.</summary>
    public double ServerTime => ServerMilliseconds / 1000;

    /// <summary>The server's time in milliseconds. It wraps after 24 days, so only differences mean anything.</summary>
    public int ServerStamp => unchecked((int)(long)ServerMilliseconds);

    /// <summary>An artificial delay added in each direction, for trying the game on a bad connection.</summary>
    public int SimulatedLagMs { get; set; }

    internal double ServerMilliseconds => (host.Find<RealtimeAccess>()?.Transport.Now ?? 0) + clock.Offset;

    public static RoomClient Of(GameHost host) => host.Find<RoomClient>() ?? host.Add(new RoomClient(host));

    /// <summary>How old a <see cref="ServerStamp"/> is, in game seconds at the present time scale.</summary>
    public float GameSecondsSince(int timestamp) =>
        Math.Abs(unchecked(ServerStamp - timestamp) / 1000f) * host.Clock.TimeScale;

    public void AddListener(IRoomListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(IRoomListener listener) => listeners.Remove(listener);

    /// <summary>Connects afresh; a connection that was still open is dropped without a report.</summary>
    public void Connect()
    {
        Dispose();
        connection = new ServiceConnection(host.Find<RealtimeAccess>(), RealtimeService.Rooms, GameVersion);
    }

    /// <summary>Hangs up at once. The listeners hear of it next frame.</summary>
    public void Disconnect() => EndConnection(DisconnectReason.ByClient);

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
        IsConnected = false;
        ForgetRoom();
    }

    /// <summary>Asks for a seat in any open room. False when the request could not be sent.</summary>
    public bool JoinAnyRoom() => AskForSeat(Op.JoinRandom);

    /// <summary>Creates a room and joins it. Properties are single values. False when the request could not be sent.</summary>
    public bool CreateRoom(int maxPlayers, Dictionary<string, object>? properties = null) =>
        AskForSeat(Op.CreateRoom, maxPlayers, RoomValues.ToWire(properties ?? []));

    /// <summary>Leaves at once. The listeners hear of it next frame; the room's objects stay until the scene ends.</summary>
    public void LeaveRoom()
    {
        if (IsInRoom)
        {
            SendToRoom(Op.LeaveRoom);
            ForgetRoom();
            host.Post(() => Tell(listener => listener.OnLeftRoom()));
        }
    }

    /// <summary>Closes the room to new players and hides it from matchmaking. Master only.</summary>
    public void CloseRoom() => SendToRoom(Op.CloseRoom);

    public RoomMember? FindMember(int number)
    {
        foreach (var member in members)
        {
            if (member.Number == number)
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>Publishes a single value on the local member. It reads back here at once.</summary>
    public void SetLocalProperty(string key, object value)
    {
        value = RoomValues.ToWire(value);
        SendToRoom(Op.SetProperty, key, value);
        LocalMember.Properties.Set(key, value);
    }

    public void SendEvent(Enum code, Receivers receivers, params object[] values) =>
        SendToRoom(Op.Event, AudienceOf(receivers), code, RoomValues.ToWire(values));

    public void SendEvent(Enum code, RoomMember receiver, params object[] values) =>
        SendToRoom(Op.Event, receiver.Number, code, RoomValues.ToWire(values));

    /// <summary>
    /// Asks which of these friends are connected to the room service; see <see cref="IRoomListener.OnFriendPresence"/>.
    /// </summary>
    public void AskWhoIsOnline(IEnumerable<string> userIds) => connection?.SendIds(Op.AskWhoIsOnline, userIds);

    public void RefreshServerTime()
    {
        if (connection is not null)
        {
            lastPingAt = connection.Now;
            connection.Send(Op.Ping, lastPingAt);
        }
    }

    public void OnFrame()
    {
        connection?.LagMs = SimulatedLagMs;
        while (!IsLoadingScene && connection is not null && connection.TryReceive(out var packet))
        {
            Receive(packet);
        }

        if (connection is { IsLost: true })
        {
            EndConnection(IsConnected ? DisconnectReason.ConnectionLost : DisconnectReason.CouldNotConnect);
        }
        else if (IsConnected && connection?.Now - lastPingAt >= ServerClock.PingEveryMs)
        {
            RefreshServerTime();
        }
    }

    private static int AudienceOf(Receivers receivers) => receivers switch
    {
        Receivers.Others or Receivers.OthersAndLatecomers => Audience.Others,
        Receivers.Master => Audience.Master,
        _ => Audience.Everyone,
    };

    private bool AskForSeat(Op op, params ReadOnlySpan<object?> values)
    {
        if (!IsConnected || IsInRoom || isJoining)
        {
            return false;
        }

        connection!.Send(op, values);
        isJoining = true;
        return true;
    }

    private void SendToRoom(Op op, params ReadOnlySpan<object?> values)
    {
        if (IsInRoom)
        {
            connection!.Send(op, values);
        }
    }

    private void EndConnection(DisconnectReason reason)
    {
        if (connection is not null)
        {
            LeaveRoom();
            Dispose();
            host.Post(() => Tell(listener => listener.OnDisconnected(reason)));
        }
    }

    private void ForgetRoom()
    {
        isJoining = false;
        members.Clear();
        spawned.Clear();
    }

    /// <summary>Listeners may come and go while they are being told; one that has gone is not told.</summary>
    private void Tell(Action<IRoomListener> news)
    {
        foreach (var listener in listeners.ToArray())
        {
            if (listeners.Contains(listener))
            {
                host.Guard(listener, news);
            }
        }
    }
}
