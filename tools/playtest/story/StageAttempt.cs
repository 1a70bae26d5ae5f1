using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>One try at a stage of the story, with every human's seat played by a <see cref="GoalSeeker"/>.</summary>
public sealed record StageAttempt(int Stage, int Players, int Seed)
{
    /// <summary>A match that takes longer counts as stuck.</summary>
    public const float LongestSeconds = 900;

    /// <summary>Fails unless the match comes to an end without errors.</summary>
    public (bool Won, double Seconds) Play()
    {
        using var game = TestGame.InMatch(Describe(), new TestOptions { Seed = Seed });
        var start = game.Seconds;
        if (!GoalSeeker.PlayMatch(game, Seed, LongestSeconds))
        {
            throw new PlaytestException($"{this} did not end.");
        }

        var (won, seconds) = (game.Battle.Result!.victoriousTeam == 0, game.Seconds - start);
        game.RunUntil(() => game.CanTap(won ? "Next Button" : "Continue Button"));
        return (won, seconds);
    }

    private LevelData Describe()
    {
        using var game = TestGame.Empty(new TestOptions { Offline = true });
        return game.Scene.Create("Story").Add<StoryLevelsManager>().GetLevelDataForLevelIndex(Stage - 1, Players);
    }
}
