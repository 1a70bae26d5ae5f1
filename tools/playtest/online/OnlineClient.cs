/*
 * Plays one client's part in a match and judges its ending. OnlineRun calls Step for each frame;
 * while the match lasts it moves the thumbs and runs both lookouts, and once the game reports the
 * end it stores the scores, which alone marks the client as done. Leave stores them too, then
 * closes the game. SeeTheEnd comes after either, because the results it builds need those scores.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>
/// One player of an <see cref="OnlineRun"/>: it presses the keys, watches for faults and sees the match to its end.
/// </summary>
internal sealed class OnlineClient(TestGame game)
{
    private const int BotLevel = 4;

    private readonly string name = game.Account.displayName!;
    private readonly BattleManager match = game.Battle;
    private readonly RestlessThumbs thumbs = new(game, BotDifficulties.difficulties[BotLevel], game.Options.Seed);
    private readonly Lookout lookout = new(game.Own, isLandscape: false);
    private readonly RoomLookout room = new(game);
    private List<int>? finalScores;
    private bool hasLeft;

    public bool IsPlaying => finalScores is null;

    public void Step()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (game.GameManager.gameFinished)
        {
            NoteScores();
            return;
        }

        thumbs.Move();
        lookout.Check(game.Seconds);
        room.Check();
    }

    public void Leave()
    {
        // The scores are read before the game is disposed, and storing them makes later calls of
        // Step do nothing.
        NoteScores();
        hasLeft = true;
        game.Dispose();
    }

    /// <summary>Goes through whatever the game shows after the match, and fails where that is not what it should be.</summary>
    public ClientResult SeeTheEnd()
    {
        if (hasLeft)
        {
            return Result("left");
        }

        // Without a result the client must have been left alone; with one whose list of winners is
        // empty, it counts as eliminated.
        if (match.Result is not { } result)
        {
            ExpectToBeSentHome();
            return Result("alone");
        }

        game.TapWhenReady("Next Button");
        game.RunUntil(() => game.CanTap("Play Again Button"));
        ExpectToBeScoredOnce();
        return result.victoriousPlayers is [var winner, ..]
            ? Result(winner.nickname == name ? "won" : "lost", winner.nickname)
            : Result("eliminated");
    }

    private void ExpectToBeSentHome()
    {
        // Being sent home is accepted only if the game itself logged that one player was left.
        if (!game.Log.Lines.Any(line => line.Contains("Só tem 1 player")))
        {
            throw new PlaytestException($"{name} was thrown out of a match that others were still in.");
        }

        game.TapWhenReady("Alert Button 0");
        game.RunUntilScene("Menu");
    }

    private void ExpectToBeScoredOnce()
    {
        var scorings = game.Log.Lines
            .Where(line => line.StartsWith("Points online calc") || line.StartsWith("Error calculating")).ToList();
        // Exactly one line will do, and it must be a success: none, two, or a single "Error
        // calculating" all fail.
        if (scorings is not [var only] || only.StartsWith("Error"))
        {
            throw new PlaytestException($"{name}'s match was not scored just once: [{string.Join(", ", scorings)}].");
        }
    }

    private void NoteScores() => finalScores = [.. match.Characters.Select(character => character.kills)];

    private ClientResult Result(string outcome, string? winner = null) => new(name, outcome, winner, finalScores!);
}
