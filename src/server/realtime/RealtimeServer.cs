using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Rooms, chat and pushed messages behind one door. It knows no socket: transports call <see cref="Accept"/>.</summary>
public sealed class RealtimeServer
{
    private const int MaxVersionLength = 32;

    /// <summary>Each message about friends is a database query on the thread that relays every room's play.</summary>
    private const int MaxFriendMessagesPerSecond = 20;

    private readonly Lock gate = new();
    private readonly IPlayerDirectory directory;
    private readonly TimeProvider time;
    private readonly ILogger log;
    private readonly long startedAt;
    private readonly Matchmaker rooms;
    private readonly ChatService chat;
    private readonly PushService pushes;

    public RealtimeServer(IPlayerDirectory directory, TimeProvider time, ILogger log)
    {
        this.directory = directory;
        this.time = time;
        this.log = log;
        startedAt = time.GetTimestamp();
        rooms = new Matchmaker(directory);
        chat = new ChatService(directory, log);
        pushes = new PushService(directory, Expel);
    }

    public IPushService Pushes => pushes;

    private double Milliseconds => time.GetElapsedTime(startedAt).TotalMilliseconds;

    /// <summary>Admits a client whose hello holds a good ticket. See <see cref="ConnectionAcceptor"/>.</summary>
    public IMessageSink? Accept(ReadOnlySpan<byte> hello, IMessageSink client)
    {
        if (!Message.TryDecode(hello, out var message)
            || message is not (Op.Hello, [int service, string ticket, string { Length: <= MaxVersionLength } version])
            || !Enum.IsDefined((RealtimeService)service)
            || directory.RedeemTicket(ticket) is not { } playerId)
        {
            return null;
        }

        var connection = new Connection(this, (RealtimeService)service switch
        {
            RealtimeService.Rooms => new RoomSession(rooms, playerId, version, client),
            RealtimeService.Chat => new ChatSession(chat, playerId, client),
            _ => pushes.Admit(playerId, client),
        });
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Once a friendship or an account has gone, the server can no longer tell who watched whom, so it says so now,
    /// or each would go on seeing the other online.
    /// </summary>
    public void EndFriendship(string one, string other)
    {
        lock (gate)
        {
            chat.Part(one, other);
        }
    }

    private void Expel(string playerId)
    {
        rooms.Sessions.HangUpOn(playerId);
        chat.Sessions.HangUpOn(playerId);
        pushes.Sessions.HangUpOn(playerId);
    }

    /// <summary>Runs a session's work one message at a time, and lets a fault cost only that session its connection.</summary>
    private sealed class Connection(RealtimeServer server, Session session) : IMessageSink
    {
        private bool closed;
        private long second;
        private int friendMessages;

        public void Open() => Guard([], static (connection, _) => connection.Welcome());

        public void Deliver(ReadOnlySpan<byte> packet) => Guard(packet, static (connection, bytes) => connection.Handle(bytes));

        public void Close() => Guard([], static (connection, _) => connection.End());

        private void Guard(ReadOnlySpan<byte> packet, Action<Connection, ReadOnlySpan<byte>> work)
        {
            lock (server.gate)
            {
                try
                {
                    if (!closed)
                    {
                        work(this, packet);
                    }
                }
                catch (Exception e)
                {
                    server.log.LogError(e, "Dropping a connection of player {Player}", session.PlayerId);
                    session.HangUp();
                }
            }
        }

        private void Welcome()
        {
            session.Send(Op.Welcome, server.Milliseconds);
            session.OnOpened();
        }

        private void Handle(ReadOnlySpan<byte> packet)
        {
            if (StatePacket.Is(packet))
            {
                session.OnState(packet);
            }
            else if (packet.Length > Message.MaxClientSize || !Message.TryDecode(packet, out var message))
            {
                server.log.LogDebug("Ignored a malformed message from player {Player}", session.PlayerId);
            }
            else if (message is (Op.Ping, [double sentAt]))
            {
                session.Send(Op.Ping, sentAt, server.Milliseconds);
            }
            else if (message.Op is not (Op.Status or Op.WatchFriends or Op.PrivateMessage or Op.AskWhoIsOnline)
                || MayAskAboutFriends())
            {
                session.OnMessage(message);
            }
        }

        private bool MayAskAboutFriends()
        {
            var now = (long)(server.Milliseconds / 1000);
            (second, friendMessages) = (now, now == second ? friendMessages + 1 : 1);
            return friendMessages <= MaxFriendMessagesPerSecond;
        }

        private void End()
        {
            closed = true;
            session.OnClosed();
        }
    }
}
