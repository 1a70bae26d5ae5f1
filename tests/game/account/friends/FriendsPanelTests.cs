/*
 * Tests the friends panel and the lists fed from it: grouping and ranking, paging, scrolling,
 * requests, the leaderboard and the loss of the server. Friends are other games in the same world,
 * so disposing one takes that friend offline while the friendship stays on the server. Most checks
 * read the panel's data or the cells in view after running the game long enough for replies and
 * presence updates to arrive. The helpers at the end turn rows into plain strings that can be
 * compared in order.
 */
using PimHoblins.Account;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public class FriendsPanelTests
{
    /// <summary>
    /// Numbers follow rank over all friends, not the place within a group. When Best goes offline
    /// it keeps number 1 under the offline header, while Middle stays number 2 although it is now
    /// first among those online.
    /// </summary>
    [Fact]
    public void Friends_are_grouped_by_presence_and_numbered_by_rank()
    {
        using var game = TestGame.InMenu();
        var best = game.AddFriend(Ranked("Best", 9));
        game.AddFriend(Ranked("Middle", 7));
        game.AddFriend(Ranked("Last", 3)).Dispose();
        var panel = game.Get<FriendsScrollerController>();

        // Loads that overlap must not list anybody twice.
        panel.PlayerConnected();
        game.ReloadFriends();
        Assert.Equal(["online", "1 Best", "2 Middle", "offline", "3 Last"], Rows(panel));
        Assert.Contains("Best", game.Texts);

        best.Dispose();
        game.RunFor(1);
        game.TapWhenReady("Duo Button");
        Assert.Equal(["online", "2 Middle", "offline", "1 Best", "3 Last"], Rows(panel));
        Assert.Equal("Middle", panel.loggedFriendMainMenu.friendNameText.Text);
        Assert.Equal(2, game.Duo.onlineFriendsScroller.Cells.Count);
    }

    [Fact]
    public void Sixty_friends_load_with_every_page_and_scroll_on_a_few_cells()
    {
        using var game = TestGame.InMenu();
        for (var i = 0; i < 60; i++)
        {
            // Colour 5 serves as a marker. Counting it on all sixty records later shows that the
            // details of each friend were loaded, not only those of the first page.
            game.AddFriend(new TestAccount { Name = $"Friend {i:00}", Progress = progress => progress.LastColor = 5 }).Dispose();
        }

        game.ReloadFriends();
        game.TapWhenReady("Friends Button");
        game.RunFor(1);
        var panel = game.Get<FriendsScrollerController>();
        Assert.Equal(60, panel._friendsData.OfType<FriendScrollerData>().Count(friend => friend.colorID == 5));

        // Scrolling goes on while the list is being fetched again.
        panel.PlayerConnected();
        game.Wheel(game.Locate("Friends List"), -5);
        game.RunFor(1);
        game.Wheel(game.Locate("Friends List"), -60);
        game.RunFor(2);
        Assert.Contains("Friend 59", game.Texts);
        // Sixty friends are listed but only 10 to 16 children exist, so cells have to be reused as
        // rows scroll past instead of one being made for each friend.
        Assert.InRange(panel.onlineFriendsScroller.Content.Children.Count, 10, 16);
    }

    /// <summary>
    /// Each case names a list, says whether the other twenty friends stay connected, and gives the
    /// taps that open it. With the others offline, the goer is the only one online, so the online
    /// header disappears too: in the friends list, 23 rows of headers and friends become 22.
    /// </summary>
    [Theory]
    [InlineData("Friends List", false, new[] { "Friends Button" })]
    [InlineData("Invite List", false, new[] { "Friends Button", "Friendly Match Button" })]
    [InlineData("Partners List", true, new[] { "Duo Button" })]
    public void A_friend_going_offline_leaves_each_list_where_it_was_scrolled(string name, bool othersOnline, string[] taps)
    {
        using var game = TestGame.InMenu();
        var others = Enumerable.Range(0, 20).Select(i => game.AddFriend(new TestAccount { Name = $"Friend {i:00}" })).ToList();
        if (!othersOnline)
        {
            others.ForEach(other => other.Dispose());
        }

        var goer = game.AddFriend(Ranked("Goer", 9));
        game.ReloadFriends();
        game.TapThrough(taps);
        game.RunFor(1);
        game.Wheel(game.Locate(name), -3);
        game.RunFor(1);
        var list = game.Scene.Find(name)!.Get<ListView>();
        var (offset, shown) = (list.Offset, ShownFriends(list));
        // Proves that the wheel really moved the list. Without this, an offset that stayed at zero
        // would pass the later comparison while testing nothing.
        Assert.True(offset > 100, $"{offset}");

        goer.Dispose();
        // The wait polls this one record, so it ends only if the presence update changes the
        // record in place. Code that swapped in a new object would leave this one online and the
        // wait unmet.
        var record = game.Get<FriendsScrollerController>()._friendsData.OfType<FriendScrollerData>().Single(row => row.friendName == "Goer");
        game.RunUntil(() => !record.isOnline);
        game.RunFor(1);

        // The goer's row or the header that went with it moves the rows, by one row at the most.
        Assert.Equal(offset, list.Offset);
        // With the offset fixed, losing one row above shifts the names up by one. If A, B, C, D
        // were in view, the new view must start with B, C, D; the name that came in at the bottom
        // is not compared.
        Assert.Equal(shown[1..], ShownFriends(list)[..(shown.Count - 1)]);
    }

    /// <summary>
    /// The friends must disappear while the server is away, both from the panel and from the menu
    /// behind it, and come back without a restart of the game.
    /// </summary>
    [Fact]
    public void Without_the_server_the_panel_says_so_and_lists_its_friends_again_once_it_is_back()
    {
        using var game = TestGame.InMenu();
        var fig = game.AddFriendInMenu(new TestAccount { Name = "Fig" });
        var isOnline = Localization.Translate("isOnline");
        Assert.Contains(isOnline, game.Texts);
        game.TapWhenReady("Friends Button");
        game.RunFor(1);
        Assert.True(game.Texts.Contains("Fig") && !game.Shows("No Connection"));

        game.World.StopServer();
        game.RunUntil(() => game.Shows("No Connection"));
        Assert.DoesNotContain("Fig", game.Texts);
        Assert.Contains(Localization.Translate("ConnectionEror"), game.Texts);
        game.TapWhenReady("Friends Panel Back");
        game.RunFor(1);
        Assert.DoesNotContain(isOnline, game.Texts);

        // The next chat connection refreshes the account, and so the friends.
        game.World.StartServer();
        // Minimising and restoring makes a player connect to chat again. Both need it, because the
        // online text can only return once Fig is connected as well.
        foreach (var player in new[] { fig, game })
        {
            player.Host.SetMinimised(true);
            player.Host.SetMinimised(false);
        }

        game.RunUntil(() => game.Texts.Contains(isOnline));
        game.TapWhenReady("Friends Button");
        game.RunUntil(() => game.Texts.Contains("Fig") && !game.Shows("No Connection"));
    }

    /// <summary>
    /// The request made through the server gives one row. The chat messages that follow must
    /// neither add a second row nor change whose request it is.
    /// </summary>
    [Fact]
    public void A_request_comes_from_its_real_sender_and_can_be_refused()
    {
        using var game = TestGame.InMenu();
        var sender = game.AddRequest();
        game.TapWhenReady("Friends Button");
        game.TapWhenReady("Requests Tab");

        var chat = sender.Account.chatClient!;
        // The first message has too few fields, the second has text where a number belongs, and
        // the third is complete but claims another player's id. The row must still carry the id of
        // the player who sent them.
        chat.SendTo(game.PlayerId, "friendRequestMessage", "too short");
        chat.SendTo(game.PlayerId, "friendRequestMessage", "id", "Name", "C", "not a number", 0);
        chat.SendTo(game.PlayerId, "friendRequestMessage", "somebody else", "Fig", "C", 999, -1);
        game.RunFor(1);
        var request = Assert.Single(game.Get<FriendsScrollerController>()._inviteFriendsData);
        Assert.Equal(sender.PlayerId, request.friendID);

        game.Tap("Refuse Button");
        game.RunUntil(() => !game.Shows("Request Count"));
        // Refusing also clears the request on the server, as seen from the sender's own list.
        Assert.Empty(sender.Call("GetFriendsList")["friendsList"].Members);
    }

    /// <summary>
    /// The winner goes from the result screen to the leaderboard by buttons alone, and the single
    /// win has to read as one point there.
    /// </summary>
    [Fact]
    public void The_leaderboard_counts_a_match_that_was_played()
    {
        using var world = new TestWorld();
        var games = world.MeetInMatch(2);
        var winner = games[0];
        winner.KnockOutOnline(games[1]);
        foreach (var button in new[] { "Next Button", "Quit Button", "Friends Button", "Leaderboard Button" })
        {
            winner.TapWhenReady(button);
        }

        winner.RunFor(1);
        var row = Assert.Single(winner.Scene.FindAll<LeaderboardCellView>());
        Assert.Equal((winner.Account.displayName, "1"), (row.leaderName.Text, row.leaderPoint.Text));
    }

    [Fact]
    public void The_older_row_accepts_a_request_and_the_test_panel_then_finds_the_friend()
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene);
        var other = game.AddRequest();
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        canvas.Entity.AddChild(FriendsLayout.TestPanel);
        canvas.AddList("List", 300, 40).At(0, 200).TakeCell<PendingFriendCellView>(FriendCells.OlderRequest)
            .SetData(new FriendScrollerData { friendID = other.PlayerId });

        game.TapWhenReady("Accept Button");
        game.TapWhenReady("Test Button");
        // The test panel reports through the log, so the wait accepts either outcome. The verdict
        // comes from the server's friend list on the next line.
        game.RunUntil(() => game.Log.Lines.Any(line => line.EndsWith("true") || line.EndsWith("false")));
        Assert.Equal("accepted", game.Call("GetFriendsList")["friendsList"][other.PlayerId]["status"].Text);
    }

    /// <summary>The names in the friend rows in view, top first.</summary>
    private static List<string> ShownFriends(ListView list) => [.. list.Cells
        .OrderByDescending(cell => cell.Position.Y)
        .Select(cell => cell.Find<FriendCellView>()?.friendName.Text)
        .OfType<string>()];

    private static TestAccount Ranked(string name, int rank) =>
        new() { Name = name, Progress = progress => progress.Rank = rank };

    /// <summary>
    /// Gives a friend as its number and name, such as "2 Middle", and a header as its title. A row
    /// of another type fails the cast, so an unexpected kind of row cannot slip by unnoticed.
    /// </summary>
    private static IEnumerable<string> Rows(FriendsScrollerController panel) => panel._friendsData.Select(row =>
        row is FriendScrollerData friend
            ? $"{friend.friendPosition} {friend.friendName}"
            : ((FriendHeaderScrollerData)row).title);
}
