/*
 * Stages lobbies, matches and result screens in which several games share one TestWorld. Online
 * makes a new world for each shot, and the stage returns the one game whose screen is pictured,
 * while the others stay alive in that world. Decide plays a match to its end, and AtPoints or
 * AtLastPanel then takes a player's result screen to the wanted stage. Settle comes last, so that
 * movement has time to finish.
 */
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>The lobbies, online play, and the result screen in its stages.</summary>
public sealed class OnlineShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Online("lobby-alone", (world, options) => Settle(world.MeetInLobby(1, options: options)[0])),
        Online("lobby-three", (world, options) => Settle(world.MeetInLobby(3, options: options)[1])),
        Online("prototype-lobby", (world, options) =>
        {
            // The first game gets 1.5 seconds alone before the second joins, and it is the first
            // that is pictured.
            var master = Settle(world.JoinSignedIn(SceneNames.PrototypeLobby, options: options));
            world.JoinSignedIn(SceneNames.PrototypeLobby, options: options);
            return Settle(master);
        }),
        Online("battle", (world, options) => Settle(world.MeetInMatch(4, options: options)[1])),
        Online("slow-line", (world, options) => Settle(world.MeetInMatch(2, GameMode.Flag, 6, options with { PingMs = 120 })[1])),
        Online("victory", (world, options) => AtPoints(Decide(world, options, players: 4, GameMode.Coins)[0])),
        Online("defeat", (world, options) => AtPoints(Decide(world, options, players: 3, GameMode.Coins)[1])),
        Online("eliminated", (world, options) =>
        {
            var games = world.MeetInMatch(3, options: options);
            // The picture is taken from the side of the player knocked out, not of the one who did
            // it.
            games[0].KnockOutOnline(games[1]);
            return AtLastPanel(games[1]);
        }),
        Online("video-offer", (world, options) => AtLastPanel(Decide(world, options)[0])),
        Online("video-reward", (world, options) =>
        {
            var winner = AtLastPanel(Decide(world, options)[0]);
            winner.Tap("Video Button");
            winner.RunUntil(() => winner.CanTap("Message Button"));
            return Settle(winner);
        }),
    ];

    /// <summary>
    /// Puts "online-" before the name, so "battle" is saved as "online-battle". On success the
    /// world stays open, because the returned game still needs it for the picture; when the stage
    /// throws, no caller ever gets the game, so the world is disposed here.
    /// </summary>
    private static Shot Online(string name, Func<TestWorld, TestOptions, TestGame> stage) => new("online-" + name, options =>
    {
        var world = new TestWorld();
        try
        {
            return stage(world, options);
        }
        catch
        {
            world.Dispose();
            throw;
        }
    });

    /// <summary>A match that the first player has just won.</summary>
    private static List<TestGame> Decide(TestWorld world, TestOptions options, int players = 2, GameMode mode = GameMode.Coins)
    {
        var games = world.MeetInMatch(players, mode, options: options);
        // Pass and bonus are given before the deciding coins are picked. The bonus ends an hour
        // from now by the world's own clock, not the computer's.
        games[0].ChangeProgress(progress => (progress.HasPass, progress.BonusEnd) = (true, world.Clock.GetUtcNow().AddHours(1)));
        foreach (var (place, loser) in games.Index().Skip(1))
        {
            // Losers pick first and stay below the goal by 9 for each place: 9 short for the
            // second player, 18 for the third, 27 for the fourth. The scores thus differ, and the
            // match is still open when the winner picks the full number.
            loser.PickCoinsOnline(ModePoints.Coins - 9 * place);
        }

        games[0].PickCoinsOnline(ModePoints.Coins);
        return games;
    }

    private static TestGame AtPoints(TestGame game)
    {
        game.RunUntil(() => game.CanTap("Next Button"));
        return Settle(game);
    }

    /// <summary>
    /// Goes one step beyond AtPoints: it presses "Next Button" and waits until "Quit Button" can be
    /// tapped.
    /// </summary>
    private static TestGame AtLastPanel(TestGame game)
    {
        game.TapWhenReady("Next Button");
        game.RunUntil(() => game.CanTap("Quit Button"));
        return Settle(game);
    }

    private static TestGame Settle(TestGame game)
    {
        game.RunFor(1.5f);
        return game;
    }
}
