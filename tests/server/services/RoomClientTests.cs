/*
 * Plays whole sessions of room clients in a RealtimeWorld: joining, properties, events, a change
 * of master, leaving, tickets and time. Seat gives a player who is already in the room, while
 * SignIn gives one who still has to connect, so the ticket tests can add their own RealtimeAccess
 * first. Tests act through Room, let world.Run pass time, and compare the client's state or the
 * reports from Hear. Hear empties what it returns, so each call tells only what came since the
 * last one.
 */
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>Meeting in a room, talking, and parting.</summary>
public sealed class RoomClientTests : IDisposable
{
    private readonly RealtimeWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_late_joiner_sees_the_members_in_order_with_their_properties_and_the_rooms()
    {
        var ann = world.Seat("ann");
        // Set before bob is there, so he must get it with the join. His own "ping" below reaches
        // ann as a change instead.
        ann.Room.SetLocalProperty("ready", true);
        var bob = world.Seat("bob");
        bob.Room.SetLocalProperty("ping", 12);
        world.Run();

        Assert.Equal([(1, "ann", true), (2, "bob", false)], bob.Room.Members.Select(m => (m.Number, m.UserId, m.IsMaster)));
        // The fallback differs from the expected day, so a property that never arrived would show
        // as Monday.
        Assert.Equal(DayOfWeek.Friday, bob.Room.Properties.Get("day", DayOfWeek.Monday));
        Assert.True(bob.Room.Master!.Properties.Get("ready", false));
        Assert.Equal(12, ann.Room.FindMember(2)!.Properties.Get("ping", 0));
        // A value of another type is reported as absent, not converted.
        Assert.False(ann.Room.FindMember(2)!.Properties.TryGet("ping", out bool _));
        Assert.Equal(["bob entered"], ann.Hear());
    }

    [Fact]
    public void Events_reach_their_receivers_in_order_over_a_lossy_network()
    {
        var (ann, bob, cy) = (world.Seat("ann", 80, lossPercent: 30), world.Seat("bob", 80, lossPercent: 30), world.Seat("cy"));
        for (var i = 0; i < 50; i++)
        {
            ann.Room.SendEvent(DayOfWeek.Monday, Receivers.Others, i, Vector2.One);
        }

        ann.Room.SendEvent(DayOfWeek.Tuesday, Receivers.All);
        // Members are in order of joining, so index 2 is cy, the only one to get this event.
        ann.Room.SendEvent(DayOfWeek.Sunday, ann.Room.Members[2]);
        world.Run(seconds: 3);

        // An event whose values cannot be read counts as -1, which breaks the sequence just as a
        // lost or swapped one does.
        Assert.Equal(Enumerable.Range(0, 50),
            bob.Events[..50].Select(e => e.TryRead(out int number, out Vector2 _) ? number : -1));
        // ann hears only her own Tuesday event, bob the 50 numbers and Tuesday, and cy Sunday as
        // well: 1, 51 and 52.
        Assert.Equal((1, 51, 52), (ann.Events.Count, bob.Events.Count, cy.Events.Count));
        Assert.True(cy.Events[^1] is { Sender.UserId: "ann" } last && last.Is(DayOfWeek.Sunday));
        Assert.False(bob.Events[0].TryRead(out string _));
    }

    [Fact]
    public void When_the_master_is_cut_off_the_next_takes_over_its_room_objects_but_not_its_own()
    {
        var (ann, bob, cy) = (world.Seat("ann"), world.Seat("bob"), world.Seat("cy"));
        ann.Spawn();
        var roomsOwn = ann.Spawn(forRoom: true).View.Id;
        world.Run();
        // Throws away the reports of the others entering, so that the check below sees only the
        // cut.
        ann.Hear();
        Assert.DoesNotContain(bob.Puppets, puppet => puppet.View.IsOwnedHere);

        // Cuts the connection without a goodbye, so the others learn of it only while the world
        // runs.
        ann.Network.Cut();
        world.Run();
        Assert.Equal(["left", "disconnected ConnectionLost"], ann.Hear());
        // The new master is named before the departure, and the count of 2 still includes ann's
        // own puppet, which is gone by the end of the run.
        Assert.Equal(["bob is master", "ann left, 2 puppets"], cy.Hear());
        Assert.Equal(roomsOwn, Assert.Single(bob.Puppets).View.Id);

        // Ownership is proved by use: a state set by bob must now reach cy's copy.
        bob.Puppets[0].Mood = 7;
        world.Run();
        Assert.Equal(7, Assert.Single(cy.Puppets).Mood);
    }

    [Fact]
    public void Leaving_is_reported_after_the_call_and_the_client_can_join_again()
    {
        var (ann, bob) = (world.Seat("ann"), world.Seat("bob"));
        bob.Room.LeaveRoom();
        // The report must not come from within LeaveRoom, where it would surprise a caller halfway
        // through its own work.
        Assert.Empty(bob.Hear());
        Assert.True(bob.Room.JoinAnyRoom());
        // A second join is turned down while the first is under way.
        Assert.False(bob.Room.JoinAnyRoom());
        world.Run();
        // bob comes back as 3, for the number 2 that he gave up is not handed out again.
        Assert.Equal([1, 3], bob.Room.Members.Select(member => member.Number));

        bob.Room.Disconnect();
        // The second call adds no second "disconnected". The two "left" reports belong to
        // LeaveRoom and to the first Disconnect.
        bob.Room.Disconnect();
        world.Run();
        Assert.Equal(["left", "left", "disconnected ByClient"], bob.Hear());
        Assert.Single(ann.Room.Members);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_ticket_connecting_fails_within_ten_seconds(bool backendAnswers)
    {
        var ann = world.SignIn("ann");
        // Either answers at once with no ticket or, as the null callback is skipped, never
        // answers. Both must end in the same single report.
        ann.Host.Add(new RealtimeAccess(ann.Network, answer => (backendAnswers ? answer : null)?.Invoke(null)));
        ann.Room.Connect();
        Assert.False(ann.Room.JoinAnyRoom());
        world.Run(seconds: 10);

        Assert.Equal(["disconnected CouldNotConnect"], ann.Hear());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_ticket_that_the_server_holds_back_is_waited_for_past_the_ten_seconds(bool isToldToWait, bool connects)
    {
        var ann = world.SignIn("ann");
        Action<string?>? owed = null;
        // Keeps the callback so that the test can answer after 20 seconds, long past the usual
        // limit.
        ann.Host.Add(new RealtimeAccess(ann.Network, answer => owed = answer, () => isToldToWait));
        ann.Room.Connect();
        world.Run(seconds: 20);
        // If the client was not told to wait, it has given up by now, and this late ticket must
        // neither connect it nor cause a second report.
        owed!(world.Directory.IssueTicket("ann"));
        world.Run(seconds: 2);

        Assert.Equal(connects, ann.Room.IsConnected);
        Assert.Equal(connects ? [] : ["disconnected CouldNotConnect"], ann.Hear());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(5, false)]
    public void A_refused_handshake_is_begun_again_with_a_fresh_ticket_twice_at_most(int spentTickets, bool connects)
    {
        var ann = world.SignIn("ann");
        var asked = 0;
        // The first spentTickets answers are refused by the server and later ones are good. Post
        // delivers each answer after the request has returned.
        ann.Host.Add(new RealtimeAccess(ann.Network, answer => ann.Host.Post(
            () => answer(++asked <= spentTickets ? "spent" : world.Directory.IssueTicket("ann")))));
        ann.Room.Connect();
        world.Run(seconds: 10);

        // One request more than the spent tickets, but three at most: 1 gives 2, 2 gives 3, and 5
        // gives 3 and a failure.
        Assert.Equal((connects, Math.Min(spentTickets + 1, 3)), (ann.Room.IsConnected, asked));
        Assert.Equal(connects ? [] : ["disconnected CouldNotConnect"], ann.Hear());
    }

    [Fact]
    public void What_the_master_sends_after_loading_a_scene_lands_in_that_scene()
    {
        var (ann, bob) = (world.Seat("ann", pingMs: 0), world.Seat("bob", pingMs: 0));
        ann.Room.LoadScene("Level");
        // Only ann ticks between the load and the spawn, so bob has to handle both, in that order,
        // in the run below.
        ann.Tick();
        ann.Spawn(forRoom: true);
        world.Run();

        Assert.Equal("Level", bob.Host.Scene.Name);
        Assert.Single(bob.Puppets);
    }

    [Fact]
    public void Ping_is_the_round_trip_and_members_agree_on_the_time()
    {
        var (ann, bob) = (world.Seat("ann", pingMs: 30), world.Seat("bob", pingMs: 200, lossPercent: 10));
        Assert.Equal((30, 200), (ann.Room.Ping, bob.Room.Ping));
        // The stamps must agree although the two pings are 170 ms apart.
        Assert.InRange(ann.Room.ServerStamp - bob.Room.ServerStamp, -17, 17);

        ann.Room.SimulatedLagMs = 50;
        world.Run(seconds: 3);
        // The simulated lag counts in both directions: 30 + 2 * 50 = 130, with up to 17 ms on top.
        Assert.InRange(ann.Room.Ping, 130, 147);
    }
}
