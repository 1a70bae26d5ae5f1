/*
 * Follows story progress as matches end: which stage opens, when a world's prize falls due and
 * where the end screens lead. InStage starts a match of a stage and then stores the highest open
 * stage under StoryLevel, which has to happen before a knockout decides the match. Won builds on
 * it, beats the bots and runs on to the podium, where the buttons can be tapped.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class StoryProgressTests
{
    /// <summary>
    /// Winning stage 3 with 3 open gives 4. Winning stage 2, losing stage 3 or winning stage 0
    /// leaves it at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 4)]
    [InlineData(2, 3, true, 3)]
    [InlineData(3, 3, false, 3)]
    [InlineData(0, 3, true, 3)]
    public void Only_winning_the_highest_open_stage_opens_the_next(int stage, int open, bool wins, int openAfter)
    {
        using var game = InStage(stage, open);
        var (winner, loser) = wins ? (game.Human, game.Bots[0]) : (game.Bots[0], game.Human);
        game.KnockOut(winner, loser);

        Assert.Equal(openAfter, game.Settings.GetInt(SettingKeys.StoryLevel));
    }

    [Fact]
    public void A_world_prize_is_due_from_its_last_stage_until_it_was_shown()
    {
        using var game = TestGame.AtStartOf(TestGame.MatchOf());
        Assert.Equal(-1, game.GameManager.WorldPrizeIndexToShowNow());
        // -1 means that no prize is due. Prize 0 falls due once stage 5 is won and StoryLevel
        // reaches 6; after it is marked as shown, prize 1 waits for 11.
        Assert.Equal([-1, 0], [DueAt(5), DueAt(6)]);

        game.GameManager.WorldPrizeShowedIndex(0);
        Assert.Equal([-1, 1], [DueAt(10), DueAt(11)]);

        int DueAt(int storyLevel)
        {
            game.Settings.Set(SettingKeys.StoryLevel, storyLevel);
            return game.GameManager.WorldPrizeIndexToShowNow();
        }
    }

    [Fact]
    public void Next_level_plays_the_following_stage_even_when_clicked_twice()
    {
        using var game = Won(stage: 1);
        game.Tap("Next Button");
        // The tap has already moved on from stage 1; if Enter counted as a second click, the stage
        // would be 3.
        game.Press(Key.Enter);

        Assert.Equal(2, game.GameManager.levelData.stage);
    }

    [Fact]
    public void Next_level_after_the_last_stage_leaves_for_the_story_screen()
    {
        using var game = Won(stage: 3);
        game.Tap("Next Button");

        // The level data turns to the menu at once, while the transition is still running.
        Assert.Equal(GameMode.Menu, game.GameManager.levelData.gameMode);
        Assert.True(game.Get<TransitionManager>().IsMoving);
    }

    [Fact]
    public void The_end_of_a_world_leads_only_to_its_prize()
    {
        using var game = Won(stage: 5);

        Assert.Equal("prizeTime", game.Get<EndLevelUI>().nextButton.Label.Term);
        Assert.False(game.Shows("Quit Button"));
    }

    [Fact]
    public void A_stage_is_lost_as_soon_as_the_human_is_out()
    {
        // Three bots, so that opponents are still standing when the human goes out and the defeat
        // cannot come from the match having a last survivor. The stomp beforehand gives the score
        // of 1 read below.
        using var game = InStage(stage: 1, open: 1, bots: 3);
        game.Stomp(game.Human, game.Bots[1]);
        game.KnockOut(game.Bots[0], game.Human);
        game.RunFor(1);
        Assert.Equal("defeated", game.Get<Victory>().Entity.Get<Label>().Term);

        game.RunFor(8);
        Assert.Equal("1", game.Get<DefeatedEndLevel>().score.Text);
        Assert.Contains("GameOver", File.ReadAllText(game.Services.Analytics.FilePath));
        game.Tap("Continue Button");
        Assert.Equal(GameMode.Menu, game.GameManager.levelData.gameMode);
    }

    private static LevelData Stage(int stage, int bots = 1)
    {
        var match = TestGame.MatchOf(bots: bots);
        match.stage = stage;
        return match;
    }

    private static TestGame InStage(int stage, int open, int bots = 1)
    {
        var game = TestGame.InMatch(Stage(stage, bots));
        game.Settings.Set(SettingKeys.StoryLevel, open);
        return game;
    }

    /// <summary>On the podium of a stage, in a story of three.</summary>
    private static TestGame Won(int stage)
    {
        var game = InStage(stage, open: stage);
        // Three stages make stage 3 the last one; the list is swapped before the knockout so that
        // the end screen finds it.
        game.Get<StoryLevelsManager>().loadedLevelData = new LevelsGameData { levels = [Stage(1), Stage(2), Stage(3)] };
        game.KnockOut(game.Human, game.Bots);
        game.RunFor(10);
        return game;
    }
}
