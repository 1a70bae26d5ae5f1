/*
 * Tests the stretch between the master's StartGame and the moment when IsInOnlineMatch holds for
 * everyone. The games load the level, report the phases SceneLoaded and StartGame, and wait for
 * one another. Anyone who leaves or never gets ready sends the rest to the menu with an alert. The
 * tests slow down, remove or falsify one member during this time, or compare what each game has
 * built once it is over.
 */
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class StartBarrierTests : OnlineTest
{
    /// <summary>Rooms draw their world from 1 on.</summary>
    public static TheoryData<int> Worlds => [.. LevelScene.Worlds(TestWorld.Assets, isLandscape: false).Where(world => world > 0)];

    [Fact]
    public void Everyone_builds_the_same_match_keeps_their_own_colour_and_distrusts_the_others_ids()
    {
        var games = World.MeetInLobby(3);
        // Two players want the same colour, and the third has a colour out of range. The second
        // also has a costume below zero.
        int[] colors = [2, 2, 500], costumes = [3, -4, 5];
        foreach (var (seat, game) in games.Index())
        {
            game.Settings.Set(SettingKeys.PlayerColor, colors[seat]);
            game.Settings.Set(SettingKeys.PlayerSkin, costumes[seat]);
        }

        // One slow line makes the games finish building at different times, and the result must
        // not depend on that.
        games[1].Network.PingMs = 400;
        games[0].Get<Launcher>().StartGame();
        games[0].RunUntil(() => games.TrueForAll(game => game.IsInOnlineMatch));

        // In their own windows both keep colour 2, and the impossible 500 becomes 0.
        Assert.Equal([2, 2, 0], games.Select(game => game.Own.colorID));
        Assert.All(games, game =>
        {
            var characters = game.Battle.Characters.ToList();
            Assert.Equal(
                [(1, "Pim", 3), (2, "Bramble", 0), (3, "Mossy", 5)],
                characters.Select(character => (character.characterID, character.nickname, character.skinIndex)));
            // Two players chose colour 2, yet every window must tell all three apart, so the
            // colour of a copy can differ from its owner's.
            Assert.Equal(3, characters.DistinctBy(character => character.colorID).Count());
            Assert.Same(game.Own, characters.Single(one => one.Entity.FindChild(MatchTemplates.Marker.Name) is not null));
            Assert.False(game.Shows("Pause Button"));
        });
    }

    [Fact]
    public void Players_who_chose_different_colours_look_the_same_in_every_window()
    {
        var games = World.MeetInLobby(4);
        // No two wishes collide here, so each window has to show them unchanged and in the order
        // of the seats.
        int[] colors = [5, 1, 7, 3];
        foreach (var (seat, game) in games.Index())
        {
            game.Settings.Set(SettingKeys.PlayerColor, colors[seat]);
        }

        games[2].Network.PingMs = 400;
        games[0].Get<Launcher>().StartGame();
        games[0].RunUntil(() => games.TrueForAll(game => game.IsInOnlineMatch));

        Assert.All(games, game => Assert.Equal(colors, game.Battle.Characters.Select(character => character.colorID)));
    }

    /// <summary>
    /// Leaver 0 is the master and 2 an ordinary member. Without a log line the player goes 0.2
    /// seconds after the start; otherwise it goes as soon as its log has a line that begins with
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2, "ainda nao passou")]
    [InlineData(0, "INSTANCIOU")]
    [InlineData(2, "INSTANCIOU")]
    [InlineData(0, "PlayerCreated")]
    [InlineData(2, "SetupColor")]
    public void When_someone_leaves_during_the_start_the_others_get_the_alert(int leaver, string? atLogLine)
    {
        var games = World.MeetInLobby(3, GameMode.Flag, world: 6);
        games[0].Get<Launcher>().StartGame();
        games[0].RunFor(0.2f);
        // Lines written before this point are skipped, so that an earlier one cannot set off the
        // departure.
        var seen = games[leaver].Log.Lines.Count;
        games[0].RunUntil(() => atLogLine is null || games[leaver].Log.Lines.Skip(seen).Any(line => line.StartsWith(atLogLine)));

        games[leaver].Dispose();
        games.RemoveAt(leaver);

        games.ForEach(game => AssertSentHome(game, withinSeconds: 4));
    }

    [Theory]
    [InlineData(NetworkEvent.SceneLoaded)]
    [InlineData(NetworkEvent.StartGame)]
    public void A_member_that_never_gets_ready_holds_the_others_for_fifteen_seconds_whatever_it_claims(NetworkEvent phase)
    {
        var games = World.MeetInLobby(2);
        var (master, laggard) = (games[0], games[1]);
        laggard.Network.PingMs = 300;
        master.Get<Launcher>().StartGame();
        laggard.RunUntil(() => laggard.Room.LocalMember.Properties.Get(phase.ToString(), false));

        // Takes back the readiness it has just reported but still sends the event of the phase, so
        // the master gets a claim that the property does not bear out.
        laggard.Room.SetLocalProperty(phase.ToString(), false);
        laggard.Room.SendEvent(phase, Receivers.All);
        master.RunFor(13.5f);
        Assert.Equal((false, null), (master.IsInOnlineMatch, AlertOf(master)));

        // 13.5 seconds passed without match or alert, and 1.5 more complete the fifteen.
        games.ForEach(game => AssertSentHome(game, withinSeconds: 1.5f));
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Nothing_that_an_honest_master_hands_over_is_refused(int world)
    {
        // The remainder spreads the modes over the worlds: world 5 gets modes[1] and world 8 gets
        // modes[0].
        var games = World.MeetInLobby(2, OnlineGameModes.modes[world % 4], world);
        games[0].Get<Launcher>().StartGame();
        games[0].RunUntil(() => games[1].IsInOnlineMatch);

        Assert.DoesNotContain(games[1].Log.Lines, line => line.Contains("may not spawn") || line.StartsWith("Dropped"));
    }

    [Fact]
    public void The_room_has_one_of_each_moving_thing_and_everyone_sees_it_in_the_same_place()
    {
        var games = World.MeetInMatch(2, world: 17);
        games[0].RunFor(2);

        var (mine, theirs) = (Platforms(games[0]), Platforms(games[1]));
        // Without a single platform the comparisons below would hold for two empty lists.
        Assert.NotEmpty(mine);
        Assert.Equal(mine.Select(platform => platform.View.Id), theirs.Select(platform => platform.View.Id));
        Assert.All(mine.Zip(theirs), pair =>
        {
            Assert.True(pair.First.View.IsSpawned);
            Assert.InRange(Vector2.Distance(pair.First.Entity.Position, pair.Second.Entity.Position), 0, 0.5f);
        });

        // Sorted by view id so that Zip pairs the same platform from both games.
        // MovingPlatformerHelper is left out because FindAll also returns the types derived from
        // the one asked for.
        static List<MovingPlatformer> Platforms(TestGame game) =>
            [.. game.Scene.FindAll<MovingPlatformer>().Where(one => one is not MovingPlatformerHelper)
                .OrderBy(one => one.View.Id)];
    }
}
