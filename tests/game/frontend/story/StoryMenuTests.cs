/*
 * Drives the story map from outside, by taps, keys and time, and reads the result from the scene,
 * the account and the settings. TestGame.InStory opens the map with a given stage reached, and
 * most of the checks depend on how long the game then runs: just after opening, the newest stage
 * is still small, and some seconds later its entrance is over. The tests cover what is open and
 * won, entrances, prizes, paging, leaving, and how a stage is started. ScaleOf and Numbers turn
 * entities into values that can be compared.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class StoryMenuTests
{
    /// <summary>
    /// Each case gives the stage reached, the stages open, the stages won and the page shown. Stage
    /// 7 lies in the world of 6 to 10, so 6 is won and 7 is open. 41 is one past the last stage:
    /// the last world is then fully won and the map opens on page 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, new int[0], 0)]
    [InlineData(7, new[] { 6, 7 }, new[] { 6 }, 0)]
    [InlineData(40, new[] { 36, 37, 38, 39, 40 }, new[] { 36, 37, 38, 39 }, 0)]
    [InlineData(41, new[] { 36, 37, 38, 39, 40 }, new[] { 36, 37, 38, 39, 40 }, 1)]
    public void The_map_opens_on_the_world_reached_and_shows_what_is_open_and_won(int level, int[] open, int[] won, int page)
    {
        using var game = TestGame.InStory(level);
        // Long enough for the entrance to end, so that stars and dots have their final look.
        game.RunFor(8);
        var menu = game.Get<StoryMenu>();
        var stages = menu.currentWorld.Children.Where(child => child.Name.StartsWith("Level ")).ToList();

        // Open takes both signs together, a visible title and a button that reacts; either one
        // alone would not count.
        Assert.Equal(open, Numbers(stages.Where(stage => stage.Child("Title").Active && stage.Get<Button>().Interactable)));
        Assert.Equal(won, Numbers(stages.Where(stage => stage.Child("star").Get<Image>().Color == menu.starColor)));
        Assert.Equal(open, Numbers(menu.currentWorld.Child("dots").Children.Where(dots => dots.Children[0].Active)));
        Assert.Equal(page, game.Get<SnapScroller>().Closest);
    }

    [Fact]
    public void The_ring_around_the_next_stage_is_drawn_behind_its_star_and_face()
    {
        using var game = TestGame.InStory(1);
        var names = game.Scene.Get("Level 1").Children.Select(child => child.Name).ToList();
        // Children are drawn in order, so a lower index lies further back. The names are listed in
        // the failure message to show the actual order.
        Assert.True(names.IndexOf("Beacon") < Math.Min(names.IndexOf("star"), names.IndexOf("Inside")), string.Join(", ", names));
    }

    [Fact]
    public void Only_the_newest_stage_makes_an_entrance_and_only_once()
    {
        using var game = TestGame.InStory(8);
        // 0.3 is the scale at which an entrance begins, so stage 8 is about to grow while stage 7
        // already stands at full size.
        Assert.Equal([1, 0.3f], [ScaleOf(game, "Level 7"), ScaleOf(game, "Level 8")]);

        // The first visit has used up the entrance, so on the second one the stage is at full size
        // after three frames.
        game.Scene.Load(SceneNames.Story);
        game.RunFrames(3);
        Assert.Equal(1, ScaleOf(game, "Level 8"));
    }

    [Fact]
    public void Changing_worlds_during_an_entrance_leaves_one_map_and_the_lights_on()
    {
        using var game = TestGame.InStory(8);
        game.RunFor(1);
        // One second in, the entrance is still running. Two quick changes of world must neither
        // leave a second map under levelMap nor leave the dark background showing.
        game.Tap("World 3");
        game.Tap("World 1");
        game.RunFor(8);

        var menu = game.Get<StoryMenu>();
        Assert.Equal("world_meadow", Assert.Single(menu.levelMap.Children).Name);
        Assert.Equal(0, menu.darkBG.Alpha);
    }

    [Fact]
    public void A_closed_stage_does_nothing_and_an_open_one_starts_for_the_chosen_players()
    {
        using var game = TestGame.InStory(13);
        game.Tap("Two Players Button");
        // Stage 14 is closed, so this taps the place where it stands; a second later no transition
        // may be under way.
        game.TapAt(game.ToWindow(game.Scene.Get("Level 14").Position));
        game.RunFor(1);
        Assert.False(game.Get<TransitionManager>().IsMoving);

        game.Tap("Level 12");
        // Scenes are named after worlds, not stages: stage 12 is in the third world, 11 to 15, and
        // so loads "Level 3". The analytics file counts from zero and has 11 for the same stage.
        game.RunUntilScene("Level 3");
        Assert.Equal((12, 2), (game.GameManager.levelData.stage, game.GameManager.levelData.humanPlayers));
        Assert.Equal(2, game.Settings.GetInt("storyPlayers"));
        Assert.Contains("\"levelIndex\":11", File.ReadAllText(game.Services.Analytics.FilePath));
    }

    [Fact]
    public void The_back_key_ignores_the_lock_that_holds_the_back_button()
    {
        using var game = TestGame.InStory(1);
        game.Tap("Back Button");
        // The button's tap has not set the transition moving by now, whereas the key pressed next
        // gets to the menu without waiting for the lock.
        game.RunFor(0.35f);
        Assert.False(game.Get<TransitionManager>().IsMoving);

        game.Press(Key.Escape);
        game.RunUntilScene("Menu");
    }

    [Fact]
    public void The_back_key_calls_off_a_stage_that_is_starting()
    {
        using var game = TestGame.InStory(1);
        game.Tap("Level 1");
        // The stage's transition has been running for two seconds, but its scene is not loaded
        // yet; Escape must win, leaving no BattleManager behind.
        game.RunFor(2);
        game.Press(Key.Escape);
        game.RunUntilScene("Menu");

        Assert.Null(game.Find<BattleManager>());
    }

    [Fact]
    public void A_double_click_starts_a_stage_once()
    {
        using var game = TestGame.InStory(1);
        // Read for one player, before anything is tapped, as the level to compare with. Preparing
        // a stage for two raises the bots' levels in the stored stage itself, so preparing it
        // twice would raise them twice.
        var botLevel = game.Get<StoryLevelsManager>().GetLevelDataForLevelIndex(0, humanPlayers: 1).difficulty![0];
        game.TapThrough("Two Players Button");
        game.Tap("Level 1");
        game.Tap("Level 1");
        game.RunUntilScene("Level 1");

        // One above the stored level means the stage was prepared once; a second start would give
        // two above.
        Assert.Equal(botLevel + 1, game.GameManager.levelData.difficulty![0]);
    }

    [Fact]
    public void Worlds_that_the_server_does_not_offer_have_no_button()
    {
        using var game = TestGame.InStory(1);
        // Set after the map has opened, so the buttons must be worked out again by hand. With 3
        // worlds offered, World 3 is the last to have one.
        game.Account.levelsCount = 3;
        game.Get<StoryMenu>().ShowWorldButtons();

        Assert.Equal([true, false], [game.Shows("World 3"), game.Shows("World 4")]);
    }

    [Theory]
    [InlineData(11, "You got a new boot color!", "Yellow")]
    [InlineData(26, "You got a new artwork!", "Broken Phone")]
    public void A_prize_is_claimed_at_once_and_the_new_stage_waits_for_its_popup(int level, string title, string name)
    {
        // Stages 11 and 26 are the first of their worlds, so a prize for the world just finished
        // is due on arrival.
        using var game = TestGame.InStory(level, prizesDue: 1);
        game.RunFor(3);
        // -1 means that no prize is due any more: it is claimed while the popup is still open,
        // before anybody taps it.
        Assert.Equal(-1, game.GameManager.WorldPrizeIndexToShowNow());
        Assert.Superset(new HashSet<string> { title, name }, game.Texts.ToHashSet());
        // The entrance is noted when it plays, and it waits for the popup, so the setting still
        // reads as its default of 1.
        Assert.Equal(1, game.Settings.GetInt("lastAnimatedStoryLevel", 1));

        game.Tap("Prize Button");
        game.RunUntil(() => !game.Shows("New Prize"));
        Assert.Equal(0.3f, ScaleOf(game, $"Level {level}"));
    }

    [Fact]
    public void A_prize_that_the_server_did_not_give_stays_due()
    {
        using var game = TestGame.InStory(1);
        // The server stops before the story moves on to stage 6, so the first world's prize
        // becomes due when nobody can grant it. The popup still shows, but index 0 stays due and
        // can be claimed later.
        game.World.StopServer();
        game.Settings.Set(SettingKeys.StoryLevel, 6);
        game.Scene.Load(SceneNames.Story);
        game.RunFor(10);

        Assert.True(game.Shows("New Prize"));
        Assert.Equal(0, game.GameManager.WorldPrizeIndexToShowNow());
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void Both_player_counts_are_written_in_one_size_that_fits_them(string language)
    {
        using var game = TestGame.InStory(1, new TestOptions { Prepare = _ => Localization.Current.Language = language });
        game.RunFor(1);
        var labels = game.Get<StoryMenu>().teamButtons.ConvertAll(button => button.Label);

        // One distinct size across the labels means that they shrink together, down to what the
        // longest text needs.
        Assert.Single(labels.Select(label => label.DrawnFontSize).Distinct());
        Assert.All(labels, label => Assert.False(label.IsClipped));
    }

    [Theory]
    [InlineData("Missing.json")]
    [InlineData("story/maps.json")]
    public void A_missing_or_broken_level_list_gives_an_alert_and_the_way_back(string file)
    {
        // The file name has to be changed before the story scene loads, so this starts from a
        // blank scene and not from InStory.
        using var game = TestGame.SignedIn(TestWorld.BlankScene);
        game.Get<StoryLevelsManager>().levelsDataFileName = file;
        game.Scene.Load(SceneNames.Story);

        game.TapWhenReady("Alert Button 0");
        game.RunUntilScene("Menu");
    }

    [Fact]
    public void The_arrows_turn_the_pages_with_a_tick_and_show_only_where_a_page_lies_their_way()
    {
        using var game = TestGame.InStory(1);
        game.RunFor(2);
        var (pages, ticks) = (game.Get<SnapScroller>(), 0);
        // Counts tick sounds alone, so other sounds played by the menu do not disturb the sums
        // below.
        game.Host.Audio.Played += sound => ticks += sound.Name == UiSounds.Tick ? 1 : 0;
        AssertArrows(previous: false, next: true);

        game.Tap("Next Page");
        game.RunFor(1.5f);
        Assert.Equal((1, 1), (pages.Closest, ticks));
        AssertArrows(previous: true, next: false);

        game.Tap("Previous Page");
        game.RunFor(1.5f);
        Assert.Equal((0, 2), (pages.Closest, ticks));
        AssertArrows(previous: false, next: true);

        void AssertArrows(bool previous, bool next)
        {
            // An arrow that leads nowhere must be gone in both senses, neither tappable nor drawn;
            // one without the other would mislead the player.
            Assert.Equal((previous, next), (game.CanTap("Previous Page"), game.CanTap("Next Page")));
            Assert.Equal((previous, next), (Drawn("Previous Page"), Drawn("Next Page")));
        }

        bool Drawn(string arrow) => game.Scene.Get(arrow).Get<PrevNextUIMenuButtonControl>().Entity.Children
            .All(child => child.Get<Image>().Enabled);
    }

    [Fact]
    public void Only_the_stage_to_play_next_pulses()
    {
        using var game = TestGame.InStory(7);
        game.RunFor(8);
        // Searching the whole world for the pulsing part and finding exactly one also proves that
        // no other stage pulses.
        var beacon = Assert.Single(game.Get<StoryMenu>().currentWorld.FindAllInChildren<OscillateAlpha>()).Entity;
        Assert.Equal("Level 7", beacon.Parent!.Name);

        // Sampled frame by frame, because a single look could catch the pulse at any point. Over
        // 120 frames the alpha must come close to both ends.
        var alphas = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames(1);
            alphas.Add(beacon.Get<Image>().Material!.Color.A);
        }

        Assert.True(alphas.Min() < 0.1f && alphas.Max() > 0.9f);
    }

    private static float ScaleOf(TestGame game, string name) => game.Scene.Get(name).LocalScale.X;

    /// <summary>
    /// Takes the number out of names such as "Level 7". The order of the children is kept, so the
    /// comparisons above check order as well as content.
    /// </summary>
    private static IEnumerable<int> Numbers(IEnumerable<Entity> entities) =>
        entities.Select(entity => Player.Utilities.StringToInt(entity.Name));
}
