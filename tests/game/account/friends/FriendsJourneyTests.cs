/*
 * Drives two games in one shared world through the whole life of a friendship, from a shared link
 * to deletion, by tapping named buttons and reading the texts on screen. The steps form a single
 * chain: each starts from the screens and server state that the last one left, so none can be
 * moved or run alone. Shows and Dismiss keep the waits for texts and notices short.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

public class FriendsJourneyTests
{
    /// <summary>
    /// The clipboard holds this text followed directly by the link, and its length is used to cut
    /// the link out, so the trailing space counts.
    /// </summary>
    private const string ShareText = "Hey! Let's play Pim Hoblins together? =D ";

    [Fact]
    public void Two_players_meet_through_a_link_play_as_a_duo_and_part()
    {
        using var world = new TestWorld();
        var pim = world.JoinMenu(new TestAccount { Name = "Pim" });
        var fig = world.JoinMenu(new TestAccount { Name = "Fig" });

        pim.TapWhenReady("Friends Button");
        pim.TapWhenReady("Share Button");
        Assert.StartsWith(ShareText, pim.Desktop.Clipboard);
        fig.Services.Links.Open(pim.Desktop.Clipboard![ShareText.Length..]);
        fig.TapWhenReady("Add Friend Button");
        fig.TapWhenReady("Alert Button 0");

        Assert.Equal("1", pim.Get<FriendsScrollerController>().notificationTextMainMenu.Text);
        pim.TapWhenReady("Requests Tab");
        pim.TapWhenReady("Accept Button");
        pim.RunUntil(() => Shows(pim, "Online", "Fig") && Shows(fig, "Pim", "is online!"));
        Assert.False(pim.Shows("Request Count"));

        // Restart returns the game to use from here on, so the variable has to be replaced. Pim
        // must see Fig go offline before waiting for the return, or the old online state would
        // satisfy the second wait.
        fig = fig.Restart(SceneNames.Menu);
        pim.RunUntil(() => Shows(pim, "Offline", "Fig"));
        pim.RunUntil(() => Shows(pim, "Online", "Fig"));
        fig.Settled();
        pim.TapWhenReady("Friends Panel Back");

        pim.InviteToDuo();
        fig.TapWhenReady("Decline Invitation");
        Dismiss(pim, "Your friend can't play right now.");

        pim.FormDuoWith(fig);
        Assert.NotNull(pim.Get<MenuUICharacterController>().friendInstance);
        pim.TapWhenReady("Play Button");
        pim.RunFor(2);
        Assert.True(Shows(pim, "READY!") && Shows(fig, "ready!", "PLAY!"));
        fig.TapWhenReady("Play Button");
        pim.RunUntilScene(SceneNames.Lobby);
        fig.RunUntilScene(SceneNames.Lobby);

        pim.TapWhenReady("Back Button");
        fig.TapWhenReady("Back Button");
        pim.Settled();
        fig.Settled().FormDuoWith(pim);
        pim.TapWhenReady("Partner Button");
        pim.TapWhenReady("Leave Duo Button");
        Dismiss(pim, "The duo is over.");
        Dismiss(fig, "The duo is over.");
        Assert.Null(fig.Get<MenuUICharacterController>().friendInstance);

        pim.TapWhenReady("Friends Button");
        pim.TapWhenReady("Friend Row");
        pim.TapWhenReady("Delete Button");
        pim.RunUntil(() => pim.Shows("No Friends") && !Shows(pim, "Fig"));
        fig.TapWhenReady("Friends Button");
        fig.RunUntil(() => fig.Shows("No Friends") && !Shows(fig, "Pim"));
        // One more second gives a late presence update the chance to bring the deleted friend
        // back, which the next two assertions would catch.
        fig.RunFor(1);
        Assert.Empty(fig.Get<FriendsScrollerController>().onlineFriendsScroller.Cells);
        Assert.DoesNotContain("is online!", fig.Texts);
    }

    /// <summary>
    /// True when no wanted text is left after removing those on screen. Texts must match whole and
    /// in case, so "READY!" and "ready!" are different.
    /// </summary>
    private static bool Shows(TestGame game, params string[] texts) => !texts.Except(game.Texts).Any();

    private static void Dismiss(TestGame game, string notice)
    {
        game.RunUntil(() => Shows(game, notice));
        game.TapWhenReady("Notice Button");
        game.RunFor(0.5f);
    }
}
