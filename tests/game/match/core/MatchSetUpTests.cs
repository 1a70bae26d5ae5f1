/*
 * Checks what the set-up of a match makes of its LevelData: bots, lives, spawn points, colours,
 * costumes and signs. A test builds the data with TestGame.MatchOf, alters it before AtStartOf
 * runs the set-up, and then reads the characters or the same LevelData, since the set-up writes
 * bot counts, colours and costumes back into it. The first human's own colour and costume come
 * from the settings that Wearing fills.
 */
using PimHoblins.Account;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class MatchSetUpTests
{
    /// <summary>
    /// One human with five bots makes four characters: botsCount is cut to 3 and each starts with 4
    /// lives. Two or three characters get 3 lives each.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 3)]
    [InlineData(1, 2, 3, 3)]
    [InlineData(1, 5, 4, 4)]
    [InlineData(4, 1, 4, 4)]
    public void At_most_four_play_and_their_number_decides_the_lives(int humans, int bots, int characters, int lives)
    {
        var match = TestGame.MatchOf(bots: bots, humans: humans);
        using var game = TestGame.AtStartOf(match);

        Assert.Equal(characters - humans, match.botsCount);
        Assert.Equal(Enumerable.Repeat(lives, characters), game.Battle.Characters.Select(game.Battle.LivesOf));
        Assert.Equal(Enumerable.Repeat(lives, characters), game.Scene.FindAll<HeartManager>().Select(hearts => hearts.LitHearts));
    }

    [Fact]
    public void Only_the_counters_of_used_spawn_points_show()
    {
        var match = TestGame.MatchOf(bots: 1);
        // Positions count from 0, characterID and the counters from 1: the human on position 2 is
        // character 3 with Life3, and the bot on position 0 has Life1.
        match.initialPositions = [2, 0];
        using var game = TestGame.AtStartOf(match);

        Assert.Equal(3, game.Human.characterID);
        Assert.Equal(["Life1", "Life3"], game.Scene.FindAll<HeartManager>().Select(hearts => hearts.Entity.Name));
    }

    [Fact]
    public void Colours_and_costumes_are_handed_out_team_by_team_and_the_first_human_keeps_its_own()
    {
        var match = TestGame.MatchOf(bots: 2, humans: 2, teams: TeamMode.Couple);
        (match.team, match.playersColor, match.shames) = ([1, 0, 0, 1], [3, 4, 5], [7, 8, 9]);
        using var game = TestGame.AtStartOf(match, Wearing(color: 2, costume: 6));

        // The first human keeps 2 and 6 from the settings. Colour 3 goes to the second human and 4
        // and 5 to the bots, while costumes 7, 8 and 9 follow the order of Battle.Characters.
        Assert.Equal(
            [(1, 2, 6), (0, 4, 7), (2, 3, 8), (0, 5, 9)],
            game.Battle.Characters.Select(character => (character.humanID, character.colorID, character.skinIndex)));
    }

    [Fact]
    public void A_wished_colour_that_the_player_wears_is_drawn_anew_and_kept_in_the_record()
    {
        var match = TestGame.MatchOf();
        // The second bot's 4 clashes with the human's. Only that entry may change: the 3 before it
        // stays, and the four colours must end up different.
        match.playersColor = [3, 4, 5];
        using var game = TestGame.AtStartOf(match, Wearing(color: 4, costume: 0));

        Assert.Equal(3, match.playersColor[0]);
        Assert.Equal(match.playersColor, game.Bots.Select(bot => bot.colorID));
        Assert.Equal(4, game.Battle.Characters.DistinctBy(character => character.colorID).Count());
    }

    [Fact]
    public void The_many_against_one_share_a_colour()
    {
        using var game = TestGame.AtStartOf(TestGame.MatchOf(teams: TeamMode.OneAgainstAll));

        Assert.Single(game.Bots.DistinctBy(bot => (bot.team, bot.colorID)));
        Assert.NotEqual(game.Human.colorID, game.Bots[0].colorID);
    }

    /// <summary>
    /// With 5 released, leaving out 0 and the human's 2 gives 1, 3 and 4, just enough for three
    /// bots. With 4 released only 1 and 3 would remain, so the wider limit of 15 applies.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(4, 15)]
    [InlineData(5, 5)]
    public void Bots_wear_different_costumes_however_few_are_released(int released, int below)
    {
        using var game = TestGame.AtStartOf(TestGame.MatchOf(), Wearing(color: 0, costume: 2));
        game.Get<OnlineAccountManager>().shamesCount = released;
        // The first match was set up before the count was changed, so a second one is loaded to
        // hand out costumes by it.
        var match = game.GameManager.levelData = TestGame.MatchOf();
        game.Scene.Load(match.SceneName());
        game.RunFrames(1);

        Assert.Equal(3, match.shames!.Distinct().Count());
        Assert.All(match.shames!, costume => Assert.True(costume is not (0 or 2) && costume < below));
    }

    [Theory]
    [InlineData(true, TeamMode.Individual, 1, 0)]
    [InlineData(true, TeamMode.Couple, 1, 4)]
    [InlineData(false, TeamMode.Individual, 0, 0)]
    public void Humans_get_a_marker_if_wanted_and_couples_a_symbol(bool wanted, TeamMode teams, int markers, int symbols)
    {
        var settings = new StoredSettings();
        settings.Set(SettingKeys.UsingMarker, wanted);
        using var game = TestGame.AtStartOf(TestGame.MatchOf(teams: teams), new TestOptions { Settings = settings });

        Assert.Equal((markers, symbols), (Wearers(MatchTemplates.Marker), Wearers(MatchTemplates.TeamSymbol)));

        int Wearers(Template sign) =>
            game.Battle.Characters.Count(character => character.Entity.FindChild(sign.Name) is not null);
    }

    [Fact]
    public void A_mode_without_a_controller_starts_no_match()
    {
        using var game = TestGame.AtStartOf(TestGame.MatchOf());
        (game.GameManager.levelData.gameMode, game.GameManager.levelData.isOnline) = (GameMode.Boss, true);
        // Loading again replaces the running battle's scene, so a BattleManager found afterwards
        // could only come from the new mode.
        game.Scene.Load("Level 1");
        game.RunFor(1);

        Assert.Null(game.Find<BattleManager>());
    }

    private static TestOptions Wearing(int color, int costume)
    {
        var settings = new StoredSettings();
        settings.Set(SettingKeys.PlayerColor, color);
        settings.Set(SettingKeys.PlayerSkin, costume);
        return new TestOptions { Settings = settings };
    }
}
