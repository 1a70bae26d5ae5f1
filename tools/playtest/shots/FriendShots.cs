/*
 * Pictures the friends screens by playing several clients in one world: the viewer's game and
 * those of friends, requesters or a partner. Helpers such as WithCrowd, Friend and Partner set up
 * the others, then the shot taps in one client or the other. WithCrowd returns the viewer's game,
 * while Friend and Partner return the other player's, so what is chained after them happens on the
 * other side. The last two shots start outside the menu.
 */
using PimHoblins.Account;
using PimHoblins.Theme;

namespace PimHoblins.Playtest;

/// <summary>The friends panel, the leaderboard, the duo and the invitations, empty and full.</summary>
public sealed class FriendShots : IShotList
{
    /// <summary>
    /// The first four of the crowd stay connected; the rest are disposed once they have been added.
    /// </summary>
    private const int FriendsOnline = 4;
    /// <summary>
    /// Taken from the end of Names: of 16, the first 13 become friends and the last 3 send
    /// requests.
    /// </summary>
    private const int Requests = 3;

    /// <summary>
    /// The mix tests the labels: a long name, several scripts, a character outside the basic plane
    /// and a letter with a combining mark. Other members pick names by index, so the order matters.
    /// </summary>
    private static readonly string[] Names =
    [
        "Bramble", "Mossy", "Sir Stomps-a-Lot III", "ホブリン", "Turnip", "Wobble", "\U00020BB7田", "Zoe\u0308", "Clover", "Пельмень", "Radish",
        "Bootsy", "Gumdrop", "Pickle", "Waffle", "Thistle",
    ];

    /// <summary>
    /// Each panel is pictured twice with the same taps, once alone and once with a crowd.
    /// </summary>
    private static readonly (string Name, string[] Taps)[] Panels =
    [
        ("list", ["Friends Button"]),
        ("requests", ["Friends Button", "Requests Tab"]),
        ("leaderboard", ["Friends Button", "Leaderboard Button"]),
        ("friendly", ["Friends Button", "Friendly Match Button"]),
        ("duo", ["Duo Button"]),
    ];

    public IEnumerable<Shot> Shots =>
    [
        .. Panels.Select(panel => InMenu($"{panel.Name}-empty", game => game.TapThrough(panel.Taps))),
        .. Panels.Select(panel => InMenu($"{panel.Name}-full", game => WithCrowd(game).TapThrough(panel.Taps))),
        InMenu("balloon", game => WithCrowd(game).RunFor(0.3f)),
        InMenu("list-remove", game => WithCrowd(game).TapThrough("Friends Button", "Friend Row")),
        InMenu("list-no-server", game =>
        {
            // The panel is opened while the server still runs, so the picture shows an open list
            // losing its connection.
            WithCrowd(game).TapThrough("Friends Button");
            WithoutServer(game);
        }),
        InMenu("balloon-no-server", game => WithoutServer(WithCrowd(game))),
        InMenu("friendly-sent", game =>
            WithCrowd(game).TapThrough("Friends Button", "Friendly Match Button", "Invite Button", "Ready Button")),
        InMenu("friendly-guest", game =>
        {
            // The friend sends the invitation in their own client; the next line accepts it in the
            // viewer's.
            Friend(game).TapThrough("Friends Button", "Friendly Match Button", "Invite Button");
            game.TapThrough("Accept Invitation");
        }),
        InMenu("link-copied", game =>
        {
            game.TapThrough("Friends Button", "Share Button");
            game.RunFor(0.6f);
        }),
        InMenu("link", game =>
        {
            // The link belongs to another signed-in player, and opening it here stands for
            // following it from outside the game.
            game.Services.Links.Open(game.World.JoinSignedIn(TestWorld.BlankScene, Player(2)).InviteLink);
            game.RunFor(1);
        }),
        InMenu("duo-invitation", game => Friend(game).InviteToDuo()),
        InMenu("duo-invited", game =>
        {
            // Only the friend's presence is needed here, since it is the viewer who invites.
            Friend(game);
            game.InviteToDuo();
            game.RunFor(1);
        }),
        InMenu("duo-choosing", game => Partner(game).TapThrough("Shames Button")),
        InMenu("duo-profile", game =>
        {
            // The partner presses Play first, then the viewer opens the partner's profile.
            Partner(game).TapThrough("Play Button");
            game.TapThrough("Partner Button");
        }),
        InMenu("duo-ready", game =>
        {
            Partner(game);
            game.TapThrough("Play Button");
        }),
        new("friends-banner", options => TestGame.SignedIn("StoryMenu", options: options), game =>
        {
            game.Services.Links.Open(game.World.JoinSignedIn(TestWorld.BlankScene, Player(2)).InviteLink);
            game.RunFor(3);
        }),
        new("friends-older-pieces", options => TestGame.SignedIn(TestWorld.BlankScene, options: options), ShowOlderPieces),
    ];

    /// <summary>
    /// Waits until the account has noticed the loss, not just until the server is down, then gives
    /// the screen a second to react.
    /// </summary>
    private static void WithoutServer(TestGame game)
    {
        game.World.StopServer();
        game.RunUntil(() => game.Account.IsChatLost);
        game.RunFor(1);
    }

    private static Shot InMenu(string name, Action<TestGame> play) =>
        new($"friends-{name}", options => TestGame.InMenu(options), play);

    /// <summary>
    /// Derives varied but repeatable progress from the index. Player 5 has rank 25 % 11 = 3, wins 1
    /// + 175 % 130 = 46, costume 5 and colour 6; wins stay between 1 and 130.
    /// </summary>
    private static TestAccount Player(int i) => new()
    {
        Name = Names[i],
        Progress = progress =>
        {
            (progress.Rank, progress.RankExperience, progress.Wins) = (i * 5 % 11, 150, 1 + i * i * 7 % 130);
            (progress.LastCostume, progress.LastColor) = (i % 15, (i + 1) % 12);
        },
    };

    private static TestGame WithCrowd(TestGame game)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            var other = i < Names.Length - Requests ? game.AddFriend(Player(i)) : game.AddRequest(Player(i));
            if (i >= FriendsOnline)
            {
                // Disposing the client leaves the friendship or request in place but takes the
                // player offline.
                other.Dispose();
            }
        }

        // Comes after the whole loop, so one reload brings in all the changes.
        game.ReloadFriends();
        return game;
    }

    /// <summary>
    /// Returns the friend's game, not the viewer's, so that callers can act for the friend.
    /// </summary>
    private static TestGame Friend(TestGame game)
    {
        var friend = game.AddFriendInMenu(Player(1));
        friend.Settings.Set(SettingKeys.PlayerColor, 2);
        return friend;
    }

    private static TestGame Partner(TestGame game)
    {
        var partner = Friend(game);
        game.FormDuoWith(partner);
        return partner;
    }

    /// <summary>
    /// Places the older cells by hand on a bare canvas, without a list source. The rows sit at 39,
    /// 0 and -39; the middle one keeps its default position.
    /// </summary>
    private static void ShowOlderPieces(TestGame game)
    {
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        canvas.AddBackdrop();
        canvas.Entity.AddChild(FriendsLayout.TestPanel).LocalPosition = new Vector2(0, 130);

        var list = canvas.AddWell("Well", 316, 130).At(0, -60).AddRows("List");
        var request = new FriendScrollerData { friendName = Names[0], shameID = 3, colorID = 1 };
        list.TakeCell<PendingFriendCellView>(FriendCells.OlderRequest).At(0, 39).SetData(request);
        // The "with" expressions copy the request, so each cell gets its own name and sender while
        // the first stays as it was.
        list.TakeCell<PendingFriendCellView>(FriendCells.OlderRequest)
            .SetData(request with { friendName = Names[1], inviteSender = FriendScrollerData.SentByMe });
        list.TakeCell<InviteFriendCellView>(FriendCells.Stranger).At(0, -39).SetData(request with { friendName = Names[4] });
        game.RunFrames(1);
    }
}
