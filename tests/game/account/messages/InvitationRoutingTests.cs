/*
 * Tests where invitations end up, whether they come from a link, from another player or as a raw
 * push from the server. What the receiver sees depends on the moment: the menu shows an invitation
 * directly, other scenes show a banner or hold it until the menu opens, and a match keeps it back
 * until the result screen. Short runs of the game between sending and checking give messages time
 * to arrive.
 */
using PimHoblins.Account;
using PimHoblins.Protocol;

namespace PimHoblins.Tests;

public class InvitationRoutingTests
{
    /// <summary>
    /// The addresses fail at different stages: text that is no link, a foreign site, a code that
    /// cannot be read, an empty code, the player's own link, and a well-formed code for a player
    /// who does not exist.
    /// </summary>
    [Fact]
    public void Bad_links_change_nothing()
    {
        using var game = TestGame.InMenu();
        var links = game.Services.Links;
        string[] addresses =
        [
            "not a link", "http://example.org/elsewhere", links.CreateInviteLink("*%*"), links.CreateInviteLink(""),
            game.InviteLink, links.CreateInviteLink(InviteCode.Encode("nobody")),
        ];
        foreach (var address in addresses)
        {
            links.Open(address);
            game.RunFor(0.3f);
            // The address is passed as the message, so a failure names the link that caused it.
            Assert.False(game.Shows("Add Friend Button"), address);
        }

        Assert.Equal(MessageReceived.none, game.Get<MessageListener>().messageReceived);
    }

    /// <summary>
    /// The link is handed over at start, before there is a menu to show it. Once the first request
    /// has succeeded, opening the same link still offers the button, and it is the sending that
    /// ends in an error.
    /// </summary>
    [Fact]
    public void A_link_that_starts_the_game_waits_for_the_menu_and_a_second_request_is_refused()
    {
        using var world = new TestWorld();
        var inviter = world.JoinSignedIn(TestWorld.BlankScene, new TestAccount { Name = "Fig" });
        var game = world.JoinMenu(options: new TestOptions { Link = inviter.InviteLink });
        Assert.Contains("Fig", game.Texts);
        game.TapWhenReady("Add Friend Button");
        game.RunUntil(() => game.Texts.Contains("Success!"));
        game.TapWhenReady("Alert Button 0");
        game.RunUntil(() => !game.Shows("Add Friend Button"));

        game.Services.Links.Open(inviter.InviteLink);
        game.TapWhenReady("Add Friend Button");
        game.RunUntil(() => game.Texts.Contains("Error"));
    }

    /// <summary>
    /// The guest is in a scene with neither menu nor banner when the invitation arrives. It must be
    /// kept for the menu, but a cancellation received in the meantime has to remove it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_that_nothing_can_show_waits_for_the_menu_unless_it_is_withdrawn(bool withdrawn)
    {
        using var host = TestGame.InMenu();
        var guest = host.AddFriend();
        host.ReloadFriends();
        host.InviteToDuo();
        if (withdrawn)
        {
            host.TapWhenReady("Cancel Invite Button");
        }

        // The message must reach the guest before the menu loads. Otherwise the test would show a
        // fresh arrival and not one that was held.
        host.RunFor(1);
        guest.Scene.Load(SceneNames.Menu);
        Assert.Equal(!withdrawn, guest.Settled().Shows("Accept Invitation"));
    }

    /// <summary>
    /// The banner first shows the friend request and then, without having been closed, the duo
    /// invitation. A single cancellation must hide it, and a new invitation must be able to bring
    /// it up again.
    /// </summary>
    [Fact]
    public void The_banner_leaves_however_often_it_was_shown_and_carries_an_invitation_to_the_menu()
    {
        using var host = TestGame.InMenu();
        var guest = host.AddFriend();
        guest.Scene.Load(SceneNames.Story);
        host.ReloadFriends();

        guest.Services.Links.Open(host.InviteLink);
        guest.RunUntil(() => guest.Texts.Contains("Pim wants to be your friend!"));
        host.InviteToDuo();
        Assert.Contains("Pim invites you to a duo!", guest.Texts);
        host.TapWhenReady("Cancel Invite Button");
        host.RunFor(1);
        Assert.False(guest.CanTap("Banner Accept"));

        host.InviteToDuo();
        guest.TapWhenReady("Banner Accept");
        guest.TapWhenReady("Accept Invitation");
        host.RunUntil(() => host.Duo.isConnected && guest.Duo.isConnected);
    }

    /// <summary>
    /// The banner may not be tapped while the match runs and becomes available after the knockout.
    /// Accepting has to take the guest out of the match room as well as into the duo.
    /// </summary>
    [Fact]
    public void An_invitation_sent_during_a_match_shows_on_the_result_screen_and_leads_out_of_the_room()
    {
        using var world = new TestWorld();
        var games = world.MeetInMatch(2);
        var (guest, host) = (games[0], world.JoinMenu());
        host.Befriend(guest);
        host.ReloadFriends();
        host.InviteToDuo();
        Assert.False(guest.CanTap("Banner Accept"));

        guest.KnockOutOnline(games[1]);
        guest.TapWhenReady("Banner Accept");
        guest.TapWhenReady("Accept Invitation");
        host.RunUntil(() => host.Duo.isConnected && guest.Duo.isConnected);
        Assert.False(guest.Room.IsInRoom);
    }

    /// <summary>
    /// Each case gives a message code and the names of its fields. A case with six fields pushes
    /// six incomplete messages, each lacking a different one, and then the whole message.
    /// </summary>
    [Theory]
    [InlineData("duoMatchInviteMessage", "senderId matchGroup displayName rank shameID colorID")]
    [InlineData("friendlyMatchInviteMessage", "matchGroup displayName rank shameID colorID")]
    [InlineData("duoMatchPlayerUpdatedMessage", "senderId message displayname shameid colorid rankname rankxp ranktotal")]
    public void A_pushed_message_is_dropped_for_any_missing_field_but_not_for_an_odd_id(string code, string fields)
    {
        using var game = TestGame.InMenu();
        // The odd ids are numbers sent as text. 99999999999 is beyond the 32-bit limit of
        // 2147483647, so it cannot be read as an ordinary int, yet the message must still work.
        var whole = fields.Split(' ').ToDictionary(field => field, field => field switch
        {
            "rankxp" or "ranktotal" => 5,
            "shameID" or "shameid" => "99999999999",
            "colorID" or "colorid" => "500",
            _ => (object?)"text",
        });

        // The incomplete messages go first, because the whole one leaves an invitation or a duo
        // behind that would make every later check true.
        foreach (var missing in whole.Keys)
        {
            Assert.False(TakesEffect(whole.Where(field => field.Key != missing).ToDictionary()), missing);
        }

        Assert.True(TakesEffect(whole));

        bool TakesEffect(Dictionary<string, object?> data)
        {
            game.World.Server.Realtime.Pushes.Push(game.PlayerId, code, data);
            game.RunFor(0.3f);
            // The codes lead to different results, so either an invitation on screen or a
            // connected duo counts as an effect.
            return game.Shows("Accept Invitation") || game.Duo.isConnected;
        }
    }
}
