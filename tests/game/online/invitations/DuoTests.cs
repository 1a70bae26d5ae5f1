/*
 * Plays duo and friendly-match invitations through from the menu, with one TestGame for each
 * player and the further players made from the first by AddFriendInMenu. The tests tap named
 * buttons and then read the texts, the scene or the Duo state that result. One player's action
 * takes a while to reach another, so steps that depend on the other side wait with RunUntil or
 * RunFor.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

public class DuoTests
{
    [Fact]
    public void A_duo_keeps_to_the_menu_shares_what_each_does_and_ends_when_one_goes_offline()
    {
        using var game = TestGame.InMenu();
        var partner = game.AddFriendInMenu();
        game.FormDuoWith(partner);

        var forbidden = new[] { ("Story Button", "adventureModeForbidden"), ("Friends Button", "friendsListForbidden") };
        foreach (var (button, term) in forbidden)
        {
            game.TapWhenReady(button);
            Assert.Equal(Localization.Translate(term), game.Get<BadMessageUI>().message.Text);
            // The notice is closed and given 0.6 seconds to go, so that the next pass reads its
            // own message and not this one.
            game.TapWhenReady("Notice Button");
            game.RunFor(0.6f);
        }

        partner.TapWhenReady("Shames Button");
        game.RunUntil(() => game.Texts.Contains("choosing shame..."));
        partner.TapWhenReady("Green Swatch");
        partner.RunFor(1);
        partner.Press(Key.Escape);
        game.RunUntil(() => !game.Texts.Contains("choosing shame..."));
        // Green Swatch was tapped in the partner's game, and its colour must arrive here as
        // colorID 2.
        Assert.Equal(2, game.Duo.connectedFriend.colorID);

        partner.TapWhenReady("Shames Button");
        game.TapWhenReady("Play Button");
        game.RunFor(0.6f);
        // Play has been tapped by now, so the player's own picker must stay closed even though the
        // partner is choosing again.
        game.Tap("Shames Button");
        game.RunFor(1);
        Assert.True(game.Get<UIChooseShame>().IsClosed);

        // The partner goes while its picker is still open, so its "choosing shame..." must vanish
        // along with the duo.
        partner.Dispose();
        game.RunUntil(() => game.Texts.Contains("The duo is over."));
        Assert.Contains("PLAY!", game.Texts);
        Assert.DoesNotContain("choosing shame...", game.Texts);
        Assert.False(game.Duo.isReady || game.Duo.isConnected);
    }

    [Fact]
    public void Declining_a_third_player_leaves_the_duo_and_accepting_one_changes_partner()
    {
        using var game = TestGame.InMenu();
        var partner = game.AddFriendInMenu();
        game.FormDuoWith(partner);
        var third = game.AddFriendInMenu();
        // Makes the player ready in the first duo, so that the last check can show that this does
        // not carry over to the new partner.
        game.TapWhenReady("Play Button");

        third.InviteToDuo();
        game.TapWhenReady("Decline Invitation");
        third.TapWhenReady("Notice Button");
        Assert.True(game.Duo.isConnected);

        third.FormDuoWith(game);
        Assert.Equal(third.PlayerId, game.Duo.connectedFriend.friendID);
        Assert.False(game.Duo.isReady || partner.Duo.isConnected);
    }

    [Fact]
    public void A_withdrawn_invitation_leaves_the_alert_with_a_notice()
    {
        using var game = TestGame.InMenu();
        var friend = game.AddFriendInMenu();
        game.InviteToDuo();
        game.TapWhenReady("Cancel Invite Button");
        friend.RunUntil(() => friend.Texts.Contains("That invitation has been withdrawn."));
        Assert.False(friend.Shows("Accept Invitation"));
        Assert.True(game.CanTap("Duo Button"));
    }

    [Fact]
    public void Withdrawing_an_invitation_leaves_another_friends_newer_one_standing()
    {
        using var game = TestGame.InMenu();
        var (first, second) = (game.AddFriendInMenu(), game.AddFriendInMenu());
        first.InviteToDuo();
        // Two invitations now stand at once, and withdrawing the first must not take the second
        // with it.
        second.InviteToDuo();

        first.TapWhenReady("Cancel Invite Button");
        game.RunFor(1);

        game.Tap("Accept Invitation");
        // The wait is the check: the accepted invitation has to lead to the second friend.
        game.RunUntil(() => game.Duo.connectedFriend.friendID == second.PlayerId);
    }

    [Fact]
    public void A_partner_who_keeps_saying_ready_cannot_hold_the_curtain_back()
    {
        using var game = TestGame.InMenu();
        var partner = game.AddFriendInMenu();
        game.FormDuoWith(partner);
        game.TapWhenReady("Play Button");

        // Twelve messages 0.4 seconds apart fill 4.8 seconds. A curtain that began anew with each
        // of them would not have reached the lobby by the end.
        for (var repeat = 0; repeat < 12; repeat++)
        {
            partner.Services.Social.SendEvent(
                "UPDATED_DUO_PLAYER", new { message = "ready!", shameid = "0", colorid = "0" }, _ => { });
            game.RunFor(0.4f);
        }

        Assert.Equal("Lobby", game.Scene.Name);
    }

    [Fact]
    public void A_friendly_invitation_opens_the_guests_panel_without_the_list_and_fails_for_a_friend_who_left()
    {
        using var game = TestGame.InMenu();
        var guest = game.AddFriendInMenu();
        game.TapWhenReady("Friends Button");
        game.TapWhenReady("Friendly Match Button");
        game.TapWhenReady("Invite Button");
        Assert.True(game.Shows("Invited"));

        guest.TapWhenReady("Accept Invitation");
        guest.RunFor(1);
        Assert.True(guest.CanTap("Ready Button"));
        Assert.False(guest.Shows("Invite List"));

        guest.Dispose();
        game.TapWhenReady("Invite Button");
        game.RunFor(1);
        // The button can be tapped again because the invitation to the absent guest came to
        // nothing.
        Assert.True(game.CanTap("Invite Button"));

        game.Tap("Friendly Match Close");
        game.TapWhenReady("Friendly Match Button");
    }
}
