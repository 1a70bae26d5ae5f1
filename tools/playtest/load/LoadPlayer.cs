/*
 * Plays one client of the load by hand-driven networking. The constructor opens a socket and says
 * hello, after which the owner must call Update again and again: it polls for packets, and Receive
 * and Answer lead the player from welcome into a room. Once seated, it sends a state on each beat,
 * stamped with the time while measuring, and the roommates who read that stamp record the delay.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using PimHoblins.Protocol;

namespace PimHoblins.Playtest;

/// <summary>A player reduced to its traffic: a socket of its own but no thread, so that a thousand fit in a process.</summary>
internal sealed class LoadPlayer : IDisposable
{
    private const int RoomSize = 4;
    private const int StatesPerSecond = 20;
    private const int TimeoutMs = 8000;

    /// <summary>About what a character's state takes.</summary>
    private const int StateSize = 48;

    /// <summary>
    /// Reused for each send: the header is written on joining, and the timestamp behind it is
    /// overwritten on each beat.
    /// </summary>
    private readonly byte[] state = new byte[StateSize];
    private readonly NetManager manager;
    private readonly NetPeer server;
    private readonly double phase;
    private long updatedAt = Stopwatch.GetTimestamp();
    private long lastBeat;
    private int roommates;

    /// <param name="phase">Where in the sending interval this player sends, from 0 to 1, so that the crowd is spread out.</param>
    public LoadPlayer(IPEndPoint address, string ticket, double phase)
    {
        this.phase = phase;
        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, data, _, _) => Receive(data.GetRemainingBytesSpan());
        events.PeerDisconnectedEvent += (_, _) => IsDisconnected = true;
        manager = new NetManager(events) { AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = TimeoutMs };
        if (!manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, port: 0))
        {
            throw new PlaytestException("The system would not open another socket.");
        }

        server = manager.Connect(address, Message.Encode(Op.Hello, RealtimeService.Rooms, ticket, "1"));
    }

    public bool IsSeated { get; private set; }

    public bool IsDisconnected { get; private set; }

    /// <summary>Only states sent while this is set are timed.</summary>
    public bool IsMeasuring { get; set; }

    public List<double> RelayTimes { get; } = [];

    /// <summary>How many arrivals this player's timed states should cause.</summary>
    public int DeliveriesOwed { get; private set; }

    public void Update()
    {
        manager.PollEvents();
        var now = Stopwatch.GetTimestamp();
        // Numbers the sending intervals, shifted by the phase. With 20 a second and phase 0.5,
        // second 10.00 gives 200 and second 10.025 gives 201, while a player with phase 0 reaches
        // 201 at 10.05.
        var beat = (long)((double)now / Stopwatch.Frequency * StatesPerSecond + phase);
        if (beat == lastBeat)
        {
            return;
        }

        if (IsSeated)
        {
            // Zero marks a state as untimed, and Receive skips it. Stamps can be compared because
            // sender and reader share one process and so one Stopwatch.
            BinaryPrimitives.WriteInt64LittleEndian(state.AsSpan(StatePacket.HeaderSize), IsMeasuring ? now : 0);
            server.Send(state, DeliveryMethod.Sequenced);
            // The server relays one state to each roommate, so a full room of four owes three
            // arrivals.
            DeliveriesOwed += IsMeasuring ? roommates : 0;
        }

        // In manual mode no thread drives the connection, so this must also run before the player
        // is seated, or the handshake would stall.
        manager.ManualUpdate((float)Stopwatch.GetElapsedTime(updatedAt, now).TotalMilliseconds);
        (updatedAt, lastBeat) = (now, beat);
    }

    public void Dispose() => manager.Stop();

    private void Receive(ReadOnlySpan<byte> packet)
    {
        if (!StatePacket.Is(packet))
        {
            Message.TryDecode(packet, out var message);
            Answer(message);
        }
        else if (BinaryPrimitives.ReadInt64LittleEndian(packet[StatePacket.HeaderSize..]) is > 0 and var sentAt)
        {
            RelayTimes.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
        }
    }

    private void Answer(Message message)
    {
        switch (message)
        {
            case (Op.Welcome, _):
                Send(Op.JoinRandom);
                break;
            case (Op.JoinRandomFailed, _):
                Send(Op.CreateRoom, RoomSize, new Dictionary<string, object>());
                break;
            // The member list includes this player, hence the minus one; later arrivals are added
            // by MemberEntered. Update starts sending once IsSeated is set, and needs the header
            // and the count by then.
            case (Op.Joined, [int number, _, object[] members]):
                var viewId = ViewIds.Make(number, serial: 1);
                Send(Op.Spawn, viewId, "Character", Vector2.Zero, 0f, false);
                StatePacket.WriteHeader(state, viewId, sentAt: 0);
                roommates = members.Length - 1;
                IsSeated = true;
                break;
            case (Op.MemberEntered, _):
                roommates++;
                break;
        }
    }

    private void Send(Op op, params ReadOnlySpan<object?> values) =>
        server.Send(Message.Encode(op, values), DeliveryMethod.ReliableOrdered);
}
