/*
 * Checks the list of story stages and whether its matches can be won. The first tests read the
 * list through StoryLevelsManager, either from the stored data or from a small list made by hand,
 * and look at worlds, modes, teams, bosses and the change made for two players. The others play
 * matches with StageAttempt, whose seed makes tries differ, to show that chosen stages are
 * winnable and that the last world is harder than the first.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

// `playtest story` plays all forty stages; these are a cross-section.
public sealed class StoryStagesTests
{
    [Fact]
    public void Each_world_has_its_own_level_mixes_modes_and_teams_and_ends_on_a_boss()
    {
        using var game = TestGame.Empty();
        var list = game.Scene.Create("Story").Add<StoryLevelsManager>();
        list.LoadLevelsData();
        // The list is flat, and cutting it into groups of StagesPerWorld gives the worlds, so the
        // index of a group is its world number less one.
        var worlds = list.loadedLevelData!.levels.Chunk(GameManager.StagesPerWorld).ToList();

        Assert.Equal(8, worlds.Count);
        Assert.All(worlds, (stages, index) =>
        {
            Assert.All(stages, stage => Assert.Equal(index + 1, stage.world));
            Assert.True(stages.DistinctBy(stage => stage.gameMode).Count() >= 4);
            Assert.Equal(3, stages.DistinctBy(stage => stage.teamMode).Count());
            Assert.Equal(GameMode.Boss, stages[^1].gameMode);
        });

        // Two players meet the boss too: theirs is made of the stored stage, which it changes, so it is read afresh.
        var forTwo = game.Scene.Create("Story for two").Add<StoryLevelsManager>();
        forTwo.LoadLevelsData();
        Assert.All(worlds, (stages, index) =>
        {
            // The zero-based index of a world's boss stage: for the second world, (1 + 1) * 5 - 1
            // = 9, which is stage 10.
            var last = (index + 1) * GameManager.StagesPerWorld - 1;
            Assert.Contains(true, stages[^1].boss!);
            Assert.Contains(true, forTwo.GetLevelDataForLevelIndex(last, humanPlayers: 2).boss!);
        });
        var busyness = worlds.ConvertAll(stages => stages.SelectMany(stage => stage.difficulty!).Average());
        // Sorting changes nothing, so the average bot level does not fall from one world to the
        // next; equal averages are allowed.
        Assert.Equal(busyness.Order(), busyness);
    }

    /// <summary>
    /// Levels rise by one but not above 8, and the last is repeated to fill four places: 8, 3, 5
    /// becomes 8, 4, 6, 6. The second player takes place 1, so a boss there moves to place 2, while
    /// one already at place 3 stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 3, 5 }, new[] { false, false, false, true },
        new[] { 8, 4, 6, 6 }, new[] { false, false, false, true })]
    [InlineData(new[] { 0, 1 }, new[] { false, true, false }, new[] { 1, 2, 2, 2 }, new[] { false, false, true, false })]
    public void Two_players_face_two_stronger_bots(int[] levels, bool[] bosses, int[] levelsForTwo, bool[] bossesForTwo)
    {
        using var game = TestGame.Empty();
        var list = game.Scene.Create("Story").Add<StoryLevelsManager>();
        list.loadedLevelData = new LevelsGameData { levels = [new LevelData { difficulty = levels, boss = bosses }] };
        var match = list.GetLevelDataForLevelIndex(0, humanPlayers: 2);

        Assert.Equal((2, 2, TeamMode.Couple), (match.humanPlayers, match.botsCount, match.teamMode));
        Assert.Equal([0, 0, 1, 1], match.team!);
        Assert.Equal(levelsForTwo, match.difficulty);
        Assert.Equal(bossesForTwo, match.boss);
    }

    [Theory]
    [InlineData(13, 1)]
    [InlineData(19, 2)]
    [InlineData(23, 1)]
    [InlineData(30, 2)]
    [InlineData(31, 1)]
    [InlineData(40, 1)]
    [InlineData(40, 2)]
    public void A_player_who_steers_for_the_goal_wins_within_ten_tries(int stage, int players) =>
        Assert.Contains(Enumerable.Range(1, 10), seed => new StageAttempt(stage, players, seed).Play().Won);

    [Fact]
    public void The_last_world_is_harder_than_the_first()
    {
        // Both counts come from ten matches, two on each of the five stages, with the same seeds 0
        // to 9, so the stages are what differs.
        Assert.True(WinsFrom(firstStage: 36) < WinsFrom(firstStage: 1));

        static int WinsFrom(int firstStage) => Enumerable.Range(0, 10)
            .Select(run => new StageAttempt(firstStage + run % GameManager.StagesPerWorld, Players: 1, Seed: run))
            .Count(attempt => attempt.Play().Won);
    }
}
