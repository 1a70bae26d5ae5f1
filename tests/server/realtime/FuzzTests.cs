/*
 * Throws damaged messages and datagrams at a real-time server and then checks that ordinary
 * players are still served. One test hands mutated messages straight to the server through
 * RawClient; the others go through a UDP server on a loopback port that the system picks. Mutate
 * and RandomBytes produce the noise, while Open, Connect, Await and Hello play the well-behaved
 * client. The UDP tests also cover refusals and the number of connections one address may hold.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>Nonsense, from strangers and from signed-in players, leaves the server serving.</summary>
public sealed class FuzzTests
{
    private const int Rounds = 100_000;

    private static readonly object[] SomeValues = [1, "text", 0.5f, 0.25, true, Vector2.One, Vector4.One, new[] { 1, 2 }];

    /// <summary>
    /// Well-formed messages to start from, so that a small mutation often still decodes and reaches
    /// the code behind the decoder. The last is put together by hand, because a state packet is raw
    /// bytes after its opcode and not an encoded message.
    /// </summary>
    private static readonly byte[][] Samples =
    [
        Message.Encode(Op.Hello, RealtimeService.Rooms, "ticket", "1"),
        Message.Encode(Op.Ping, 1.0),
        Message.Encode(Op.JoinRandom),
        Message.Encode(Op.CreateRoom, 4, new Dictionary<string, object> { ["world"] = 1 }),
        Message.Encode(Op.LeaveRoom),
        Message.Encode(Op.CloseRoom),
        Message.Encode(Op.SetProperty, "ping", 20),
        Message.Encode(Op.Event, Audience.Everyone, 3, SomeValues),
        Message.Encode(Op.LoadScene, "Level 1"),
        Message.Encode(Op.Spawn, ViewIds.Make(1, 1), "Thing", Vector2.One, 0f, true),
        Message.Encode(Op.Despawn, ViewIds.Make(1, 1)),
        Message.Encode(Op.Call, Audience.Others, true, ViewIds.Make(1, 1), "Method", SomeValues),
        Message.Encode(Op.AskWhoIsOnline, (object)new[] { "player 1" }),
        Message.Encode(Op.Status, ChatStatus.Online),
        Message.Encode(Op.WatchFriends, (object)new[] { "player 1", "player 4" }),
        Message.Encode(Op.PrivateMessage, "player 1", SomeValues),
        [(byte)Op.State, .. BitConverter.GetBytes(ViewIds.Make(1, 1)), 0, 0, 0, 0, 1, 1],
    ];

    /// <summary>
    /// The fixed seed repeats the same run of mutations each time, so a failure can be reproduced.
    /// </summary>
    private readonly Random random = new(6);
    private readonly FakeDirectory directory = new();
    private readonly RealtimeServer server;

    public FuzzTests() => server = new RealtimeServer(directory, TimeProvider.System, NullLogger.Instance);

    [Fact]
    public void Mutated_messages_from_signed_in_players_cost_nobody_their_connection()
    {
        directory.Friendships.Add(("player 1", "player 4"));
        // The clients are dealt over three services by i % 3. Players 1 and 4 both get remainder 1
        // and so share a service, which together with their friendship lets a private message to
        // player 1 be relayed.
        var clients = Enumerable.Range(0, 12)
            .Select(i => new RawClient(server, directory.IssueTicket($"player {i}"), (RealtimeService)(i % 3))).ToArray();

        for (var i = 0; i < Rounds; i++)
        {
            clients[random.Next(clients.Length)].Server!.Deliver(Mutate(Samples[random.Next(Samples.Length)]));
        }

        // A fault while handling a message, or relaying one that others cannot read, would have ended in a hang-up.
        Assert.DoesNotContain(clients, client => client.WasHungUpOn);
        var relayed = clients.SelectMany(client => client.HearOps()).ToHashSet();
        // Guards against passing for nothing: had the server dropped all the noise, nobody would
        // have been hung up on either. These kinds must have reached some client.
        Assert.Superset(new HashSet<Op> { Op.Event, Op.Spawn, Op.Call, Op.State, Op.PrivateMessage }, relayed);
    }

    [Fact]
    public void Random_and_mutated_datagrams_leave_a_room_talking_and_the_door_open()
    {
        using var udp = UdpServer.Start(server, new IPEndPoint(IPAddress.Loopback, 0));
        using var ann = Connect(udp, "ann");
        ann.Send(Message.Encode(Op.CreateRoom, 4, new Dictionary<string, object>()));
        Await(ann, Op.Joined);

        // Replaying a real handshake first makes the rest come from an admitted address, which gets further in.
        var handshake = CaptureHandshake(directory.IssueTicket("mallory"));
        // The insider's address has sent a true handshake, the stranger's has not, and the loop
        // below alternates between them by the parity of i.
        using var insider = new UdpClient(AddressFamily.InterNetwork);
        using var stranger = new UdpClient(AddressFamily.InterNetwork);
        var address = new IPEndPoint(IPAddress.Loopback, udp.Port);
        insider.Send(handshake, address);
        for (var i = 0; i < Rounds; i++)
        {
            // Three kinds of noise: 0 to 1499 random bytes, a damaged handshake, or a damaged
            // message behind one random byte and then either none or three more, so that some land
            // where a transport header would be.
            var datagram = random.Next(3) switch
            {
                0 => RandomBytes(random.Next(1500)),
                1 => Mutate(handshake),
                _ => [(byte)random.Next(256), .. RandomBytes(random.Next(2) * 3),
                    .. Mutate(Samples[random.Next(Samples.Length)])],
            };
            (i % 2 == 0 ? insider : stranger).Send(datagram, address);
            if (i % 200 == 0)
            {
                // A round trip, so that the server reads these datagrams rather than its socket dropping them.
                ann.Send(Message.Encode(Op.Event, Audience.Everyone, 1, SomeValues));
                Await(ann, Op.Event);
            }
        }

        // The room made before the noise must still have its seat open and its member listening.
        using var bob = Connect(udp, "bob");
        bob.Send(Message.Encode(Op.JoinRandom));
        Await(bob, Op.Joined);
        Await(ann, Op.MemberEntered);
    }

    [Fact]
    public void A_taken_port_is_reported_and_a_bad_ticket_is_refused()
    {
        using var udp = UdpServer.Start(server, new IPEndPoint(IPAddress.Loopback, 0));
        // The first server still holds the port, so the second start has to fail at once and not
        // leave a server that hears nothing.
        Assert.Throws<IOException>(() => UdpServer.Start(server, new IPEndPoint(IPAddress.Loopback, udp.Port)));

        // Open does not wait for a welcome, so even a refused ticket yields a link, which is lost
        // a little later.
        using var link = Open(udp.Port, "made up");
        Assert.True(SpinWait.SpinUntil(() => link.IsLost, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_stranger_is_refused_in_one_datagram_since_its_address_may_be_forged()
    {
        using var udp = UdpServer.Start(server, new IPEndPoint(IPAddress.Loopback, 0));
        // A bare socket that never answers, like the owner of a forged address, so any repeated
        // answer would show up here.
        using var victim = new UdpClient(AddressFamily.InterNetwork);
        victim.Client.ReceiveTimeout = 30_000;
        victim.Send(CaptureHandshake("made up"), new IPEndPoint(IPAddress.Loopback, udp.Port));

        IPEndPoint? sender = null;
        victim.Receive(ref sender);
        // Receive has taken the one answer; a full second must now pass with nothing more to read.
        Assert.False(victim.Client.Poll(TimeSpan.FromSeconds(1), SelectMode.SelectRead));
    }

    [Fact]
    public void One_address_holds_its_share_of_connections_and_gets_each_back_as_one_ends()
    {
        using var udp = UdpServer.Start(server, new IPEndPoint(IPAddress.Loopback, 0), maxPeersPerClient: 2);
        using var ann = Connect(udp, "ann");
        using var bob = Connect(udp, "bob");
        var ticket = directory.IssueTicket("cy");
        Assert.False(Hello(IPAddress.Loopback, udp.Port, ticket));
        // Another loopback address counts as another client, so the two connections already held
        // do not stand in its way.
        Assert.True(Hello(IPAddress.Parse("127.0.0.2"), udp.Port, directory.IssueTicket("dee")));

        // The refused hello left its ticket unspent, for when its address holds fewer.
        bob.Dispose();
        // The server may notice Bob's leaving only after a while, so the same ticket is tried
        // until a place comes free.
        Assert.True(SpinWait.SpinUntil(() => Hello(IPAddress.Loopback, udp.Port, ticket), TimeSpan.FromSeconds(30)));
        ann.Send(Message.Encode(Op.Ping, 1.0));
        Await(ann, Op.Ping);
    }

    [Fact]
    public void A_named_proxy_is_held_to_no_share_of_its_own()
    {
        using var udp = UdpServer.Start(
            server, new IPEndPoint(IPAddress.Loopback, 0), maxPeersPerClient: 1, proxies: [IPAddress.Loopback]);
        // Ann already fills a share of one, so the second welcome from the same address shows that
        // the proxy is exempt.
        using var ann = Connect(udp, "ann");
        Assert.True(Hello(IPAddress.Loopback, udp.Port, directory.IssueTicket("bob")));
    }

    /// <summary>Says hello from the given address, and tells whether the server welcomed it or refused it.</summary>
    private static bool Hello(IPAddress from, int port, string ticket)
    {
        var (welcomed, refused) = (false, false);
        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, data, _, _) => welcomed |= data.GetRemainingBytesSpan()[0] == (byte)Op.Welcome;
        events.PeerDisconnectedEvent += (_, _) => refused = true;
        // With unsynced events the callbacks run on the library's own threads without polling,
        // which is why the two flags are read with Volatile below.
        var manager = new NetManager(events) { UnsyncedEvents = true };
        try
        {
            Assert.True(manager.Start(from, IPAddress.IPv6Loopback, 0));
            var hello = Message.Encode(Op.Hello, RealtimeService.Rooms, ticket, "1");
            manager.Connect(new IPEndPoint(IPAddress.Loopback, port), hello);
            // A connection that ends in any way counts as refused; hearing neither answer within
            // 30 seconds fails the test instead of returning false.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref welcomed) || Volatile.Read(ref refused), 30_000));
            return Volatile.Read(ref welcomed);
        }
        finally
        {
            manager.Stop();
        }
    }

    private static ILink Open(int port, string ticket) =>
        new UdpTransport("127.0.0.1", port).Open(Message.Encode(Op.Hello, RealtimeService.Rooms, ticket, "1"));

    /// <summary>
    /// Packets of other kinds are taken off the link and dropped while waiting, so waits on one
    /// link must follow the order in which the packets arrive.
    /// </summary>
    private static void Await(ILink link, Op op) =>
        Assert.True(
            SpinWait.SpinUntil(() => link.TryReceive(out var packet) && packet.Bytes[0] == (byte)op, 30_000), $"No {op} came.");

    /// <summary>
    /// Opens a link to a socket that never replies and keeps the first datagram it sends. The
    /// server never sees this exchange, so the ticket stays unspent and the bytes can be replayed.
    /// </summary>
    private static byte[] CaptureHandshake(string ticket)
    {
        using var decoy = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        decoy.Client.ReceiveTimeout = 30_000;
        using var link = Open(((IPEndPoint)decoy.Client.LocalEndPoint!).Port, ticket);
        IPEndPoint? sender = null;
        return decoy.Receive(ref sender);
    }

    /// <summary>
    /// Returns only once the server has welcomed the player; the caller then owns the link and
    /// disposes of it.
    /// </summary>
    private ILink Connect(UdpServer udp, string player)
    {
        var link = Open(udp.Port, directory.IssueTicket(player));
        Await(link, Op.Welcome);
        return link;
    }

    private byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Works on a copy, since the samples are shared. Overwrites up to two bytes, then one time in
    /// eight cuts the end off, possibly down to nothing, and one time in eight appends 0 to 7
    /// bytes. The sample must hold at least one byte, or there is no index to overwrite.
    /// </summary>
    private byte[] Mutate(byte[] sample)
    {
        byte[] bytes = [.. sample];
        for (var changes = random.Next(3); changes > 0; changes--)
        {
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        }

        return random.Next(8) switch
        {
            0 => bytes[..random.Next(bytes.Length)],
            1 => [.. bytes, .. RandomBytes(random.Next(8))],
            _ => bytes,
        };
    }
}
