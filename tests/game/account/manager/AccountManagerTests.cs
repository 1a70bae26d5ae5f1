/*
 * Tests the account snapshot that the client keeps of the server's data, along with the chat
 * presence tied to it. Each test signs a game in to a blank scene, changes something on the server
 * or through the account manager, and then compares the snapshot's fields. Server replies need the
 * game to run before they show, while the spending of colours is expected to show without any
 * wait.
 */
using PimHoblins.Player;
using PimHoblins.Protocol;

namespace PimHoblins.Tests;

public class AccountManagerTests
{
    private const string Boot = "SHAME_NORMAL_BOOT";

    /// <summary>
    /// Covers both directions of a refresh. The account is seeded on the server and read back, then
    /// an entry is removed there and must leave the snapshot too, which a refresh that only added
    /// entries would fail.
    /// </summary>
    [Fact]
    public void The_snapshot_shows_what_the_server_holds_and_forgets_what_it_no_longer_does()
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene, new TestAccount
        {
            Name = "Mossy",
            Coins = 777,
            Goods = ["SHAME_ACNE", "COLOR_LIME", "COLOR_LIME"],
            Progress = progress => (progress.Tier, progress.TierExperience, progress.HasPass) = (3, 12, true),
        });
        var account = game.Account;

        Assert.Equal(("Mossy", game.PlayerId, 777L), (account.displayName, account.userID, account.pimCoins));
        Assert.Equal((3, 12, true), (account.seasonTier, account.currentTierXP, account.hasPimPass));
        // The colour is listed twice in the seeded goods, so it has to arrive as one entry with a
        // count of 2.
        Assert.Equal((2, "C-"), (account.playerVirtualGoods["COLOR_LIME"], account.currentRankSingleName));
        Assert.Equal((31, 31), (account.discountGoods.Count, account.discountPrices.Count));
        Assert.Equal(250, account.pimHoblinsVirtualGoods["PIM_PASS"].onSaleCost);
        Assert.Equal(DateTime.UnixEpoch, account.adVideoRenew);
        Assert.True(account.pimPassExpirationDate > game.World.Clock.GetUtcNow());
        Assert.All([account.shamesCount, account.levelsCount, account.currentTierTotal], count => Assert.True(count > 0));
        Assert.Contains("SHAME_ACNE", account.colorsByShame);

        game.ChangeProgress(progress => progress.ColorsByCostume.Remove("SHAME_ACNE"));
        game.RefreshAccount();

        Assert.DoesNotContain("SHAME_ACNE", account.colorsByShame);
    }

    [Fact]
    public void A_scored_match_and_a_video_update_the_snapshot()
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene, new TestAccount { Coins = 0 });
        var lost = new PlayerMatchChallengeCounter { stomps = 2, fallings = 2.5f };
        List<int> paid = [];
        // The server must know of the match before the points for it are sent.
        game.World.Server.Players.RecordMatch([game.PlayerId]);

        game.Account.CalculatePoints(lost);
        // Both requests go out before the game runs, so the second cannot rely on the first one's
        // answer. The server pays 25 once and 0 for the repeat, which leaves the balance at 25 and
        // not 50.
        game.Account.RewardFromVideo(paid.Add);
        game.Account.RewardFromVideo(paid.Add);
        game.RunFor(0.5f);

        Assert.Equal(0, lost.wonWithoutBeenStomped);
        Assert.True(game.Account.currentTierXP > 0);
        Assert.Equal([25, 0], paid);
        Assert.Equal(25, game.Account.pimCoins);
        Assert.True(game.Account.adVideoRenew > game.World.Clock.GetUtcNow());
    }

    /// <summary>
    /// The game is not run between the calls and the checks, so the values can only come from the
    /// client's own bookkeeping.
    /// </summary>
    [Fact]
    public void Spending_a_colour_token_is_mirrored_at_once()
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene, new TestAccount { Goods = ["COLOR_LIME", "COLOR_LIME"] });
        var account = game.Account;

        // Starting from two tokens, the first removal leaves 1 and the second removes the entry
        // altogether instead of keeping a zero. The third finds no entry and must leave it absent.
        // Null stands for a missing entry.
        foreach (var tokensLeft in new int?[] { 1, null, null })
        {
            account.RemoveColorFromVirtualGood("COLOR_LIME");
            account.AddColorToShame("COLOR_LIME", Boot);
            Assert.Equal(tokensLeft, account.playerVirtualGoods.TryGetValue("COLOR_LIME", out var count) ? count : null);
        }

        account.AddColorToShame("COLOR_LIME", "SHAME_ACNE");
        // Three calls for the boot leave the colour listed once, and the call for the other
        // costume creates no entry.
        Assert.Single(account.colorsByShame[Boot], "COLOR_LIME");
        Assert.DoesNotContain("SHAME_ACNE", account.colorsByShame);
    }

    [Fact]
    public void A_friend_sees_the_player_online_through_every_reconnection_and_offline_after_quitting()
    {
        using var world = new TestWorld();
        var (watcher, friend) = (world.JoinSignedIn(TestWorld.BlankScene), world.JoinSignedIn(TestWorld.BlankScene));
        watcher.Befriend(friend);
        List<int> statuses = [];
        List<object> messages = [];
        watcher.Account.FriendStatusUpdate += (status, _) => statuses.Add(status);
        watcher.Account.MessageUpdate += (_, message) => messages.AddRange(message);
        // The handlers are attached before watching starts, so that the very first status is
        // recorded.
        watcher.Account.chatClient!.WatchFriends([friend.PlayerId]);
        // Kept so that the test can later see that this client was closed and not left running
        // beside its successor.
        var firstClient = friend.Account.chatClient!;

        friend.RefreshAccount();
        friend.Host.SetMinimised(true);
        friend.Host.SetMinimised(false);
        friend.RunFor(4);
        friend.Account.SendFriendAcceptedMessage(watcher.PlayerId);
        friend.RunFor(1);

        Assert.Equal(Services.ChatState.Disconnected, firstClient.State);
        // One entry is the point here: if the friend had dropped out of sight during the refresh
        // or the minimising, an offline status and a second online one would follow.
        Assert.Equal([ChatStatus.Online], statuses);
        Assert.Equal(["friendAcceptedMessage"], messages);

        friend.Dispose();
        watcher.RunUntil(() => statuses is [ChatStatus.Online, ChatStatus.Offline]);
    }

    /// <summary>
    /// The scene has to open within two seconds either way. Offline, no sign-in happens and the
    /// display name stays null; online, the name must already be there once the scene is reached.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_opened_directly_is_signed_in_first_or_opens_all_the_same(bool offline)
    {
        using var game = TestGame.Start(TestWorld.BlankScene, new TestOptions { Offline = offline });

        game.RunUntilScene(TestWorld.BlankScene, seconds: 2);

        Assert.Equal(offline, game.Account.displayName is null);
    }
}
