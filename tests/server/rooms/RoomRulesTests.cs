/*
 * Checks the server's room rules with clients that send whatever they like. Connect admits a
 * player and discards the greeting, RoomOfTwo seats Ann as master and Bob as second member, and
 * each test then compares the operations the clients hear. No network or waiting is involved: a
 * message is handled within Say, so the order of the calls is the order of events. What a room
 * keeps is measured by letting a late joiner in and looking at what is replayed.
 */
using Microsoft.Extensions.Logging.Abstractions;
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

/// <summary>What the server lets a client get away with.</summary>
public sealed class RoomRulesTests
{
    private static readonly Dictionary<string, object> NoProperties = [];
    private static readonly object[] NoValues = [];

    private readonly FakeDirectory directory = new();
    private readonly RealtimeServer server;

    public RoomRulesTests() => server = new RealtimeServer(directory, TimeProvider.System, NullLogger.Instance);

    [Fact]
    public void A_ticket_admits_once()
    {
        var ticket = directory.IssueTicket("ann");

        Assert.Null(new RawClient(server, "made up").Server);
        Assert.NotNull(new RawClient(server, ticket).Server);
        Assert.Null(new RawClient(server, ticket).Server);
    }

    [Fact]
    public void A_random_join_passes_over_rooms_that_are_full_closed_empty_or_of_another_version()
    {
        // Each room fails for one reason only: its creator fills the single seat, it was closed,
        // its only member left, or its version differs.
        Connect("full").Say(Op.CreateRoom, 1, NoProperties);
        Connect("closed").Say(Op.CreateRoom, 4, NoProperties).Say(Op.CloseRoom);
        Connect("empty").Say(Op.CreateRoom, 4, NoProperties).Server!.Close();
        Connect("newer", version: "2").Say(Op.CreateRoom, 4, NoProperties);

        Assert.Equal([Op.JoinRandomFailed], Connect("ann").Say(Op.JoinRandom).HearOps());
        // Shows that the fourth room was joinable all along, for a client of its own version.
        Assert.Equal([Op.Joined], Connect("bob", version: "2").Say(Op.JoinRandom).HearOps());
    }

    [Fact]
    public void Two_who_find_no_room_at_the_same_moment_end_up_together()
    {
        // Both joins fail before either room exists. Ann's list then ends with a member entering,
        // so Bob's request to create a room put him into hers.
        RawClient[] both = [Connect("ann").Say(Op.JoinRandom), Connect("bob").Say(Op.JoinRandom)];
        Array.ForEach(both, client => client.Say(Op.CreateRoom, 4, NoProperties));

        Assert.Equal([Op.JoinRandomFailed, Op.Joined, Op.MemberEntered], both[0].HearOps());
    }

    [Fact]
    public void A_member_cannot_act_as_the_master_or_as_another_objects_owner()
    {
        var (master, other) = RoomOfTwo();
        int mastersOwn = ViewIds.Make(1, 1), roomsOwn = ViewIds.Make(1, 2);
        master.Say(Op.Spawn, mastersOwn, "Thing", Vector2.Zero, 0f, false)
            .Say(Op.Spawn, roomsOwn, "Thing", Vector2.Zero, 0f, true);

        // Bob is member 2 and not the master. He tries the master's commands, despawning what is
        // not his, spawning for the room, and spawning under an id made from Ann's number.
        other.Say(Op.CloseRoom).Say(Op.LoadScene, "Level 1").Say(Op.Despawn, mastersOwn).Say(Op.Despawn, roomsOwn)
            .Say(Op.Spawn, ViewIds.Make(2, 1), "Thing", Vector2.Zero, 0f, true)
            .Say(Op.Spawn, ViewIds.Make(1, 3), "Thing", Vector2.Zero, 0f, false)
            .Say(Op.SetProperty, 1, "ping", 999);
        other.SendState(mastersOwn);
        other.SendState(roomsOwn);

        Assert.Empty(master.Hear());
        Assert.Empty(directory.Matches);
        // The late joiner proves three things at once: the room is still open, both objects still
        // exist, and none of Bob's spawns was kept.
        var late = Connect("cy").Say(Op.JoinRandom);
        Assert.Equal([Op.Joined, Op.Spawn, Op.Spawn], late.HearOps());

        // With Ann gone Bob is master, so his state for the room's object is now relayed. Ann's
        // own object went with her, which is why two packets sent give a single State.
        master.Server!.Close();
        other.SendState(mastersOwn);
        other.SendState(roomsOwn);
        Assert.Equal([Op.MemberLeft, Op.State], late.HearOps());
    }

    [Fact]
    public void A_room_counts_as_one_match_and_only_with_company()
    {
        // Version 2 keeps this room out of reach of the two who are seated next; in the same
        // version Ann could be put in here.
        Connect("alone", version: "2").Say(Op.CreateRoom, 4, NoProperties).Say(Op.LoadScene, "Level 1");
        var (master, _) = RoomOfTwo();
        master.Say(Op.LoadScene, "Level 1").Say(Op.LoadScene, "Level 2");

        // Two levels were loaded in the room of two, yet one match is recorded, and none for the
        // player alone.
        Assert.Equal(["ann", "bob"], Assert.Single(directory.Matches));
    }

    [Fact]
    public void What_one_member_makes_the_room_keep_is_bounded_and_costs_the_others_nothing()
    {
        var (master, hoarder) = RoomOfTwo();
        for (var serial = 1; serial <= 1000; serial++)
        {
            hoarder.Say(Op.Spawn, ViewIds.Make(2, serial), "Thing", Vector2.Zero, 0f, false);
        }

        string ballast = new('x', 900);
        for (var i = 0; i < 1000; i++)
        {
            hoarder.Say(Op.Call, Audience.Others, true, 1, ballast, NoValues).Say(Op.SetProperty, $"key {i}", ballast);
        }

        // Comes after the flood, so it shows that the hoarder's excess did not use up the master's
        // room to spawn.
        master.Say(Op.Spawn, ViewIds.Make(1, 1), "Thing", Vector2.Zero, 0f, true);

        var replay = Connect("cy").Say(Op.JoinRandom).Hear();
        // At least three: the join, something of the hoarder's and the master's spawn. At most
        // 200, though thousands of messages were offered.
        Assert.InRange(replay.Length, 3, 200);
        // Encodes the join again to measure it. Within 2048 bytes no more than two of the
        // 900-character properties fit, since three would take 2700.
        Assert.InRange(Message.Encode(Op.Joined, replay[0].Values).Length, 0, 2048);
        Assert.Equal(Op.Spawn, replay[^1].Op);
    }

    [Fact]
    public void Coming_and_going_does_not_pile_up_what_the_room_keeps()
    {
        Connect("ann").Say(Op.CreateRoom, 4, NoProperties);
        var hoarder = Connect("eve");
        for (var visit = 0; visit < 50; visit++)
        {
            // Each visit leaves one call for the room to keep; after 50 visits the newcomer must
            // hear only the join, so those calls left with their sender.
            hoarder.Say(Op.JoinRandom).Say(Op.Call, Audience.Others, true, 1, "Ballast", NoValues).Say(Op.LeaveRoom);
        }

        Assert.Equal([Op.Joined], Connect("cy").Say(Op.JoinRandom).HearOps());
    }

    [Fact]
    public void A_long_match_never_runs_out_of_spawns()
    {
        const int Coins = 10_000;
        var (master, other) = RoomOfTwo();
        master.Say(Op.CloseRoom);
        for (var serial = 1; serial <= Coins; serial++)
        {
            var coin = ViewIds.Make(1, serial);
            // Each coin is removed before the next appears, so only one exists at a time, while
            // the serials climb to 10,000 without reuse.
            master.Say(Op.Spawn, coin, "Coin", Vector2.Zero, 0f, true).Say(Op.Despawn, coin);
        }

        Assert.Equal(Coins, other.HearOps().Count(op => op == Op.Spawn));
    }

    /// <summary>
    /// Each row is the body of an Event message in hex, with spaces for reading only. The opcode
    /// put in front is a valid one, so it is the values that get the message refused: "91 C0"
    /// becomes the opcode, 0x91 and 0xC0.
    /// </summary>
    [Theory]
    [InlineData("91 CA7FC00000")] // not a number
    [InlineData("91 CB7FF0000000000000")] // infinity
    [InlineData("91 C70002 CA7F800000 CA00000000")] // infinity in a vector
    [InlineData("91 CA7F7FFFFF")] // finite, but its square is not
    [InlineData("91 C0")] // nil
    [InlineData("91 C401FF")] // binary
    [InlineData("91 CF FFFFFFFFFFFFFFFF")] // beyond 32 bits
    [InlineData("91 81 01 01")] // a map whose key is not a text
    [InlineData("DD 7FFFFFFF")] // an array that claims two billion items
    [InlineData("91 91 91 91 91 91 91 91 90")] // nested too deep
    [InlineData("90 00")] // something after the end
    public void Values_outside_the_closed_set_are_refused(string hex) =>
        Assert.False(Message.TryDecode([(byte)Op.Event, .. Convert.FromHexString(hex.Replace(" ", ""))], out _));

    /// <summary>
    /// Drops what the server sent on admission, so that later lists begin with the answers to the
    /// test's own messages.
    /// </summary>
    private RawClient Connect(string player, string version = "1")
    {
        var client = new RawClient(server, directory.IssueTicket(player), version: version);
        client.Hear();
        return client;
    }

    /// <summary>
    /// Ann creates the room and so is member 1, Bob is member 2, and the view ids in the tests
    /// build on those numbers. Bob finds her by a random join, so no other open room of version 1
    /// may exist yet.
    /// </summary>
    private (RawClient Master, RawClient Other) RoomOfTwo()
    {
        var master = Connect("ann").Say(Op.CreateRoom, 4, NoProperties);
        var other = Connect("bob").Say(Op.JoinRandom);
        master.Hear();
        other.Hear();
        return (master, other);
    }
}
