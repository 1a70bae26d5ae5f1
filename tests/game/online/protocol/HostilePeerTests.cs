/*
 * Puts a corrupted game into a room with honest ones, lets it send calls, events, spawns or scene
 * changes that no normal game would, and checks that the honest games play on, keep their state or
 * go back to the menu. Corrupt lets the lying game log errors. SendNonsense finds the remote calls
 * of the scene by reflection and fills their parameters from ExtremesOf. In several tests the liar
 * is the master and leaves at the end, so that an honest game inherits whatever it left behind.
 */
using System.Reflection;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Tests;

/// <summary>A member of the room who says what no honest game would. It may cheat, but not break another's game.</summary>
public sealed class HostilePeerTests : OnlineTest
{
    private const int WorldWithEveryProp = 17;
    /// <summary>
    /// Lies far outside the level, whose flags are expected within 3.3 across and 6.1 up or down.
    /// </summary>
    private const float Far = 999_999;
    /// <summary>
    /// GetMethods without flags finds only public methods, and remote calls that are not public
    /// would be missed.
    /// </summary>
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The fixed seed gives each test the same sequence of numbers on every run, which helps to
    /// repeat a failure.
    /// </summary>
    private readonly Random random = new(1);

    [Theory]
    [InlineData(GameMode.Battle, WorldWithEveryProp)]
    [InlineData(GameMode.Battle, 13)]
    [InlineData(GameMode.Coins, 3)]
    [InlineData(GameMode.Flag, 6)]
    [InlineData(GameMode.Conquer, 2)]
    public void No_remote_call_with_extreme_values_breaks_the_others_even_when_they_inherit_the_level(GameMode mode, int world)
    {
        var games = World.MeetInMatch(3, mode, world);
        var liar = Corrupt(games[0]);

        // Up to 24 * 30 = 720 calls, spread over the match by the eight frames after each batch.
        for (var round = 0; round < 24; round++)
        {
            SendNonsense(liar, calls: 30);
            // Walks through six places: round 4 gives (0, 0), and round 5 gives (1, 1) * Far / 2,
            // about 500,000 each way.
            liar.Own.Entity.Position = new Vector2(round % 3 - 1, round % 2) * Far / 2;
            liar.RunFrames(8);
        }

        // The liar was the master, so the level now passes to another game in whatever state the
        // calls have left it.
        liar.Dispose();
        games[1].RunFor(6);

        Assert.All(games.Skip(1), game => Assert.True(game.IsInOnlineMatch));
    }

    [Theory]
    [InlineData(GameMode.Battle, 0)]
    [InlineData(GameMode.Coins, 1)]
    [InlineData(GameMode.Flag, 1)]
    [InlineData(GameMode.Conquer, 1)]
    public void No_remote_call_breaks_a_match_that_is_still_being_built(GameMode mode, int seat)
    {
        var games = World.MeetInLobby(2, mode, WorldWithEveryProp);
        // Seat 0 makes the master lie and seat 1 the other player. With two games, 1 - seat is the
        // honest one.
        var (liar, honest) = (Corrupt(games[seat]), games[1 - seat]);
        games[0].Get<Launcher>().StartGame();

        honest.RunUntil(() =>
        {
            // Sent at every check of the condition, so the calls meet each stage of the building,
            // including objects that have only just appeared.
            SendNonsense(liar, calls: 10);
            return honest.IsInOnlineMatch;
        });
        // Plays past the intro, because harm done during the building might show only once the
        // match is running.
        honest.RunFor(TestGame.IntroSeconds + 3);

        Assert.True(honest.IsInOnlineMatch);
    }

    /// <summary>
    /// One value at a time is absurd: no size, hardly any duration, a huge size, and a huge
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 1e-9f, 1)]
    [InlineData(Far, 2, 1)]
    [InlineData(1, 2, Far)]
    public void A_master_cannot_leave_behind_a_platform_that_makes_no_sense(float scale, float seconds, float reach)
    {
        var games = World.MeetInMatch(3, world: 2);
        var (liar, heir) = (Corrupt(games[0]), games[1]);
        // Taken from the heir before the lies, so that the same platforms can be compared after it
        // has taken over.
        var before = Describe();
        foreach (var view in liar.Scene.FindAll<MovingPlatformer>().Select(platform => platform.View))
        {
            view.Call(
                "UpdateInitialData", Receivers.Others, new Vector2(scale), 1, default(PlatformType), new Vector2(reach),
                Vector2.Zero, seconds, EaseStyle.SineEaseInOut, PlatformMovement.Linear, false);
        }

        liar.RunFrames(5);
        liar.Dispose();
        heir.RunFor(2);

        Assert.Equal(before, Describe());

        List<(Vector2, Vector2, float)> Describe() =>
            heir.Scene.FindAll<MovingPlatformer>().ConvertAll(one => (one.Entity.LocalScale, one.final, one.duration));
    }

    [Fact]
    public void A_flag_cannot_be_carried_out_of_the_level_and_left_there()
    {
        var games = World.MeetInMatch(3, GameMode.Flag);
        var (bird, liar) = (games[0].Get<FlagRules>().flags[0], Corrupt(games[1]));
        liar.Own.Entity.Position = bird.Entity.Position;
        // The flag is first picked up in the regular way and seen so by the master. Only then does
        // its carrier jump out of the level.
        liar.RunUntil(() => bird.playerControlFollowing?.nickname == "Bramble");
        liar.Own.Entity.Position = new Vector2(500, 500);
        liar.RunFor(0.5f);

        liar.Dispose();
        games[0].RunFor(1);

        Assert.True(bird.isFree && Math.Abs(bird.Entity.Position.X) < 3.3f && Math.Abs(bird.Entity.Position.Y) < 6.1f);
    }

    [Fact]
    public void A_member_has_one_character_which_it_can_neither_swap_nor_take_away_nor_rename()
    {
        var games = World.MeetInMatch(3);
        var (honest, liar) = (games[1], Corrupt(games[2]));
        // Held from before the lies, so that the checks below recognise this very object and not a
        // replacement.
        var copy = honest.CopyOf(liar);

        // Three attempts in a row: another player's name, removing the own character, and spawning
        // a second one under the honest player's entity name.
        liar.Own.View.Call("UpdateInitialData", Receivers.Others, Vector2.Zero, 1, 1, "S", "Bramble");
        liar.Room.Despawn(liar.Own.View);
        liar.Room.Spawn(honest.Own.Entity.Name, Vector2.Zero);
        honest.RunFor(1);

        Assert.Equal(3, honest.Scene.FindAll<PlayerControl>().Count);
        // The member's tag must still point to the same entity, so the character was neither
        // removed nor swapped.
        Assert.Equal((true, copy.Entity, "Mossy"), (copy.Exists, copy.OnlinePlayer!.Tag, copy.nickname));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_is_spawned_that_the_match_does_not_call_for(bool inLobby)
    {
        var games = World.MeetInLobby(3);
        var (liar, honest) = (Corrupt(games[0]), games[1]);
        if (!inLobby)
        {
            liar.Get<Launcher>().StartGame();
            // Waits until the honest game has its battle manager, so the spawns arrive while the
            // match is being set up.
            liar.RunUntil(() => honest.Scene.Find<OnlineBattleManager>() is not null);
        }

        liar.Room.SpawnForRoom(ConquerTemplates.Bird.Name, Vector2.Zero);
        // Position 1 belongs to character 2, the honest player's own. The call follows at once, so
        // it reaches a game that should have refused the object it is meant for.
        liar.Room.Spawn(CharacterTemplates.ForPosition(1).Name, Vector2.Zero).Get<NetworkView>()
            .Call("PlayerDiedOnline", Receivers.Others, 0d);
        honest.RunFrames(2);

        // Only spawned birds count, because the scene may hold one that was never spawned through
        // the room.
        Assert.Empty(honest.Scene.FindAll<ConquerBirdControl>().FindAll(bird => bird.View.IsSpawned));
        Assert.DoesNotContain(
            honest.Scene.FindAll<PlayerControl>(), one => one is { characterID: 2, OnlinePlayer.IsLocal: false });
        liar.Dispose();
        // The liar's departure must also pass without trouble in a game that was sent things it
        // did not take.
        honest.RunFor(2);
    }

    /// <summary>
    /// In the lobby, neither a scene that is no level nor a level that was not announced may be
    /// loaded. During a match, not even a level may be loaded again.
    /// </summary>
    [Theory]
    [InlineData("DebugMenu", false)]
    [InlineData("Level 1", false)]
    [InlineData("Loading", true)]
    [InlineData("Level 1", true)]
    public void A_master_takes_the_others_nowhere_but_into_the_match_it_has_announced_and_only_once(string scene, bool inMatch)
    {
        var games = inMatch ? World.MeetInMatch(2) : World.MeetInLobby(2);
        var (liar, honest) = (Corrupt(games[0]), games[1]);
        List<string> visited = [];
        // Subscribed only now, so the list holds just the scenes that follow the lie.
        honest.Scene.Loaded += visited.Add;

        liar.Room.LoadScene(scene);

        AssertSentHome(honest);
        Assert.Equal([SceneNames.Menu], visited);
    }

    [Fact]
    public void A_room_with_more_players_than_a_match_has_places_is_left()
    {
        // The blank scene has no lobby to open a room, so the settings, the connection and the
        // room are made by hand below.
        var liar = Corrupt(World.JoinSignedIn(TestWorld.BlankScene));
        (liar.Room.SyncScenes, liar.Room.GameVersion) = (true, "1");
        liar.Room.Connect();
        // CreateRoom is tried at each check until it succeeds. The room takes eight, so four more
        // players can join the liar and make five, one more than a match has places for.
        liar.RunUntil(() => liar.Room.CreateRoom(8, new() { [RoomKeys.World] = 1, [RoomKeys.Mode] = GameMode.Battle }));
        var games = World.MeetInLobby(4);

        liar.Room.SendEvent(NetworkEvent.LoadLevel, Receivers.Others);
        liar.Room.LoadScene("Level 1");

        games.ForEach(game => AssertSentHome(game));
    }

    [Fact]
    public void A_player_is_shown_under_the_name_of_its_account_whatever_its_game_calls_it()
    {
        var games = World.MeetInLobby(3, GameMode.Coins);
        var (honest, liar) = (games[0], Corrupt(games[2]));
        // Read before the name is changed below, since these are the true names that the podiums
        // must show.
        var names = string.Join(", ", games.ConvertAll(game => game.Account.displayName!).Order(StringComparer.Ordinal));
        var (name, rank) = (liar.Account.displayName!, liar.Account.currentRankSingleName!);
        (liar.Account.displayName, liar.Account.currentRankSingleName) = (honest.Account.displayName, "Legend");
        honest.Get<Launcher>().StartGame();
        honest.RunUntil(() => games.TrueForAll(game => game.IsInOnlineMatch));
        honest.RunFor(TestGame.IntroSeconds);

        // The liar's own window is held to the account's name as well, so it looks at its own
        // character there and at the copy elsewhere.
        Assert.All(games, game => Assert.Equal((name, rank), Describe(game == liar ? game.Own : game.CopyOf(liar))));

        // The liar collects all the coins it needs and wins, so its true name has to stand first.
        liar.PickCoinsOnline(ModePoints.Coins);
        honest.RunUntil(() => games.TrueForAll(game => PodiumNames(game).Count == 3));

        // The winner stands first, and every screen shows each player once.
        Assert.All(games, game => Assert.Equal(
            (name, names), (PodiumNames(game)[0], string.Join(", ", PodiumNames(game).Order(StringComparer.Ordinal)))));

        static (string, string) Describe(PlayerControl character) => (character.nickname, character.rank);

        static List<string> PodiumNames(TestGame game) =>
            game.Labels.FindAll(label => label.Entity.Name == OnlineResultLayout.NickName).ConvertAll(label => label.Text);
    }

    [Fact]
    public void A_burst_of_stomps_ends_the_match_once_and_for_good()
    {
        var games = World.MeetInMatch(3);
        var liar = Corrupt(games[0]);

        for (var stomp = 0; stomp < 20; stomp++)
        {
            // The integer division sends ten stomps at character 2 and then ten at character 3,
            // far more than the three lives of each.
            liar.Room.SendEvent(NetworkEvent.PlayerKilled, Receivers.Others, 1, 2 + stomp / 10, 0);
            // Switches the shared time scale between a huge value and zero while the stomps are
            // coming in.
            liar.Room.SetLocalProperty(RoomKeys.TimeScale, stomp % 2 == 0 ? Far : 0f);
        }

        // The wait is the check: both honest games must get to the button that follows the end of
        // a match.
        games[1].RunUntil(() => games.Skip(1).All(game => game.Shows("Next Button")));
    }

    private static TestGame Corrupt(TestGame game)
    {
        // What its lies do to its own game is its own affair.
        game.Log.ToleratesErrors = true;
        return game;
    }

    /// <summary>Makes some of the calls that the scene's objects take, with extreme values of the right types.</summary>
    private void SendNonsense(TestGame liar, int calls)
    {
        // Collected anew on each call, because objects come and go between batches.
        var views = liar.Scene.Roots.SelectMany(root => root.FindAllInChildren<NetworkView>()).ToList();
        var known =
            from view in views
            from component in view.Entity.Components
            from method in component.GetType().GetMethods(AnyMethod)
            where view.IsSpawned && method.IsDefined(typeof(RemoteCallAttribute))
            select (view, method);
        // Sorting by random numbers shuffles the pairs of view and method, and Take then gives
        // fewer than asked if there are not enough.
        foreach (var (view, method) in known.OrderBy(_ => random.Next()).Take(calls))
        {
            // While the liar has no character yet, the view that is being called stands in for it.
            var own = liar.Room.LocalMember.Tag?.Get<NetworkView>() ?? view;
            // The own id is in twice to make it likelier. With the four fixed numbers an int has
            // eight candidates, so about one in four is the liar's own view.
            int[] ids = [random.Next(1, 12), own.Id, own.Id, views[random.Next(views.Count)].Id];
            // A RoomMember parameter gets no argument here, and the values sent belong to the
            // remaining parameters in their order.
            var types = method.GetParameters().Select(one => one.ParameterType).Where(type => type != typeof(RoomMember));
            view.Call(method.Name, Receivers.Others, [.. types.Select(type => random.GetItems(ExtremesOf(type, ids), 1)[0])]);
        }
    }

    /// <summary>
    /// The values must have exactly the type of the parameter, hence 0f beside 0d. The last arm
    /// takes the type for an enum, and Enum.GetValues throws for anything else, so a remote call
    /// with a new kind of parameter needs an arm of its own.
    /// </summary>
    private static object[] ExtremesOf(Type type, int[] ids) => type switch
    {
        _ when type == typeof(int) => [int.MinValue, -1, 0, int.MaxValue, .. ids.Cast<object>()],
        _ when type == typeof(float) => [-Far, 0f, 1e-30f, 1f, Far],
        _ when type == typeof(double) => [double.MinValue, 0d, double.MaxValue],
        _ when type == typeof(bool) => [true, false],
        _ when type == typeof(string) => ["", "../../x", new string('W', 500)],
        _ when type == typeof(Vector2) => [Vector2.Zero, Vector2.One, new Vector2(-Far), new Vector2(Far, 1e-30f)],
        _ => [.. Enum.GetValues(type).Cast<object>()],
    };
}
