/*
 * Plays one long session through the menus, from story wins to purchases to a worn costume, then
 * restarts the game and checks that account, costume and story progress are kept. The steps build
 * on one another: the yellow won in the second world is added to the boot costume, and ten won
 * stages open the eleventh, where the new costume is seen. WinWorld plays a whole world by way of
 * StartStage and WaitForMatch.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class JourneyTests
{
    private const string Boot = "SHAME_NORMAL_BOOT";
    private const string NewCostume = "SHAME_KICK_ME";
    private const string SaleItem = "ILLUSTRATION_WRONG_WAVE";

    [Fact]
    public void What_is_won_bought_and_worn_is_still_there_after_a_restart()
    {
        using var world = new TestWorld();
        using var profile = new ScratchFolder();
        // The settings objects before and after the restart are both built on this path, which is
        // how saved values reach the second game.
        var settingsFile = Path.Combine(profile.Path, "settings.json");
        var game = world.JoinMenu(
            account: new TestAccount { Coins = 5000 },
            options: new TestOptions { ProfileFolder = profile.Path, Settings = new StoredSettings(settingsFile, Assert.Fail) });

        game.TapThrough("Story Button");
        WinWorld(game, firstStage: 1, prize: "Naked");
        WinWorld(game, firstStage: 6, prize: "Yellow");
        game.TapThrough("Back Button");
        // The color buttons tapped next need the prize, so wait until it has reached the account.
        game.RunUntil(() => game.Account.playerVirtualGoods.ContainsKey("COLOR_YELLOW"));

        game.TapThrough("Shames Button", "Add Color Button", "Add Button", "Message Button");
        game.TapThrough("Add Color Close", "Shames Panel Back");
        game.TapThrough("Sale Button", "Buy Button", "Alert Button 1", "Message Button");
        game.TapThrough("Pass Button", "Buy Tiers Button", "Alert Button 1", "Alert Button 0");
        // How many messages follow is not fixed here, so they are tapped away until none has come
        // up for three seconds.
        while (game.TryRunUntil(() => game.CanTap("Message Button"), seconds: 3))
        {
            game.TapThrough("Message Button");
        }

        game.TapThrough("Pass Panel Back", "Refuse Rating Button");
        game.TapThrough("Shames Button", "Next Shame", "Select Button", "Shames Panel Back", "Story Button");
        StartStage(game, 11);
        Assert.IsType<KickMe>(game.Human.Entity.FindInChildren<Skin>());

        // Read before the restart, because `game` is replaced below and the new one is compared
        // with these.
        var (coins, color) = (game.Account.pimCoins, game.Human.colorID);

        // As the window does, the game that starts again reads what was saved on the disk.
        game = game.Restart(settings: new StoredSettings(settingsFile, Assert.Fail)).Settled();
        var account = game.Account;
        Assert.Equal(
            (coins, true, 20, 0),
            (account.pimCoins, account.hasPimPass, account.seasonTier, account.unreceivedRewardsTotal));
        Assert.InRange(coins, 4000, 4999);
        Assert.All(["ILLUSTRATION_NAKED", SaleItem, NewCostume], item => Assert.Contains(item, account.playerVirtualGoods.Keys));
        Assert.Contains("COLOR_YELLOW", account.colorsByShame[Boot]);
        // Adding the color moved it out of the goods and into the costume's own colors, so it must
        // not be in both.
        Assert.DoesNotContain("COLOR_YELLOW", account.playerVirtualGoods.Keys);
        Assert.Equal((1, color), (game.Get<PlayerControl>().skinIndex, game.Get<PlayerControl>().colorID));

        game.TapThrough("Story Button");
        game.RunUntilScene(SceneNames.Story);
        game.RunFrames(2);
        // Stages 1 to 10 are won and stage 11 was merely started, so the story still stands at 11.
        Assert.Equal(11, game.Get<StoryMenu>().levelIndex);
        Assert.False(game.Shows("New Prize"));
    }

    private static void StartStage(TestGame game, int stage)
    {
        game.TapThrough($"Level {stage}");
        WaitForMatch(game);
    }

    private static void WaitForMatch(TestGame game) =>
        game.RunUntil(() => game.Scene.Name.StartsWith("Level ") && !game.GameManager.gameFinished);

    private static void WinWorld(TestGame game, int firstStage, string prize)
    {
        // With five stages to a world, a first stage of 6 gives 6 + 5 - 1 = 10.
        var lastStage = firstStage + GameManager.StagesPerWorld - 1;
        StartStage(game, firstStage);
        // The loop header has no step: a win moves on with `tries` back at 1, and a loss repeats
        // the stage. `tries` is also the seed, so a repeat is played with a different one.
        for (var (stage, tries) = (firstStage, 1); stage <= lastStage;)
        {
            Assert.Equal(stage, game.GameManager.levelData.stage);
            Assert.True(GoalSeeker.PlayMatch(game, seed: tries, StageAttempt.LongestSeconds));
            if (game.Battle.Result!.victoriousTeam != 0)
            {
                // Raised before it is checked, so a tenth loss gives 11 and fails the test.
                Assert.InRange(++tries, 1, 10);
                game.TapThrough("Continue Button");
                StartStage(game, stage);
                continue;
            }

            game.TapThrough("Next Button");
            (stage, tries) = (stage + 1, 1);
            // Next leads straight into the following match, except after the last stage, where the
            // prize comes instead.
            if (stage <= lastStage)
            {
                WaitForMatch(game);
            }
        }

        game.RunUntil(() => game.Texts.Contains(prize));
        game.TapThrough("Prize Button");
    }
}
