/*
 * Checks how the client copes with replies that are empty, incomplete or not JSON. A game first
 * signs in to the real test server, which is then stopped and replaced on the same address by a
 * listener that gives one fixed body to every request. The xUnit runner builds a new instance for
 * each test, so the game, the listener and the request count start fresh.
 */
using System.Net;
using System.Text;
using Brask.Gdpr;
using PimHoblins.Account;
using PimHoblins.Player;

namespace PimHoblins.Tests;

/// <summary>Answers that the real server never gives, from an impostor on its port.</summary>
public sealed class OddReplyTests : IDisposable
{
    private readonly TestGame game = TestGame.SignedIn(TestWorld.BlankScene, new TestAccount { Coins = 777 });
    private readonly HttpListener impostor = new();
    /// <summary>
    /// Counts only the requests for account data, so the reward and points calls do not disturb the
    /// expected number.
    /// </summary>
    private int requests;

    [Fact]
    public void An_empty_reply_is_asked_for_three_more_times_and_changes_nothing()
    {
        AnswerEverythingWith("null");

        game.Account.RequestUpdatedAccountDetails();
        game.Account.RewardFromVideo(_ => Assert.Fail("Nothing was paid."));
        game.Account.CalculatePoints(new PlayerMatchChallengeCounter());
        game.RunFor(0.5f);

        // One request and three repeats make 4. The 777 coins from the real sign-in must survive.
        Assert.Equal(4, requests);
        Assert.Equal((777, "C-"), (game.Account.pimCoins, game.Account.currentRankSingleName));
    }

    /// <summary>
    /// A reply that can be read replaces the snapshot even where it has gaps: 12.1 experience
    /// becomes 13, the 777 coins become 0, the name becomes null and the price left out of the
    /// store entry becomes 0.
    /// </summary>
    [Fact]
    public void Experience_is_rounded_up_and_what_is_missing_reads_as_nothing()
    {
        AnswerEverythingWith(
            """{"result": {"player_data": {"CURRENT_TIER_XP": 12.1}, "store": {"PIM_PASS": {"totalCost": 9}}}}""");

        game.Account.RequestUpdatedAccountDetails();
        game.RunFor(0.5f);

        Assert.Equal((13, 0, null), (game.Account.currentTierXP, game.Account.pimCoins, game.Account.displayName));
        Assert.Equal(new PHVirtualGood("PIM_PASS", 9, 0), game.Account.pimHoblinsVirtualGoods["PIM_PASS"]);
    }

    /// <summary>
    /// An empty object is a readable answer that does not claim the rules apply. A null or a web
    /// page is no answer, and then the stricter outcome holds.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("null", true)]
    [InlineData("<html>", true)]
    public void Consent_rules_apply_when_the_answer_cannot_be_read(string body, bool rulesApply)
    {
        AnswerEverythingWith(body);
        // Without the saved value the restarted game has to settle the question from the new
        // reply.
        game.Settings.Delete(Gdpr.ApplicableKey);

        game.Restart(TestWorld.BlankScene).RunUntil(() => Gdpr.IsInitialized);

        Assert.Equal(rulesApply, Gdpr.IsGdprApplicable);
    }

    public void Dispose()
    {
        game.Dispose();
        impostor.Close();
    }

    private void AnswerEverythingWith(string body)
    {
        // The real server has to release the address before the listener can take it. Closing the
        // listener in Dispose breaks the pending wait for a request and so ends the background
        // loop.
        game.World.StopServer();
        impostor.Prefixes.Add(game.Services.Server.ToString());
        impostor.Start();
        _ = Task.Run(async () =>
        {
            while (impostor.IsListening)
            {
                var call = await impostor.GetContextAsync();
                requests += call.Request.RawUrl!.EndsWith("getUpdatedAccountData") ? 1 : 0;
                call.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
            }
        });
    }
}
