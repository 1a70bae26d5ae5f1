/*
 * Plays flag matches between several connected games and checks that they agree, since each game
 * has its own birds and its own copies of the characters. An expected holder therefore goes
 * through CopyOf before it is compared within another game. Catches are made in the catcher's own
 * game, and the ping delays their way to the others.
 */
using PimHoblins.Match;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class OnlineFlagTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Stomper_victim_and_bystander_agree_on_who_gets_the_bird()
    {
        var games = world.MeetInMatch(3, GameMode.Flag, options: new TestOptions { PingMs = 80 });
        var (stomper, victim) = (games[0], games[1]);
        Birds(victim)[..2].ForEach(bird => Catch(victim, bird));
        victim.RunFor(0.5f);
        Assert.All(games, game => Assert.Equal(2, game.Get<FlagRules>().FlagsOf(game.CopyOf(victim)).Count));

        stomper.StompOnline(victim);
        // The stomp counts once the victim's own game shows the death; the half second after it
        // lets the outcome reach the other games.
        victim.RunUntil(() => victim.Own.IsDead());
        victim.RunFor(0.5f);
        Assert.All(games, game =>
        {
            Assert.Equal(game.CopyOf(stomper), Birds(game)[0].playerControlFollowing);
            Assert.Empty(game.Get<FlagRules>().FlagsOf(game.CopyOf(victim)));
        });
    }

    [Fact]
    public void Of_two_catches_on_their_way_the_earlier_wins_everywhere()
    {
        var games = world.MeetInMatch(3, GameMode.Flag, options: new TestOptions { PingMs = 200 });
        Catch(games[2], Birds(games[2])[0]);
        // Four frames make the second catch the later one while the first is still travelling
        // under the 200 ms ping.
        games[0].RunFrames(4);
        Catch(games[0], Birds(games[0])[0]);
        games[0].RunFor(1);
        Assert.All(games, game => Assert.Equal(game.CopyOf(games[2]), Birds(game)[0].playerControlFollowing));
    }

    [Fact]
    public void Nobody_scores_in_anothers_name()
    {
        var games = world.MeetInMatch(2, GameMode.Flag);
        // Sends a claim of 50 points, enough to win, for a character that belongs to the receiving
        // game.
        Birds(games[0])[0].Entity.Get<NetworkView>()
            .Call("OnlinePointReceived", Receivers.Others, games[0].CopyOf(games[1]).Entity.Get<NetworkView>().Id, 50);
        games[0].RunFor(1);
        Assert.All(games[1].Rules.playersPoints.Values, points => Assert.Equal(0, points));
    }

    private static List<FlagBirdControl> Birds(TestGame game) => game.Get<FlagRules>().flags;

    private static void Catch(TestGame game, FlagBirdControl bird) =>
        bird.SetupFlagForCharacter(game.Own, wasStolen: false, bird.CatchTimeFor(game.Own));
}
