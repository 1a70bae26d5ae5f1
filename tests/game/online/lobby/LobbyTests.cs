/*
 * Follows players from joining a lobby room until they are in an online match or back in the menu.
 * The games come from World, and the first in a list is the room's master until it leaves, when
 * the next one takes over. Running any one game carries the others along, so a test may run one
 * and read another. A start is triggered by the countdown, by a full room or by the master's
 * Launcher, and IsLeaving tells whether a game is on its way out of the lobby.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Server;
using PimHoblins.Services;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class LobbyTests : OnlineTest
{
    [Fact]
    public void Every_change_of_company_restarts_the_ten_seconds_and_a_new_master_starts_the_match()
    {
        var games = World.MeetInLobby(2, GameMode.Coins, world: 3);
        games[0].RunFor(9);
        games.AddRange(World.MeetInLobby(1));
        // Eighteen seconds have passed in all, but only nine since the third player came, so the
        // match has not begun.
        games[0].RunFor(9);
        Assert.Contains("3 of 4 players", games[1].Texts);

        games[0].Dispose();
        // The departure restarts the wait once more: 9.5 seconds are too few, and the extra second
        // makes 10.5, past the ten.
        games[1].RunFor(9.5f);
        Assert.False(IsLeaving(games[1]));
        games[1].RunFor(1);

        // The two who remain make a match for two without bots, in the world and mode that the
        // departed master's room was made with.
        Assert.All(games[1..].Select(game => game.GameManager.levelData), match =>
            Assert.Equal((2, 0, 3, GameMode.Coins), (match.humanPlayers, match.botsCount, match.world, match.gameMode)));
    }

    [Fact]
    public void The_waiting_line_types_itself_out_again_and_again()
    {
        var game = World.MeetInLobby(1)[0];
        var line = game.Scene.Get("Status").Child("Text").Get<Label>();
        var whole = Localization.Translate("lobbySearching");
        var shown = new List<string>();
        // Samples the line two times more often than it has letters. A text of ten letters gives
        // twelve samples with ten different values, so some must come round again.
        for (var step = 0; step <= whole.Length + 1; step++)
        {
            shown.Add(line.Text);
            game.RunFor(0.5f);
        }

        Assert.Contains(whole, shown);
        Assert.Equal(whole.Length, shown.Distinct().Count());
        Assert.All(shown, text => Assert.StartsWith(text, whole, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fourth_player_starts_the_match_at_once_and_a_fifth_waits_in_a_room_of_its_own()
    {
        var games = World.MeetInLobby(4);
        // Far less than the ten seconds of the countdown, so only the full room can have caused
        // the start.
        games[0].RunFor(0.3f);
        Assert.All(games, game => Assert.True(IsLeaving(game)));

        var fifth = World.JoinSignedIn(SceneNames.Lobby);
        fifth.RunFor(15);

        Assert.Equal((SceneNames.Lobby, 1), (fifth.Scene.Name, fifth.Room.Members.Count));
        // The fallback of 0 lies outside the range, so a room without a world fails here too.
        Assert.InRange(fifth.Room.Properties.Get(RoomKeys.World, 0), 1, fifth.Account.levelsCount);
        Assert.All(games, game => Assert.True(game.IsInOnlineMatch));
    }

    [Fact]
    public void The_back_button_asks_for_the_menu_once_and_leaves_the_other_waiting()
    {
        var games = World.MeetInLobby(2);

        games[1].Tap("Back Button");
        var curtain = games[1].Get<Curtain>();
        games[1].RunFor(0.5f);
        // A second request for the menu would have brought another curtain, so the same object
        // must still be there half a second later.
        Assert.Same(curtain, games[1].Get<Curtain>());
        games[1].RunFor(12);

        Assert.Equal(("Menu", null), (games[1].Scene.Name, AlertOf(games[1])));
        Assert.Contains("1 of 4 players", games[0].Texts);
    }

    [Fact]
    public void A_player_who_goes_back_and_forth_between_the_menu_and_the_lobby_for_five_minutes_meets_no_limit()
    {
        var game = World.JoinSignedIn();
        var (start, trips) = (game.Seconds, 0);
        for (; game.Seconds - start < 300; trips++)
        {
            // The curtain may still be moving after the return to the menu, and the next trip
            // begins only when it has stopped.
            game.RunUntil(() => !game.Get<TransitionManager>().IsMoving);
            game.TapWhenReady("Play Button");
            game.RunUntil(() => game.Scene.Name == SceneNames.Lobby && game.Room.IsInRoom);
            game.TapWhenReady("Back Button");
            game.RunUntilScene("Menu");
        }

        // Each trip signs in again and opens three connections: the busiest minute stays under half what a bucket refills.
        Assert.Equal(0, World.RefusedRequests);
        // Five minutes hold trips / 5 trips a minute on average, so a busiest minute below that
        // would mean that requests went uncounted.
        Assert.InRange(World.BusiestMinutes["player"], trips / 5, RequestLimits.Default.PlayerRefill * 60 / 2);
    }

    [Fact]
    public void A_lost_connection_shows_the_alert_whose_button_leads_to_the_menu()
    {
        var game = World.MeetInLobby(1)[0];
        game.Network.Cut();
        AssertSentHome(game, withinSeconds: 15);
    }

    /// <summary>
    /// The cases are a world that is missing, a named mode that an online room must not have, and a
    /// number outside the enum, which C# lets through in a cast.
    /// </summary>
    [Theory]
    [InlineData(99, GameMode.Battle)]
    [InlineData(1, GameMode.Boss)]
    [InlineData(1, (GameMode)77)]
    public void A_room_whose_world_or_mode_does_not_exist_is_left(int world, GameMode mode)
    {
        var games = World.MeetInLobby(2, mode, world);
        games[0].Get<Launcher>().StartGame();
        games.ForEach(game => AssertSentHome(game));
    }

    [Fact]
    public void Only_the_master_can_start_the_match()
    {
        var games = World.MeetInLobby(2);

        // Sends the start event directly from the second player, without going through its
        // Launcher.
        games[1].Room.SendEvent(NetworkEvent.LoadLevel, Receivers.All);
        games[1].RunFor(1);

        Assert.DoesNotContain(games, IsLeaving);
    }

    [Fact]
    public void In_the_prototype_lobby_only_the_master_has_the_button_and_it_brings_everyone_into_a_battle()
    {
        var games = Enumerable.Range(0, 3).Select(_ =>
        {
            var game = World.JoinSignedIn(SceneNames.PrototypeLobby);
            game.RunUntil(() => game.Room.IsInRoom);
            return game;
        }).ToList();
        // The master goes first, so the button has to pass to the second player and the third has
        // to move up to the second place.
        games[0].Dispose();
        games[1].RunFor(1);
        Assert.Equal((true, false), (games[1].Shows("Start Button"), games[2].Shows("Start Button")));
        Assert.Equal(games[2].Scene.Get("Player 2").LocalPosition.X, games[2].Scene.Get("Me").LocalPosition.X);

        games[1].Tap("Start Button");

        games[1].RunUntil(() => games[1].IsInOnlineMatch && games[2].IsInOnlineMatch);
    }

    [Fact]
    public void A_guest_from_the_prototype_lobby_plays_the_mode_and_world_of_the_room()
    {
        var host = World.MeetInLobby(1, GameMode.Conquer, world: 3)[0];
        var guest = World.JoinSignedIn(SceneNames.PrototypeLobby);

        // Nobody presses a button here: the wait lasts until the host's lobby starts the match by
        // itself.
        guest.RunUntil(() => host.IsInOnlineMatch && guest.IsInOnlineMatch);

        Assert.Equal((GameMode.Conquer, 3), (guest.GameManager.levelData.gameMode, guest.GameManager.levelData.world));
    }

    [Fact]
    public void The_lag_switch_adds_fifty_milliseconds_each_way()
    {
        var game = World.JoinSignedIn(SceneNames.PrototypeLobby);
        game.RunFor(2);
        var before = game.Room.Ping;

        game.Tap("Lag Button");
        game.RunFor(20);

        // Fifty milliseconds each way add 100 to the round trip, and the range leaves some room
        // for jitter around that.
        Assert.InRange(game.Room.Ping - before, 85, 125);
        Assert.Contains("decrease lag", game.Texts);
    }

    [Fact]
    public void The_developers_picker_reads_its_choices_from_the_buttons_names_and_cycles_the_teams()
    {
        var game = World.MeetInLobby(1)[0];
        var (launcher, canvas) = (game.Get<Launcher>(), game.Get<Canvas>());
        var modes = OnlineGameModes.modes.Select(mode => ModeDescriptions.Of(mode).ButtonName);
        var buttons = modes.Concat(Enumerable.Range(1, 12).Select(world => $"{world}Button")).Append("Teams")
            .ToDictionary(name => name, name => canvas.AddButton(name, Tone.Blue, 40, 40).Entity);

        launcher.DebugStart();
        launcher.GameModeButtonPressed(buttons[ModeDescriptions.Of(GameMode.Flag).ButtonName]);
        // A world of two digits shows that the whole number is read, since the first digit alone
        // would give 1.
        launcher.LevelSelectedButtonPressed(buttons["11Button"]);

        Assert.Equal((GameMode.Flag, 11), (launcher.levelData.gameMode, launcher.levelData.world));
        // Each press moves on one step: neighbours together, then every other player together,
        // then everyone alone.
        foreach (var teams in (int[][])[[0, 0, 1, 1], [0, 1, 0, 1], [0, 1, 2, 3]])
        {
            launcher.ActiveTeamButtonPressed(buttons["Teams"]);
            Assert.Equal(teams, launcher.levelData.team);
        }
    }

    /// <summary>
    /// A moving transition counts as leaving. It can also still be moving just after a scene was
    /// entered, so ask only when the lobby has settled.
    /// </summary>
    private static bool IsLeaving(TestGame game) => game.Get<TransitionManager>().IsMoving;
}
