/*
 * Drives duo and friendly-match invitations through two befriended clients, which xUnit gives each
 * test afresh together with a backend of their own. Invite, Accept and SayReady each send one
 * command and return the server's answer, null for success or a short error key. What the other
 * side learns is checked apart from that, by awaiting a push. A duo comes about by an invitation
 * and then an acceptance from the invited player, and the tests follow that order and the ways it
 * breaks off.
 */
namespace PimHoblins.Server.Tests;

public sealed class InvitationTests : IDisposable
{
    private readonly TestBackend backend = new();
    private readonly TestClient ana;
    private readonly TestClient bo;

    public InvitationTests() => (ana, bo) = backend.SignInFriends("Ana", "Bo");

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Friends_form_a_duo_trade_statuses_and_part()
    {
        Assert.Null(Invite(ana, bo));
        var invitation = bo.AwaitPush("duoMatchInviteMessage");
        // The name and rank were not in Ana's command, so the server fills them in. Of what she
        // did send, shame 3 passes unchanged while color 99 comes out as 0.
        Assert.Equal(
            [ana.Id, "BattleDuo", "Ana", "3", "0", "C-"],
            new[] { "senderId", "matchGroup", "displayName", "shameID", "colorID", "rank" }.Select(invitation.GetString));

        Assert.Null(Accept(bo, ana));
        // Both sides get the same list in the same order, the accepting player first.
        Assert.Equal([bo.Id, ana.Id], ana.AwaitPush("duoConnectionMessage").GetStrings("playerids"));
        Assert.Equal([bo.Id, ana.Id], bo.AwaitPush("duoConnectionMessage").GetStrings("playerids"));

        Assert.Null(SayReady(bo));
        var update = ana.AwaitPush("duoMatchPlayerUpdatedMessage");
        Assert.Equal(
            [bo.Id, "ready!", "Bo", "1", "2", "C-"],
            new[] { "senderId", "message", "displayname", "shameid", "colorid", "rankname" }.Select(update.GetString));
        Assert.Equal((0, 150), (update.GetInt("rankxp"), update.GetInt("ranktotal")));

        Assert.Null(ana.Send("END_DUO_CONNECTION", new { matchgroup = "BattleDuo", shortcode = "BattleDuo" }));
        bo.AwaitPush("duoMatchConnectionEndedMessage");
        Assert.Equal("noDuo", SayReady(bo));
        // The acceptance used the invitation up, so the ended duo cannot be revived with it.
        Assert.Equal("noInvitation", Accept(bo, ana));
    }

    [Fact]
    public void A_withdrawn_or_refused_invitation_cannot_be_accepted()
    {
        Invite(ana, bo);
        // Ana is the sender here, and an invitation can be accepted only by the one it was sent
        // to.
        Assert.Equal("noInvitation", Accept(ana, bo));
        Assert.Null(ana.Send("CANCEL_DUO_INVITE", new { friendid = bo.Id }));
        bo.AwaitPush("cancelDuoMatchInviteMessage");
        Assert.Equal("noInvitation", Accept(bo, ana));

        Invite(ana, bo);
        Assert.Null(bo.Send("DUO_MATCH_REFUSED", new { friendid = ana.Id }));
        ana.AwaitPush("duoMatchRefusedMessage");
        Assert.Equal("noInvitation", Accept(bo, ana));
    }

    [Fact]
    public void An_invitation_leaves_with_its_sender()
    {
        Invite(ana, bo);

        ana.GoOffline();

        bo.AwaitPush("cancelDuoMatchInviteMessage");
        Assert.Equal("offline", Accept(bo, ana));
    }

    [Fact]
    public void Only_friends_invite_and_nobody_accepts_for_another()
    {
        var stranger = backend.SignIn("Cy");
        string? InviteToMatch(TestClient from) =>
            from.Send("INVITE_FRIENDLY_MATCH", new { matchGroup = "forged", friendID = bo.Id, shameid = "1", colorid = "2" });
        Invite(ana, bo);

        Assert.Equal(("notFriends", "notFriends"), (Invite(stranger, bo), InviteToMatch(stranger)));
        // The list names Bo and Ana but not the sender, so it is turned down by its shape,
        // although Ana's invitation to Bo is still open.
        Assert.Equal("malformed", stranger.Send("CREATE_DUO_MATCH", new { playerids = new[] { bo.Id, ana.Id } }));
        Assert.Null(InviteToMatch(ana));
        // The group sent was "forged"; what arrives is the sender's own id.
        Assert.Equal(ana.Id, bo.AwaitPush("friendlyMatchInviteMessage").GetString("matchGroup"));
    }

    [Fact]
    public void A_duo_ends_with_the_friendship_or_when_one_takes_another_partner()
    {
        var cy = backend.SignIn("Cy");
        TestBackend.Befriend(cy, bo);
        Invite(ana, bo);
        Accept(bo, ana);

        // Bo is still in the duo with Ana, and it is his accepting Cy that ends it.
        Invite(cy, bo);
        Accept(bo, cy);
        ana.AwaitPush("duoMatchConnectionEndedMessage");
        Assert.Equal(("noDuo", null), (SayReady(ana), SayReady(cy)));

        bo.Call("RemoveFriendRequest", new { friendId = cy.Id });
        cy.AwaitPush("duoMatchConnectionEndedMessage");
        Assert.Equal("noDuo", SayReady(bo));
    }

    private static string? Invite(TestClient from, TestClient to) => from.Send(
        "INVITE_DUO_MATCH",
        new { matchGroup = "BattleDuo", shortCode = "BattleDuo", friendID = to.Id, shameID = "3", colorID = "99", skill = 0 });

    /// <summary>
    /// The accepting player's id goes first and the inviter's second.
    /// </summary>
    private static string? Accept(TestClient invited, TestClient inviter) => invited.Send(
        "CREATE_DUO_MATCH",
        new { matchgroup = "BattleDuo", shortcode = "BattleDuo", skill = 0, playerids = new[] { invited.Id, inviter.Id } });

    private static string? SayReady(TestClient player) =>
        player.Send("UPDATED_DUO_PLAYER", new { message = "ready!", shameid = "1", colorid = "2" });
}
