/*
 * Follows friendships from request to removal through the functions and events that a client
 * calls, and checks them in both players' listings and in the server's own records. Ask and
 * Relation shorten the two steps that recur: sending a request, and reading how one player's list
 * shows the other. The last test adds ChatWatchers, which must hear a different status when a
 * friendship ends than when a friend goes offline.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_request_becomes_a_friendship_only_when_the_other_accepts()
    {
        var (ana, bo) = (backend.SignIn("Ana"), backend.SignIn("Bo"));
        Assert.Equal("Bo", ana.Call("FindFriend", new { friendID = bo.Id })["friendData"]["displayName"].Text);

        // Null means that the request was taken. A refused one is a normal reply with an ERROR
        // text, unlike a refused acceptance, which ends in CallFailed.
        Assert.Null(Ask(ana, bo.Id));

        // Both lists show the pending request, and "yes" marks the side that sent it.
        Assert.Equal((("pending", "yes"), ("pending", "no")), (Relation(ana, bo), Relation(bo, ana)));
        Assert.True(backend.Server.Players.HaveFriendRequest(bo.Id, ana.Id));
        // The sender cannot accept on the other's behalf.
        Assert.Equal("notFound", CallFailed.KeyOf(() => ana.Call("AcceptFriendRequest", new { friendId = bo.Id })));
        // A repeated request, one in return, one to oneself and one to an unknown id are all
        // refused. The request in return does not count as acceptance, so ana still has no
        // friends.
        Assert.All([Ask(ana, bo.Id), Ask(bo, ana.Id), Ask(ana, ana.Id), Ask(ana, "nobody' OR 1 --")], Assert.NotNull);
        Assert.Empty(backend.Server.Players.FriendsOf(ana.Id));

        bo.Call("AcceptFriendRequest", new { friendId = ana.Id });
        Assert.Equal(("accepted", "yes"), Relation(ana, bo));
        Assert.Equal([ana.Id], backend.Server.Players.FriendsOf(bo.Id));

        bo.Call("RemoveFriendRequest", new { friendId = ana.Id });
        Assert.Equal((null, null), Relation(ana, bo));
    }

    [Fact]
    public void Requests_can_be_answered_by_events_too()
    {
        var (ana, bo, cy) = (backend.SignIn("Ana"), backend.SignIn("Bo"), backend.SignIn("Cy"));
        Ask(bo, ana.Id);
        Ask(cy, ana.Id);

        // Each event has its own name for the player's id, userID here and playerID below.
        Assert.Null(ana.Send("ACCEPT_FRIEND_REQUEST", new { userID = bo.Id }));
        Assert.Null(ana.Send("DECLINE_FRIEND_REQUEST", new { playerID = cy.Id }));

        Assert.Equal(bo.Id, Assert.Single(ana.Call("GetFriendsList")["Friends"].Items)["friendId"].Text);
        Assert.Equal((null, null), Relation(ana, cy));
    }

    [Fact]
    public void The_pages_of_portraits_cover_the_listing_and_stay_inside_the_catalogue()
    {
        var ana = backend.SignIn("Ana");
        var pageSize = ana.Call("GetFriendsList")["friendsSearchLimit"].Int;
        // One fan more than a page holds, so that the last one falls on the second page.
        var fans = Enumerable.Range(0, pageSize + 1).Select(i => backend.SignIn($"Fan {i}")).ToList();
        fans.ForEach(fan => Ask(fan, ana.Id));
        // Costume 999 is outside the catalogue and must be shown as 0, while 7 is kept. Using the
        // first and the last fan checks both pages.
        fans[0].PlayMatch(won: false, costume: 999);
        fans[^1].PlayMatch(won: false, costume: 7);

        // ToDictionary throws on a repeated key, so a fan who appears on both pages fails the
        // test.
        var portraits = Enumerable.Range(0, 2)
            .SelectMany(page => ana.Call("GetCustomFriendsData", new { friendsRange = page })["friendsList"].Members)
            .ToDictionary(friend => friend.Key, friend => friend.Value["LAST_SHAME_PLAYED"].Int);

        Assert.Equal(fans.Select(fan => fan.Id), portraits.Keys);
        Assert.Equal((0, 7), (portraits[fans[0].Id], portraits[fans[^1].Id]));
    }

    [Fact]
    public void A_friend_who_is_removed_or_deleted_is_told_apart_from_one_who_goes_offline()
    {
        var (ana, bo, cy) = (backend.SignIn("Ana"), backend.SignIn("Bo"), backend.SignIn("Cy"));
        TestBackend.Befriend(ana, bo);
        TestBackend.Befriend(ana, cy);
        var (anas, bos, cys) = (new ChatWatcher(ana), new ChatWatcher(bo), new ChatWatcher(cy));
        anas.Watch(bo.Id, cy.Id);
        bos.Watch(ana.Id);
        // The watches must be working before anything changes, or a later status could be missed
        // for the wrong reason.
        anas.AwaitStatus(bo.Id, ChatStatus.Online);
        anas.AwaitStatus(cy.Id, ChatStatus.Online);
        bos.AwaitStatus(ana.Id, ChatStatus.Online);

        // A player cannot make their friends believe that the friendship is over.
        cys.Show(ChatStatus.Parted);
        // Ana hears this status and the next, both sent after the forbidden one, so its absence is
        // not just a matter of waiting too briefly.
        cys.Show(ChatStatus.Offline);
        anas.AwaitStatus(cy.Id, ChatStatus.Offline);
        cys.Show(ChatStatus.Online);
        anas.AwaitStatus(cy.Id, ChatStatus.Online);
        Assert.DoesNotContain((cy.Id, ChatStatus.Parted), anas.Heard);

        // Only bo acts, but both sides must hear that the friendship is over.
        bo.Call("RemoveFriendRequest", new { friendId = ana.Id });
        anas.AwaitStatus(bo.Id, ChatStatus.Parted);
        bos.AwaitStatus(ana.Id, ChatStatus.Parted);

        // Read before the deletion, so that the wait below does not depend on the client still
        // having an id.
        var deleted = cy.Id;
        cy.Call("DeleteMyData");
        anas.AwaitStatus(deleted, ChatStatus.Parted);
    }

    private static string? Ask(TestClient player, string friendId) =>
        player.Call("SendFriendRequest", new { friendId })["ERROR"].Text;

    /// <summary>
    /// Gives the status and the sender mark that player's list holds for other, or two nulls when
    /// other is not in it.
    /// </summary>
    private static (string?, string?) Relation(TestClient player, TestClient other)
    {
        var entry = player.Call("GetFriendsList")["friendsList"][other.Id];
        return (entry["status"].Text, entry["inviteSender"].Text);
    }
}
