/*
 * Plays one whole match in a world of its own and sums it up. Play() gathers the games in a lobby,
 * steps an OnlineClient for each until all are done or time runs out, and then has them see the
 * end if all are done. Play(Report) wraps this and turns an exception into a failed entry, so its
 * caller can go on.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>One online match, from the players' sign-in to the last panel of their result screens.</summary>
public sealed record OnlineRun(int Players, GameMode Mode, int World)
{
    /// <summary>A match that takes longer counts as stuck.</summary>
    private const float LongestMatchSeconds = 1800;

    /// <summary>After the intro, and before anyone can have won.</summary>
    private const float SecondsUntilLeaving = 8;

    public int PingMs { get; init; } = 30;

    public int LossPercent { get; init; }

    public Leaver Leaver { get; init; }

    public int Seed { get; init; } = 1;

    private OnlineResult Unplayed => new(Players, Mode, World, Seed);

    public OnlineResult Play()
    {
        using var world = new TestWorld();
        var options = new TestOptions { Seed = Seed, PingMs = PingMs, LossPercent = LossPercent };
        var games = world.MeetInLobby(Players, Mode, World, options, scene: "Menu");
        games.ForEach(WearAnyCostume);
        // OnlineClient takes its battle from the game when it is built, so all games must be in
        // the match first.
        games[0].RunUntil(() => games.TrueForAll(game => game.IsInOnlineMatch));

        var clients = games.ConvertAll(game => new OnlineClient(game));
        var leaver = Leaver switch { Leaver.Master => clients[0], Leaver.Other => clients[^1], _ => null };
        var frames = 0;
        for (; clients.Exists(client => client.IsPlaying) && frames < LongestMatchSeconds * Clock.FramesPerSecond; frames++)
        {
            // Equality makes this happen only once, 8 seconds' worth of frames after everyone is
            // in the match.
            if (frames == SecondsUntilLeaving * Clock.FramesPerSecond)
            {
                leaver?.Leave();
            }

            clients.ForEach(client => client.Step());
            world.RunFrame();
        }

        var isDecided = !clients.Exists(client => client.IsPlaying);
        var results = isDecided ? clients.ConvertAll(client => client.SeeTheEnd()) : [];
        // Clients without a winner are left out of the comparison: the names A, none and A agree,
        // and so does a match where nobody saw a winner.
        return Unplayed with
        {
            Finished = isDecided,
            Agreed = isDecided && results.Select(result => result.Winner).OfType<string>().Distinct().Count() <= 1,
            Seconds = Math.Round((double)frames / Clock.FramesPerSecond, 1),
            Clients = results,
            Refused = world.RefusedRequests,
            Busiest = world.BusiestMinutes,
        };
    }

    /// <summary>A photo finish is reported, but does not fail the run: each client judges by what it has heard so far.</summary>
    public void Play(Report report)
    {
        OnlineResult result;
        try
        {
            result = Play();
        }
        catch (Exception failure)
        {
            report.AddFailure(Unplayed with { Errors = 1 }, ToString(), failure);
            return;
        }

        report.Add(result, passed: result.Finished && result.Refused == 0);
    }

    private void WearAnyCostume(TestGame game)
    {
        var costumes = game.Host.Get<SkinManager>().shameDatasOrder.Count;
        // The remainder keeps the index below the number of costumes: seed 1, world 2 and 3
        // players make 7, which with 5 costumes is index 2.
        game.Settings.Set(SettingKeys.PlayerSkin, (game.Options.Seed + World * Players) % costumes);
    }
}
