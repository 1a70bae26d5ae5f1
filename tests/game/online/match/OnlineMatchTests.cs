/*
 * Plays online matches and checks how they end, what a departure or a cut line does to those who
 * stay, and how a slow line shows. Whole matches are played by OnlineRun, while the other tests
 * put games into a match through World and steer single events. The players appear as Pim, Bramble
 * and Mossy in the order of the list. What happens in one game is usually awaited in the game that
 * has to learn of it.
 */
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class OnlineMatchTests : OnlineTest
{
    [Theory]
    [InlineData(2, GameMode.Battle, 1, Leaver.None)]
    [InlineData(4, GameMode.Battle, 2, Leaver.Master)]
    [InlineData(3, GameMode.Coins, 3, Leaver.Other)]
    [InlineData(4, GameMode.Flag, 5, Leaver.Master)]
    [InlineData(3, GameMode.Conquer, 8, Leaver.Master)]
    [InlineData(2, GameMode.Flag, 4, Leaver.Other)]
    public void Whole_matches_on_a_poor_line_reach_their_end(int players, GameMode mode, int world, Leaver leaver)
    {
        var result = new OnlineRun(players, mode, world) { PingMs = 60, LossPercent = 2, Leaver = leaver }.Play();

        Assert.True(result.Finished);
        // In a match for two, a leaver leaves the other "alone". In the remaining cases at least
        // two are left, or nobody goes, so someone must have "won".
        Assert.Contains(result.Clients, client => client.Outcome == (players == 2 && leaver != Leaver.None ? "alone" : "won"));
    }

    [Fact]
    public void A_whole_match_fails_when_the_hen_stops_moving()
    {
        var games = World.MeetInMatch(2, GameMode.Conquer);
        var lookout = new RoomLookout(games[1]);

        games[0].Get<ConquerBirdControl>().StopAllRoutines();

        // The condition never becomes true, so the run can end only with an exception. The message
        // then tells the lookout's finding from a mere timeout.
        var failure = Assert.Throws<PlaytestException>(() => games[1].RunUntil(() =>
        {
            lookout.Check();
            return false;
        }));
        Assert.Contains("Conquer Bird stands still", failure.Message);
    }

    [Fact]
    public void A_leaver_hands_the_battle_to_the_last_one_standing_and_stays_on_the_podium()
    {
        var games = World.MeetInMatch(3);
        games[0].KnockOutOnline(games[1]);
        games[1].RunUntil(() => games[1].GameManager.gameFinished);

        // With Bramble knocked out and Mossy gone, only Pim is left and wins, and the podium still
        // has to name all three.
        games[2].Dispose();
        games[0].RunUntil(() => games[0].CanTap("Next Button"));

        Assert.Superset(new HashSet<string> { "VICTORY!", "Pim", "Bramble", "Mossy" }, games[0].Texts.ToHashSet());
        // The knocked-out player's own podium holds just that player and must not change when the
        // match ends for the others.
        Assert.Equal(["Bramble"], games[1].Get<Podium>().slots.Select(slot => slot.Player!.nickname));
    }

    [Fact]
    public void A_player_who_is_out_while_the_others_play_on_has_no_buttons_left()
    {
        var games = World.MeetInMatch(3);

        games[0].KnockOutOnline(games[1]);
        games[1].RunUntil(() => games[1].GameManager.gameFinished);

        Assert.Empty(games[1].Scene.FindAll<ButtonControl>());
        // The player who is still in the match keeps two buttons, which shows that the empty list
        // above comes from being out.
        Assert.Equal(2, games[0].Scene.FindAll<ButtonControl>().Count);
    }

    [Fact]
    public void A_leavers_flag_is_free_again()
    {
        var games = World.MeetInMatch(3, GameMode.Flag);
        var birds = games[0].Get<FlagRules>().flags;
        games[1].Own.Entity.Position = birds[0].Entity.Position;
        // The master has to see the flag taken before the carrier leaves, or there would be
        // nothing to set free.
        games[0].RunUntil(() => birds[0].playerControlFollowing?.nickname == "Bramble");

        games[1].Dispose();
        games[0].RunFor(0.2f);

        Assert.All([games[0], games[2]], game => Assert.True(game.Get<FlagRules>().flags[0].isFree));
    }

    [Fact]
    public void Minimising_leaves_without_an_alert_and_a_cut_line_with_one()
    {
        var games = World.MeetInMatch(4);

        games[0].Host.SetMinimised(true);
        games[1].Network.Cut();
        AssertSentHome(games[1], withinSeconds: 15);
        games[0].Host.SetMinimised(false);
        games[0].RunFor(3);

        Assert.Equal(("Menu", null), (games[0].Scene.Name, AlertOf(games[0])));
        // Two of four have gone, so two are still playing and the match must not be over.
        Assert.False(games[2].GameManager.gameFinished);
    }

    [Fact]
    public void Escape_asks_before_it_leaves_a_match_that_the_others_play_on()
    {
        var games = World.MeetInMatch(3);
        // Zip stops at the shorter list, so the third game is never asked. Button 1 confirms
        // leaving and button 0 stays in the match.
        foreach (var (game, answer) in games.Zip(["Alert Button 1", "Alert Button 0"]))
        {
            game.Press(Key.Escape);
            game.TapWhenReady(answer);
        }

        games[0].RunUntilScene("Menu");

        Assert.Null(AlertOf(games[0]));
        Assert.True(games[1].IsInOnlineMatch);
        Assert.False(games[1].GameManager.gameFinished);
    }

    /// <summary>
    /// The warning comes before the slowdown: at 120 the icon shows at the same speed as at 40, and
    /// only at 200 and 300 does the time scale drop.
    /// </summary>
    [Theory]
    [InlineData(40, 1.98f, null)]
    [InlineData(120, 1.98f, "Wifi Low")]
    [InlineData(200, 1.69f, "Wifi Lost")]
    [InlineData(300, 1.49f, "Wifi Lost")]
    public void A_slow_line_slows_the_game_and_shows_its_warning(int ping, float timeScale, string? warning)
    {
        var game = World.MeetInMatch(2, options: new TestOptions { PingMs = ping })[0];
        game.RunFor(2);

        Assert.Equal(timeScale, game.TimeScale, tolerance: 0.05f);
        Assert.Contains($"ping:{game.Room.Ping}", game.Texts);
        // The other player's ping is read from its room property, as this game received it.
        Assert.InRange(game.Room.Members[1].Properties.Get(RoomKeys.Ping, 0), ping - 15, ping + 15);
        // The icons are in the scene even when they are invisible, so alpha decides which one
        // shows. SingleOrDefault throws if two show at once.
        var shown = game.Scene.FindAll<WifiLow>().SingleOrDefault(icon => icon.Entity.Get<Image>().Alpha > 0.5f);
        Assert.Equal(warning, shown?.Entity.Name);
    }
}
