/*
 * Plays small rooms in a RealtimeWorld and checks what members hold after calls, spawns, states
 * and despawns sent by one of them. A test seats players, acts through one, lets world.Run carry
 * the traffic, and then reads the puppets in the other rooms. Seating order counts: the first one
 * in is the master with member number 1. What is asserted before a Run is what happened locally,
 * within the call itself.
 */
using PimHoblins.Engine;
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>Objects shared by a room: their calls, their states and their movement.</summary>
public sealed class NetworkViewTests : IDisposable
{
    private readonly RealtimeWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(Receivers.All, "bob", "ann bob cy")]
    [InlineData(Receivers.Others, "", "ann cy")]
    [InlineData(Receivers.Master, "", "ann")]
    [InlineData(Receivers.AllThroughServer, "", "ann bob cy")]
    [InlineData(Receivers.AllAndLatecomers, "bob", "ann bob cy late")]
    [InlineData(Receivers.OthersAndLatecomers, "", "ann cy late")]
    public void A_call_runs_once_on_each_of_its_receivers(Receivers receivers, string atOnce, string inTheEnd)
    {
        List<RealtimeWorld.Player> players = [world.Seat("ann"), world.Seat("bob"), world.Seat("cy")];
        // No Run comes between the call and the first check, so atOnce holds only what the caller
        // ran itself. AllThroughServer leaves it empty, since even bob's own run waits for the
        // server.
        players[1].Spawn().View.Call("Say", receivers, "hello");
        Assert.Equal(atOnce, WhoRanIt());

        world.Run();
        // This seat is taken after the call was delivered, so "late" shows up only if the call was
        // kept for latecomers.
        players.Add(world.Seat("late"));
        Assert.Equal(inTheEnd, WhoRanIt());
        // The late joiner has the puppet in every case, so a missing "late" means a call not
        // replayed, not a missing object.
        Assert.Equal("bob", players[^1].Puppets[0].Maker);

        // Players are walked in seating order, not in order of arrival. A call with another sender
        // or text comes out as itself and fails the comparison.
        string WhoRanIt() => string.Join(' ',
            from player in players
            from call in player.Puppets.SelectMany(puppet => puppet.Calls)
            select call == "bob: hello" ? player.Room.LocalMember.UserId : call);
    }

    [Fact]
    public void Only_marked_methods_run_with_fitting_values_from_those_allowed_to_call_them()
    {
        var (ann, bob, cy) = (world.Seat("ann"), world.Seat("bob"), world.Seat("cy"));
        var view = bob.Spawn().View;
        world.Run();
        // Six calls go out and two get through: ann's as master and bob's as owner.
        foreach (var caller in new[] { ann, bob, cy })
        {
            caller.Puppets[0].View.Call("OwnerOnly", Receivers.AllThroughServer);
            caller.Puppets[0].View.Call("MasterOnly", Receivers.AllThroughServer);
        }

        world.Run();
        // This call and the next three must leave no trace on cy: an unmarked method, a number for
        // a text, one argument too many, and 99, which is no DayOfWeek.
        view.Call(nameof(Puppet.Unmarked), Receivers.Others);
        view.Call("Say", Receivers.Others, 5);
        view.Call("Say", Receivers.Others, "one", "too many");
        view.Call("Dress", Receivers.Others, 99, Color.White, new[] { Vector2.One });
        view.Call("Dress", Receivers.Others, DayOfWeek.Monday, new Color(0, 0.5f, 0), new[] { Vector2.One });
        // NaN is refused at the caller, with an exception, before anything is sent.
        Assert.Throws<ArgumentException>(() => view.Call("Say", Receivers.Others, float.NaN));
        world.Run();

        Assert.Equal(["master ann", "owner bob", "Monday 0.5 <1, 1>"], cy.Puppets[0].Calls);
    }

    [Fact]
    public void A_peer_can_name_only_registered_templates_and_scenes()
    {
        var mallory = new RawClient(world.Server, world.Directory.IssueTicket("mallory"));
        // Creating the room makes mallory member 1, which is the number that the view ids below
        // are made with.
        mallory.Say(Op.CreateRoom, 4, new Dictionary<string, object>());
        var ann = world.Seat("ann");
        // The registered template comes after the refused names, so the single puppet also shows
        // that a refusal does not stop later messages.
        mallory.Say(Op.LoadScene, "Nowhere")
            .Say(Op.Spawn, ViewIds.Make(1, 1), "../Private", Vector2.Zero, 0f, false)
            .Say(Op.Spawn, ViewIds.Make(1, 2), "Private", Vector2.Zero, 0f, false)
            .Say(Op.Spawn, ViewIds.Make(1, 3), "Puppet", Vector2.Zero, 0f, false)
            .SendState(ViewIds.Make(1, 3));
        world.Run();

        Assert.Single(ann.Puppets);
        Assert.Contains(world.Log.Lines, line => line.StartsWith("Dropped a state"));
    }

    [Fact]
    public void Only_the_owner_despawns_and_a_senseless_state_changes_nothing()
    {
        var (ann, bob) = (world.Seat("ann"), world.Seat("bob"));
        var puppet = bob.Spawn();
        puppet.Mood = float.NaN;
        world.Run();
        // ann is the master here but not the owner, so the puppet must outlast this.
        ann.Room.Despawn(ann.Puppets[0].View);
        world.Run();
        Assert.Equal(0, Assert.Single(ann.Puppets).Mood);

        bob.Room.Despawn(puppet.View);
        world.Run();
        Assert.Empty(ann.Puppets);
        Assert.Empty(world.Seat("late").Puppets);
    }

    [Theory]
    [InlineData(40, 0, 1.3f)]
    [InlineData(150, 10, 3f)]
    public void A_copy_follows_smoothly_a_moment_behind(int pingMs, int lossPercent, float worstStride)
    {
        // How far the original moves in each frame. Dividing by it turns the copy's movement into
        // multiples of the original's.
        const float stride = 0.05f;
        var (ann, bob) = (world.Seat("ann", pingMs, lossPercent), world.Seat("bob", pingMs, lossPercent));
        var original = ann.Spawn().Entity;
        // Two seconds of movement first, so that the path recorded below starts with the copy
        // already following.
        world.Run(seconds: 2, () => original.Position += Vector2.UnitX * stride);
        var copy = bob.Puppets[0].Entity;

        var path = new List<float>();
        world.Run(seconds: 10, () =>
        {
            path.Add(copy.Position.X);
            original.Position += Vector2.UnitX * stride;
        });

        // Neighbouring positions are paired. A ratio of 1 is the original's own pace, below 0
        // would be a step back, and worstStride caps the catching up.
        Assert.All(path.Zip(path[1..], (from, to) => (to - from) / stride), strides => Assert.InRange(strides, 0, worstStride));
        // Distance over stride gives frames behind, and the frame time turns them into
        // milliseconds: 0.5 behind is 10 frames, or about 167 ms if a frame lasts 1/60 s.
        var msBehind = (original.Position.X - copy.Position.X) / stride * Clock.RealDeltaTime * 1000;
        Assert.InRange(msBehind, pingMs, pingMs + 140);
    }

    [Fact]
    public void A_teleport_is_a_jump_and_a_handler_gets_the_positions_in_place_of_the_entity()
    {
        var (ann, bob) = (world.Seat("ann"), world.Seat("bob"));
        var original = ann.Spawn().Entity;
        world.Run();
        // A set drops repeated reports, so exactly two values mean that no position between start
        // and target was passed on.
        var seen = new HashSet<Vector2>();
        bob.Puppets[0].Entity.Get<PositionInterpolator>().PositionHandler = position => seen.Add(position);

        original.Position = Vector2.One;
        original.Get<PositionInterpolator>().Teleport();
        world.Run();

        Assert.Equal([Vector2.Zero, Vector2.One], seen);
        Assert.Equal(Vector2.Zero, bob.Puppets[0].Entity.Position);
    }
}
