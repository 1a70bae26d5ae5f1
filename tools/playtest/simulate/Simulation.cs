/*
 * Plays one described match to its end and measures it. Describe builds the level data, the inner
 * Play steps the game frame by frame while a Lookout watches each character, and the outer Play
 * turns the result or the exception into a report entry. The seed goes to both the game and the
 * thumbs that press the human's keys.
 */
using System.Diagnostics;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>One match of four characters, from its first frame to the buttons of its end screen.</summary>
public sealed record Simulation(int World, bool Landscape, GameMode Mode, TeamMode Teams, int BotLevel, int Seed)
{
    /// <summary>A match that takes longer counts as stuck.</summary>
    private const float LongestMatchSeconds = 900;

    /// <summary>
    /// Holds just the match's settings, so that a failed run can still be told apart in the report.
    /// </summary>
    private SimulationResult Unplayed => new(World, Landscape, Mode, Teams, Seed);

    public LevelData Describe()
    {
        var match = TestGame.MatchOf(Mode, teams: Teams);
        (match.world, match.isLandscape) = (World, Landscape);
        Array.Fill(match.difficulty!, BotLevel);
        if (Mode == GameMode.Boss)
        {
            (match.initialPositions, match.boss) = ([0, 1, 2, 3], [false, false, false, true]);
        }

        return match;
    }

    public SimulationResult Play()
    {
        using var game = TestGame.InMatch(Describe(), new TestOptions { Seed = Seed });
        var thumbs = new RestlessThumbs(game, BotDifficulties.difficulties[BotLevel], Seed);
        var manager = game.GameManager;
        var lookouts = game.Battle.Characters.Select(character => new Lookout(character, Landscape)).ToList();
        var start = game.Seconds;
        var watch = Stopwatch.StartNew();
        // Stops at the end of the match or after 900 seconds of game time, not of real time. A
        // match cut off there is reported as not passed, without an exception.
        while (!manager.gameFinished && game.Seconds - start < LongestMatchSeconds)
        {
            // The frame runs first, so that the lookouts judge the places it led to. A lookout
            // that throws ends the match.
            thumbs.Step();
            lookouts.ForEach(lookout => lookout.Check(game.Seconds));
        }

        var seconds = game.Seconds - start;
        // Taken before the wait for the end screen, which therefore adds nothing to the figures.
        // Speed is game time over real time: 120 seconds played in 4 give 30.
        var result = Unplayed with
        {
            Finished = manager.gameFinished,
            WinnerTeam = game.Battle.Result?.victoriousTeam,
            Seconds = Math.Round(seconds, 1),
            Stomps = game.Battle.Characters.Sum(character => character.challengeCounter.stomps),
            Speed = Math.Round(seconds / watch.Elapsed.TotalSeconds),
            Stillest = lookouts.Select(lookout => lookout.Longest).MaxBy(still => still.Seconds) is { } stillest
                ? stillest with { Seconds = Math.Round(stillest.Seconds, 1) }
                : null,
        };
        if (result.Finished)
        {
            // While the end screen doesn't exist the comparison is with null and so false, which
            // keeps the wait going until the button has grown to full size.
            game.RunUntil(() => game.Find<EndLevelUI>()?.nextButton.Entity.LocalScale.X >= 1);
        }

        return result;
    }

    public void Play(Report report)
    {
        try
        {
            var result = Play();
            report.Add(result, passed: result.Finished);
        }
        catch (Exception failure)
        {
            report.AddFailure(Unplayed with { Errors = 1 }, ToString(), failure);
        }
    }
}
