/*
 * Builds the services around one database, one set of economy rules and one clock, and routes
 * named calls from the game to them. RunFunction replies with what the chosen service returns,
 * while HandleEvent runs an action and replies only with the event's key. Purchases, rewards and
 * match results go through Accounts.Change, which hands the service the player's progress to work
 * on. Both routes refuse an unknown name as not found.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Puts the server's parts together, and names the functions and events through which the game reaches them.</summary>
internal sealed class Backend
{
    private readonly Inventory inventory;
    private readonly SeasonPass pass;
    private readonly Shop shop;
    private readonly MatchScoring scoring;
    private readonly AccountReport report;
    private readonly Friendships friendships;
    private readonly FriendReport friendReport;
    private readonly Invitations invitations;
    private readonly AccountEraser eraser;

    public Backend(Database database, ServerOptions options)
    {
        var (rules, time) = (options.Economy, options.Time);
        SignIn = new SignIn(database, rules, time);
        Accounts = new AccountStore(database, rules, time);
        Tickets = new TicketOffice(time);
        Leaderboard = new Leaderboard(database);

        // The order matters from here on: each part is handed the ones built before it, and a
        // field read before it is assigned would pass on null. The pass and the shop share this
        // one inventory.
        inventory = new Inventory(rules, time);
        pass = new SeasonPass(rules, inventory);
        shop = new Shop(rules, inventory, pass, time);
        scoring = new MatchScoring(rules, pass, time);
        report = new AccountReport(rules);
        friendships = new Friendships(database);
        friendReport = new FriendReport(friendships, Accounts, rules);

        Directory = new PlayerDirectory(Tickets, Accounts, rules, friendships, scoring);
        Realtime = new RealtimeServer(Directory, time, options.Logs.CreateLogger<RealtimeServer>());
        invitations = new Invitations(friendships, new InvitationMessages(Accounts, rules), Realtime.Pushes);
        // Ties invitations to presence: when Pushes reports a player offline, Forget runs for that
        // player. It can only be hooked up once both objects exist.
        Realtime.Pushes.WentOffline += invitations.Forget;
        eraser = new AccountEraser(Accounts, friendships, invitations, Tickets, scoring, Realtime);
    }

    public SignIn SignIn { get; }
    public AccountStore Accounts { get; }
    public TicketOffice Tickets { get; }
    public Leaderboard Leaderboard { get; }
    public IPlayerDirectory Directory { get; }
    public RealtimeServer Realtime { get; }

    public object Buy(string playerId, PurchaseRequest order) =>
        Accounts.Change(playerId, player => shop.Buy(player.Progress, order));

    /// <summary>
    /// Works directly on the progress it is given, without Accounts.Change, so storing the result
    /// is up to the caller.
    /// </summary>
    public void Give(Progress progress, string item) => inventory.Give(progress, item);

    /// <summary>
    /// Names match by exact case. Ask returns null when it has no objection, which becomes a
    /// "pending" status; an objection comes back as an ordinary reply with an ERROR field, not as a
    /// Refusal.
    /// </summary>
    public object RunFunction(string name, Call call) => name switch
    {
        "getUpdatedAccountData" => Accounts.Change(call.PlayerId, report.Whole),
        "CalculateDataAfterMatch" => Change(call, progress => ScoreMatch(call, progress)),
        "RewardFromADVideo" => Change(call, inventory.PayForVideo),
        "AddColorToShame" => Change(call, progress => inventory.AddColor(progress, call.Text("colorId"), call.Text("shameId"))),
        "ReceiveRewardFromAdventureMode" => Change(call, inventory.GiveWorldPrize),
        "ReceivePimPassRewards" => Change(call, pass.Claim),
        "GetFriendsList" => friendReport.Listing(call.PlayerId),
        "GetCustomFriendsData" => friendReport.Portraits(call.PlayerId, call.Number("friendsRange")),
        "FindFriend" => friendReport.Card(call.Text("friendID")),
        "SendFriendRequest" => friendships.Ask(call.PlayerId, call.Text("friendId")) is { } objection
            ? new { ERROR = objection }
            : new { status = "pending" },
        "AcceptFriendRequest" => friendships.Accept(call.PlayerId, call.Text("friendId")),
        "RemoveFriendRequest" => RemoveFriend(call.PlayerId, call.Text("friendId")),
        "DeleteMyData" => eraser.Erase(call.PlayerId),
        _ => throw Refusal.NotFound("There is no such function."),
    };

    public object HandleEvent(string key, Call call)
    {
        var playerId = call.PlayerId;
        // The argument names differ in case between events, and the lookup tells "shameID" from
        // "shameid", so the duo invitation passes its own spellings instead of the defaults.
        Outfit Worn(string costume = "shameid", string color = "colorid") => new(call.Text(costume), call.Text(color));
        Action handle = key switch
        {
            "INVITE_DUO_MATCH" => () => invitations.InviteToDuo(playerId, call.Text("friendID"), Worn("shameID", "colorID")),
            "CANCEL_DUO_INVITE" => () => invitations.CancelDuoInvitation(playerId, call.Text("friendid")),
            "DUO_MATCH_REFUSED" => () => invitations.RefuseDuo(playerId, call.Text("friendid")),
            "CREATE_DUO_MATCH" => () => invitations.CreateDuo(playerId, call.Texts("playerids")),
            "UPDATED_DUO_PLAYER" => () => invitations.UpdatePartner(playerId, call.Text("message"), Worn()),
            "END_DUO_CONNECTION" => () => invitations.EndDuo(playerId),
            "INVITE_FRIENDLY_MATCH" => () => invitations.InviteToFriendlyMatch(playerId, call.Text("friendID"), Worn()),
            "ACCEPT_FRIEND_REQUEST" => () => friendships.Accept(playerId, call.Text("userID")),
            "DECLINE_FRIEND_REQUEST" => () => RemoveFriend(playerId, call.Text("playerID")),
            _ => throw Refusal.NotFound("There is no such event."),
        };
        // The switch only picks the action, so an event's arguments are read here, and a missing
        // one is refused at this point. Whatever the action returns is dropped:
        // ACCEPT_FRIEND_REQUEST answers with its key, not with the result of Accept.
        handle();
        return new { handled = key };
    }

    private object Change(Call call, Func<Progress, object> change) =>
        Accounts.Change(call.PlayerId, player => change(player.Progress));

    private object ScoreMatch(Call call, Progress progress)
    {
        // Only 1 is a win; 0 or 2 counts as a loss. The three numbers are read before Score runs,
        // so a missing one is refused before anything is scored.
        var won = call.Number("WON") == 1;
        scoring.Score(call.PlayerId, progress, won, call.Number("LAST_SHAME_PLAYED"), call.Number("LAST_COLOR_PLAYED"));
        return report.AfterMatch(progress);
    }

    private object RemoveFriend(string playerId, string otherId)
    {
        // The invitations and the realtime side are told even when Remove found nothing to remove,
        // and only after it has returned, so if it throws, neither is touched.
        var removed = friendships.Remove(playerId, otherId);
        invitations.Separate(playerId, otherId);
        Realtime.EndFriendship(playerId, otherId);
        return new { removed };
    }
}
