/*
 * Plays through the main menu as a user would: account figures, opening animation, buttons,
 * Escape, window shapes and the characters on the pedestal. Tests begin with TestGame.InMenu and
 * then either tap and press keys or change the settings or the server's progress. Such a change is
 * not seen by itself: the menu takes it up through RefreshAccount, ScreenClosed or a new load of
 * the scene. Time passes only as the test runs it, so the waits belong to what is being checked.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_the_account_and_follows_its_changes()
    {
        using var game = TestGame.InMenu(account: new TestAccount { Coins = 7 });
        var menu = game.Get<MainMenu>();
        // A single digit is padded to two places, while 1234 below is shown as it is.
        Assert.Equal(("07", "C-", "0"),
            (menu.playerCoins.Text, menu.myRankController.fillText.Text, menu.passFillController.fillText.Text));
        Assert.False(menu.activeBonus.Active || menu.pimPassNewReward.Active);

        game.ChangeProgress(progress =>
        {
            (progress.Coins, progress.RankExperience, progress.BonusEnd) = (1234, 75, game.World.Clock.GetUtcNow().AddHours(2));
            progress.UnclaimedPrizes.Add("PASS_COINS_1");
        });
        game.RefreshAccount();
        game.RunFrames(2);

        Assert.Equal("1234", menu.playerCoins.Text);
        Assert.Equal(menu.myRankController.fillWidth / 2, menu.myRankController.fill.Width, 0.01);
        // The bonus ends in two hours and a moment has already passed, so the text is just below
        // 02:00:00; leaving out the last digit allows for up to ten seconds.
        Assert.StartsWith("01:59:5", menu.bonusCounter.timeText.Text);
        Assert.Contains("NEW REWARD!", game.Texts);
    }

    [Theory]
    [InlineData(true, false, 10)]
    [InlineData(true, true, 10)]
    [InlineData(false, false, 0)]
    public void Only_the_way_in_from_the_sign_in_plays_the_opening(bool fromSignIn, bool skipped, int expectedPops)
    {
        using var game = TestGame.InMenu(account: new TestAccount { Goods = ["TIMED_BONUS_1"] });
        var pops = 0;
        // Subscribed before the scene is loaded, so that pops from its very start are counted.
        game.Host.Audio.Played += sound => pops += sound.Name == "menu/pop" ? 1 : 0;
        // The flag has to be stored before the load, which decides by it whether the opening
        // plays.
        game.Settings.Set(SettingKeys.MenuAnimationShouldShow, fromSignIn);
        game.Scene.Load(SceneNames.Menu);
        game.RunFor(1.5f);
        // One and a half seconds in, the opening is still running: Play can't be tapped and the
        // bonus is still at scale 0.
        Assert.Equal(!fromSignIn, game.CanTap("Play Button"));
        Assert.Equal(fromSignIn ? 0 : 1, game.Get<MainMenu>().activeBonus.LocalScale.X, 0.01);

        if (skipped)
        {
            game.Tap("Accelerate Button");
            // Skipping has to bring the character at once, with no further frame run by the test.
            Assert.NotNull(game.Find<PlayerControl>());
        }

        game.Settled();
        // Skipping shortens the opening but leaves out none of its ten pops.
        Assert.Equal(expectedPops, pops);
        // The flag is used up, so coming back to the menu later does not play the opening again.
        Assert.Equal(0, game.Settings.GetInt(SettingKeys.MenuAnimationShouldShow));
        Assert.Equal("menu", game.Host.Audio.Music.Current?.Name);
        Assert.All(["Play", "Settings", "Weekly", "Challenges"], name => Assert.True(game.CanTap(name + " Button")));
    }

    [Fact]
    public void The_big_buttons_shine_across_their_faces_in_turn_and_a_waiting_reward_wobbles()
    {
        using var game = TestGame.InMenu(account: new TestAccount { Progress = p => p.UnclaimedPrizes.Add("PASS_COINS_1") });
        var glints = new[] { "Play Button", "Story Button", "Friends Button" }
            .Select(button => game.Scene.Get(button).Child("Face/Shine/Glint").Get<Image>()).ToList();
        var gift = game.Get<MainMenu>().pimPassNewReward.Child("Face/Gift");
        var (brightest, furthest, swing) = (new float[3], new float[3], (Left: 0f, Right: 0f));
        // Looks at each of 240 frames and keeps the extremes, because a glint or a swing is at its
        // peak only briefly.
        for (var frame = 0; frame < 240; frame++)
        {
            game.RunFrames(1);
            foreach (var (index, glint) in glints.Index())
            {
                brightest[index] = Math.Max(brightest[index], glint.Alpha);
                // Taken as a share of the parent's width, so one limit serves buttons of different
                // sizes.
                furthest[index] = Math.Max(furthest[index], glint.Entity.LocalPosition.X / glint.Entity.Parent!.Rect().Width);
            }

            swing = (Math.Min(swing.Left, gift.Rotation), Math.Max(swing.Right, gift.Rotation));
        }

        Assert.All(brightest, alpha => Assert.Equal(0.43f, alpha, 0.01f));
        Assert.All(furthest, share => Assert.True(share > 0.5f, $"The glint stopped {share} of the way."));
        // The gift must swing past 10 to both sides and stay below 13, so leaning to one side only
        // is not enough.
        Assert.True(swing.Left < -10 && swing.Right > 10 && Math.Max(-swing.Left, swing.Right) < 13, $"{swing}");
    }

    [Fact]
    public void A_failed_sign_in_offers_the_way_back_to_the_sign_in_scene()
    {
        using var game = TestGame.InMenu();
        // The menu is already signed in here, so it is loaded again without a server to make the
        // sign-in fail.
        game.World.StopServer();
        game.Scene.Load(SceneNames.Menu);
        game.RunUntil(() => Alert.Current.Showing?.Title == "error");
        game.TapWhenReady("Alert Button 0");
        game.RunUntilScene("Loading");
    }

    /// <summary>
    /// The pause holds across buttons: the tap on Settings is dropped although the one before it
    /// was on Challenges.
    /// </summary>
    [Fact]
    public void A_second_tap_within_half_a_second_is_ignored()
    {
        using var game = TestGame.InMenu();
        game.Tap("Challenges Button");
        game.Tap("Settings Button");
        Assert.True(game.Get<SettingsUI>().IsClosed);

        game.RunFor(0.5f);
        game.Tap("Settings Button");
        Assert.False(game.Get<SettingsUI>().IsClosed);
    }

    [Theory]
    [InlineData("Sale Button")]
    [InlineData("Pass Button")]
    [InlineData("Settings Button")]
    public void Escape_closes_what_is_open_and_only_then_asks_to_quit(string button)
    {
        using var game = TestGame.InMenu();
        game.Tap(button);
        game.RunFor(1);
        // Play being out of reach shows that the opened screen covers the menu; without this check
        // the first Escape could pass with nothing to close.
        Assert.False(game.CanTap("Play Button"));

        game.Press(Key.Escape);
        game.RunFor(1);
        Assert.True(game.CanTap("Play Button"));

        // Nothing is open any more, so Escape now asks to quit. Staying must leave the menu able
        // to ask again.
        game.Press(Key.Escape);
        game.TapWhenReady("Stay Button");
        game.RunFor(1);
        Assert.False(game.Host.QuitRequested);
        game.Press(Key.Escape);
        game.TapWhenReady("Quit Button");
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_seventh_tap_on_the_coins_leaves_for_the_debug_menu()
    {
        using var game = TestGame.InMenu();
        for (var tap = 1; tap <= 7; tap++)
        {
            // Checked before each tap, so leaving already on the sixth would fail at the start of
            // the seventh round.
            Assert.False(TransitionManager.instance.IsMoving);
            game.Tap("Controls/Coins");
        }

        Assert.True(TransitionManager.instance.IsMoving);
    }

    /// <summary>
    /// The expected values fit a stage of 337.5 by 600. At 450 by 1000, a height of 600 leaves a
    /// width of 270, which is 67.5 less, and a width of 337.5 takes a height of 750, which is 150
    /// more. At 768 by 1024 the width is 450, or 112.5 more, and the height stays at 0 instead of
    /// going negative.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(450, 1000, -67.5f, 150)]
    [InlineData(768, 1024, 112.5f, 0)]
    public void Every_screen_shape_keeps_the_buttons_in_reach_and_the_character_on_its_pedestal(
        int width, int height, float dx, float dy)
    {
        using var game = TestGame.InMenu(new TestOptions { WindowSize = new Vector2(width, height) });
        Assert.True(Vector2.Distance(new Vector2(dx, dy), game.Get<ResolutionManager>().sizeDifference) < 0.01f);
        string[] buttons = ["Play", "Story", "Friends", "Shames", "Duo", "Sale", "Pass", "Settings", "Weekly", "Challenges"];
        Assert.All(buttons, name => Assert.True(game.CanTap(name + " Button")));

        var hoblin = game.Get<PlayerControl>();
        // Three seconds of walking would carry the character off; on the menu it only turns and
        // keeps its place at 0.
        game.Press(Key.A, seconds: 3);
        Assert.Equal(-1, hoblin.direction);
        Assert.Equal(0, hoblin.Entity.Position.X, 0.01);
        Assert.InRange(hoblin.groundCheck.Position.Y - game.Get<MainMenu>().myShameBG.Position.Y, -0.1f, 1.5f);
    }

    [Fact]
    public void The_character_is_rebuilt_only_when_the_choice_has_changed_and_the_buttons_follow_it()
    {
        using var game = TestGame.InMenu();
        var (menu, first) = (game.Get<MainMenu>(), game.Get<PlayerControl>());
        // No costume has this index, so it must count as no change and leave the same character
        // standing.
        game.Settings.Set(SettingKeys.PlayerSkin, 999);
        menu.ScreenClosed();
        Assert.Same(first, game.Get<PlayerControl>());

        game.Settings.Set(SettingKeys.PlayerColor, 3);
        menu.ScreenClosed();
        game.RunFor(1);
        game.Press(Key.A, seconds: 0.2f);
        var second = Assert.Single(game.Scene.FindAll<PlayerControl>());
        // The old character still faces right, so the key reached only the new one.
        Assert.Equal((3, -1, 1), (second.colorID, second.direction, first.direction));
    }

    [Fact]
    public void A_partner_comes_goes_and_comes_again()
    {
        using var game = TestGame.InMenu();
        var stage = game.Get<MenuUICharacterController>();
        // The second visit shows whether the first left anything behind, such as a stale partner
        // or hidden buttons.
        for (var visit = 0; visit < 2; visit++)
        {
            stage.LoadFriendCharacter(0, 2, playAudio: false);
            game.RunFor(3);
            game.Press(Key.Left, seconds: 0.2f);
            var partner = stage.friendInstance!;
            Assert.Equal(-1, partner.Get<PlayerControl>().direction);
            // The partner's size is checked against the player's character and not as a fixed
            // scale.
            Assert.Equal(0.65f, partner.Scale.Y / stage.playerInstance!.Scale.Y, 0.001);
            Assert.InRange(partner.Position.Y, MenuStage.PartnerSpot.Y, 0);

            stage.DestroyFriendCharacter();
            game.RunFor(1);
            Assert.Single(game.Scene.FindAll<PlayerControl>());
            Assert.True(game.Shows("Buttons1"));
        }
    }

    [Fact]
    public void Every_costume_can_stand_on_the_menu()
    {
        using var game = TestGame.InMenu();
        // Starts at 1, since the menu already stands on costume 0.
        for (var costume = 1; costume < SkinManager.instance.shameDatasOrder.Count; costume++)
        {
            game.Settings.Set(SettingKeys.PlayerSkin, costume);
            game.Get<MainMenu>().ScreenClosed();
            game.RunFor(1);
            // Walking for a while puts each costume through movement as well as standing.
            game.Press(Key.A, seconds: 0.7f);
            Assert.Equal(costume, Assert.Single(game.Scene.FindAll<PlayerControl>()).skinIndex);
        }
    }
}
