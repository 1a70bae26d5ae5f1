/*
 * Plays single level props on three clients joined to one room and checks that what is done to a
 * prop on one client shows on the others. The constructor seats the room's creator and two
 * joiners, empties their scenes and gives each a UniqueIds. A test then spawns its props from the
 * master with HandOver, sets movers going with StartMoving, and runs one client's clock; the
 * others are read without being run themselves. Once the master has been disposed, the guest's
 * clock is run instead.
 */
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Services;

namespace PimHoblins.Tests;

/// <summary>Three members of a room, with single props of the real levels as the room's objects.</summary>
public sealed class OnlinePropTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestGame master;
    private readonly TestGame guest;
    private readonly TestGame third;

    public OnlinePropTests()
    {
        master = world.Seated(room => room.CreateRoom(maxPlayers: 4));
        guest = world.Seated(room => room.JoinAnyRoom());
        third = world.Seated(room => room.JoinAnyRoom());
        foreach (var game in world.Games)
        {
            // The roots are copied to a list first, because destroying them while walking the live
            // sequence could disturb the walk.
            game.Scene.Roots.Where(root => !root.Persistent).ToList().ForEach(root => root.Destroy());
            game.GameManager.levelData.isOnline = true;
            game.Host.Clock.TimeScale = Player.Utilities.TimeScale;
            game.Scene.Create("Unique Ids").Add<UniqueIds>();
        }
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_master_drives_a_platform_for_all_and_halts_it_for_a_guest()
    {
        HandOver<MovingPlatformer>("Moving Platform 1 of Level 2", (copy, original) => copy.FillOnlineData(original));
        StartMoving();
        master.RunFor(1);
        var (driven, mirrored) = (master.Get<MovingPlatformer>(), guest.Get<MovingPlatformer>());
        Assert.Same(mirrored.Entity, UniqueIds.instance.GetSceneComponent(1));

        // The halt is asked of the guest's copy, so isRunning turning false on the master shows
        // that the request crossed the room. The platform must still stand after 0.3 s and be
        // going again by 0.45 s.
        mirrored.StopBy(0.01f);
        master.RunFor(0.3f);
        Assert.False(driven.isRunning);
        Assert.True(driven.Entity.Position.X > driven.initialPosition.X + 0.5f);
        Assert.Equal(driven.Entity.Position.X, mirrored.Entity.Position.X, 0.01f);
        master.RunFor(0.15f);
        Assert.True(driven.isRunning);
    }

    [Fact]
    public void A_wheel_keeps_turning_when_the_master_leaves()
    {
        HandOver<MovingPlatformer>("Wheel 1 of Level 6", (copy, original) =>
        {
            // The wheel's entity carries two components with online data, so both have to be
            // filled.
            copy.FillOnlineData(original);
            copy.Entity.Get<CircularMovingPlatformer>().FillOnlineData(original.Entity.Get<CircularMovingPlatformer>());
        });
        StartMoving();
        master.RunFor(1);
        master.Dispose();
        guest.RunUntil(() => RoomClient.Of(guest.Host).IsMaster);

        guest.RunFor(2);
        var angle = guest.Get<MovingPlatformer>().circularChild!.Rotation;
        Assert.InRange(angle, -110, -80);
        // ShortestTurn compares the two angles as directions, so a pair on either side of a full
        // turn still counts as close.
        Assert.Equal(0, Geometry.ShortestTurn(angle, third.Get<MovingPlatformer>().circularChild!.Rotation), 6f);
    }

    [Fact]
    public void Stomps_from_everyone_add_up_and_the_box_uncovers_its_pad_everywhere()
    {
        HandOver<AceleratorController>("Boost Pad 2 of Level 13", (copy, pad) => copy.FillOnlineData(pad.uniqueID, Vector2.One));
        HandOver<BreakablePlatform>("Box 1 of Level 13", (copy, original) => copy.FillOnlineData(original));
        // Stomps are dealt out in turn, six by the first client and five by each other one, yet
        // each client must count the sum: after stomp 4, made by the second client, all three read
        // 5. The sixteenth breaks the box.
        for (var stomp = 0; stomp < 16; stomp++)
        {
            Assert.All(world.Games, game => Assert.Null(game.Find<AceleratorController>()));
            world.Games[stomp % 3].Get<BreakablePlatform>().Stomped();
            master.RunFor(0.2f);
            Assert.All(world.Games, game => Assert.Equal(stomp + 1, game.Get<BreakablePlatform>().stompCount));
        }

        Assert.All(world.Games, game => Assert.NotNull(game.Find<AceleratorController>()));
        Assert.All(world.Games, game => Assert.False(game.Get<BreakablePlatform>().Entity.Get<BoxCollider>().Enabled));
    }

    [Fact]
    public void A_late_word_of_a_used_pad_shortens_only_its_glow()
    {
        HandOver<AceleratorController>("Boost Pad 1 of Level 4", (copy, pad) => copy.FillOnlineData(pad.uniqueID, Vector2.One));
        var used = master.Get<AceleratorController>();
        // Backdates the use by 500 on the server's stamp, to play a message that arrives late. It
        // goes to the others only, so the pad to watch is the guest's.
        used.View.Call("AceleratedOnline", Receivers.Others, used.Room.ServerStamp - 500, 1);

        var pad = guest.Get<AceleratorController>();
        Assert.NotNull(pad.Entity.FindChild("Mount/Post"));
        guest.RunFor(0.3f);
        Assert.False(pad.Entity.Get<BoxCollider>().Enabled);
        guest.RunFor(2.3f);
        Assert.False(pad.isActive);
        guest.RunFor(0.2f);
        Assert.True(pad.isActive);
    }

    [Fact]
    public void A_new_master_restarts_a_pair_for_everyone_without_a_second_cycle()
    {
        foreach (var id in new[] { 1, 2 })
        {
            HandOver<ShowHidePlatform>($"Show Hide {id} of Level 5", (copy, original) =>
            {
                // The original is instantiated without its partner, so a bare component supplies
                // the partner's id: 2 for 1, and 1 for 2.
                original.nextHiddenPlatform = new ShowHidePlatform { uniqueID = 3 - id };
                copy.FillOnlineData(original);
            });
        }

        RoomClient.Of(master.Host).SendEvent(NetworkEvent.StartGame, Receivers.All);
        master.RunFor(8);
        AssertSolid(2);

        master.Dispose();
        guest.RunUntil(() => RoomClient.Of(guest.Host).IsMaster);
        // A round lasts 0.5 + 5.2 + 0.35 = 6.05 s, just over one six-second swap. Looking early
        // and late in each round would catch a second cycle swapping in between.
        foreach (var solid in new[] { 1, 2, 1 })
        {
            guest.RunFor(0.5f);
            AssertSolid(solid);
            guest.RunFor(5.2f);
            AssertSolid(solid);
            guest.RunFor(0.35f);
        }

        void AssertSolid(int id) => Assert.All(world.Games, game => Assert.Equal(
            id, game.Scene.FindAll<ShowHidePlatform>().Single(platform => platform.Entity.Get<BoxCollider>().Enabled).uniqueID));
    }

    /// <summary>
    /// Builds the prop locally from its template, spawns the room's copy under the same name and
    /// pose, and lets fill carry the data over before the original is destroyed. The last 0.3 s
    /// give the other clients time to receive the copy.
    /// </summary>
    private void HandOver<T>(string name, Action<T, T> fill) where T : class
    {
        var original = master.Scene.Instantiate(TestWorld.Assets.Load<Template>(RoomClient.TemplateFolder + name));
        var copy = RoomClient.Of(master.Host).SpawnForRoom(original.Name, original.Position, original.Rotation);
        fill(copy.FindInChildren<T>()!, original.FindInChildren<T>()!);
        original.Destroy();
        master.RunFor(0.3f);
    }

    private void StartMoving()
    {
        foreach (var game in world.Games)
        {
            game.Get<MovingPlatformer>().SetupMoving();
        }
    }
}
