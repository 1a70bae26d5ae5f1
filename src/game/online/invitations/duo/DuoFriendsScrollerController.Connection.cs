/*
 * Carries a duo from the answered invitation to the lobby or to its end. Requests go out through
 * Send, and the partner's side comes back as pushed messages into FriendStatusHandler. A
 * DuoConnection message makes the player send a first status; the partner's DuoPartnerUpdated then
 * fills connectedFriend and sets isConnected. Once both sides are ready, CheckReadiness starts the
 * move to the lobby. Reset forgets the partner, and EndConnection also clears the character, the
 * balloon and the ready switch.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Online;

// The duo itself: answering invitations, telling the partner what the player is doing, and parting.
public sealed partial class DuoFriendsScrollerController
{
    /// <summary>
    /// Both texts travel as the player's status and serve as translation terms in ShowStatus.
    /// CheckReadiness compares the partner's status with this one exactly, so both players' games
    /// must use the same text.
    /// </summary>
    private const string ReadyStatus = "ready!";
    private const string ChoosingStatus = "choosing shame...";
    private const int NoOutfit = 111111;

    /// <summary>The partner, or the friend who has been invited.</summary>
    public FriendScrollerData connectedFriend = Nobody();

    /// <summary>The partner has been heard from, and the duo is on.</summary>
    public bool isConnected;

    public bool isReady;

    private bool isLeavingForLobby;

    public void CancelFriendInvite()
    {
        // Sent before Reset, which replaces connectedFriend and with it the id that the request
        // needs.
        Send("CANCEL_DUO_INVITE", new { friendid = connectedFriend.friendID }, LogErrors);
        Reset();
    }

    public void CreateDuoMatch(PushedMessage scriptMessage)
    {
        var group = scriptMessage.GetString("matchGroup") ?? "";
        Log.Debug(group);
        var playerids = new[] { onlineAccountManager.userID, scriptMessage.GetString("senderId") };
        Send("CREATE_DUO_MATCH", new { matchgroup = group, shortcode = group, skill = 0, playerids }, reply =>
        {
            if (!Failed(reply))
            {
                return;
            }

            Notify(reply.Errors.ContainsKey("offline") ? "friendOffline" : "somethingWrong");
            // A failed request clears the menu only when no duo is on, so a partner the player
            // already has is kept.
            if (!isConnected)
            {
                Reset();
            }
        });
    }

    /// <summary>Declines an invitation. A duo that the player is already in goes on.</summary>
    public void DuoMatchRefused(PushedMessage scriptMessage) =>
        Send("DUO_MATCH_REFUSED", new { friendid = scriptMessage.GetString("senderId") }, LogErrors);

    /// <summary>Ends the duo.</summary>
    public void RemoveFriend()
    {
        // Cleared before the reply comes, so opening or closing the costume screen sends no more
        // statuses meanwhile. The partner's data and the layout stay until the request succeeds.
        isConnected = false;
        Send("END_DUO_CONNECTION", new { matchgroup = DuoGroup, shortcode = DuoGroup }, reply =>
        {
            if (!Failed(reply))
            {
                EndConnection();
            }
        });
    }

    /// <summary>
    /// The switch is flipped first, since both the status and the check read isReady. If the
    /// partner's last status was "ready!", this press starts the transition; otherwise the
    /// partner's next update can start it through UpdatePartner.
    /// </summary>
    public void PlayPressed()
    {
        SetReady(!isReady);
        SendStatus(isReady ? ReadyStatus : "");
        CheckReadiness();
    }

    public void OpenedShameUI()
    {
        // A player who is ready sends no choosing status, which would replace "ready!" on the
        // partner's side.
        if (isConnected && !isReady)
        {
            SendStatus(ChoosingStatus);
        }
    }

    public void ShameUIClosed()
    {
        if (isConnected)
        {
            SendStatus("");
        }
    }

    /// <summary>
    /// The conditions on the cases check the fields before they are read. A message that fails its
    /// condition matches no case and changes nothing.
    /// </summary>
    public void FriendStatusHandler(PushedMessage scriptMessage)
    {
        var senderID = scriptMessage.GetString("senderId");
        switch (scriptMessage.Code)
        {
            case PushCodes.FriendOnline or PushCodes.FriendOffline when scriptMessage.HasTexts("senderId"):
                Log.Debug(scriptMessage.Code);
                ChangePresence(senderID!, isOnline: scriptMessage.Code == PushCodes.FriendOnline);
                break;
            case PushCodes.DuoConnection when scriptMessage.HasList("playerids"):
                Log.Debug(scriptMessage.Code);
                UpdateMessageForFriend(scriptMessage);
                break;
            case PushCodes.DuoPartnerUpdated
                when scriptMessage.HasTexts("senderId", "message", "displayname", "shameid", "colorid", "rankname")
                    && scriptMessage.HasNumbers("rankxp", "ranktotal"):
                Log.Debug(scriptMessage.Code);
                UpdatePartner(scriptMessage);
                break;
            case PushCodes.DuoRefused:
                Notify("inviteRefused");
                Reset();
                break;

            // The backend remembers a duo that went into a match, and may end it long after this menu has forgotten it.
            case PushCodes.DuoEnded when senderID is null || senderID == connectedFriend.friendID:
                EndConnection();
                break;
        }
    }

    /// <summary>Greets the partner of a new duo.</summary>
    public void UpdateMessageForFriend(PushedMessage scriptMessage)
    {
        var players = scriptMessage.GetStrings("playerids") ?? [];
        // Runs once for each id that is not the player's own: once for a list of the player and a
        // partner, and not at all if the player stands alone in it.
        foreach (var _ in players.Where(id => id != onlineAccountManager.userID))
        {
            Log.Debug("entrou?");
            SetReady(false);
            SendStatus("");
            onlineAccountManager.connectedFriendsController.AddFriends(FriendsMatchType.Duo, players);
        }
    }

    public void StartMatchMakingResponse() => Log.Debug("StartMatchMakingResponse");

    public void LogErrors(EventReply reply)
    {
        foreach (var (key, value) in reply.Errors)
        {
            Log.Debug($"error {key} : {value}");
        }
    }

    private static FriendScrollerData Nobody() => new() { shameID = NoOutfit, colorID = NoOutfit };

    private void UpdatePartner(PushedMessage update)
    {
        isConnected = true;
        // The fields not named here keep their former values.
        connectedFriend = connectedFriend with
        {
            friendID = update.GetString("senderId")!,
            friendName = update.GetString("displayname")!,
            status = update.GetString("message")!,
            shameID = update.GetId("shameid"),
            colorID = update.GetId("colorid"),
        };
        characterController.LoadFriendCharacter(connectedFriend.shameID, connectedFriend.colorID, playAudio: false);
        friendRankController.ChangeValues(
            update.GetString("rankname")!, update.GetInt("rankxp") ?? 0, update.GetInt("ranktotal") ?? 0);
        ShowStatus(connectedFriend.status);
        ShowLayout(DuoState.Connected);
        // Comes after connectedFriend has its new status, for the partner may have become ready
        // after the player did.
        CheckReadiness();
    }

    private void CheckReadiness()
    {
        // Only once: every further request would start the curtain over.
        if (isReady && connectedFriend.status == ReadyStatus && !isLeavingForLobby)
        {
            isLeavingForLobby = true;
            transitionManager.TransitionToScene(
                TransitionData.transitionDataBetweenScenes(SceneNames.Lobby, _goingForward: true));
        }
    }

    private void Reset()
    {
        (connectedFriend, isConnected) = (Nobody(), false);
        // The friend must be replaced before this call, because ShowLayout copies the friend's
        // name into the invitation label.
        ShowLayout(DuoState.NoPartner);
    }

    private void EndConnection()
    {
        Reset();
        Notify("connectionFriendOver");
        characterController.DestroyFriendCharacter();
        ShowStatus("");
        SetReady(false);
    }

    private void SendStatus(string message)
    {
        // Each status carries the costume and colour worn at that moment, so even an empty one, as
        // ShameUIClosed sends, passes on a new outfit.
        var (shameid, colorid) = ($"{SkinManager.instance.PlayerSkinID}", $"{SkinManager.instance.PlayerColorID}");
        Send("UPDATED_DUO_PLAYER", new { message, shameid, colorid }, reply =>
        {
            LogErrors(reply);
            if (!reply.HasErrors)
            {
                Log.Debug("Update Duo player sent");
            }
        });
    }

    private void Send(string key, object attributes, Action<EventReply> onReply) =>
        GameServices.Current.Social.SendEvent(key, attributes, reply =>
        {
            // A reply that comes after this controller is gone is dropped, so the handlers can use
            // the menu's pieces.
            if (Exists)
            {
                onReply(reply);
            }
        });

    private bool Failed(EventReply reply)
    {
        foreach (var (key, value) in reply.Errors)
        {
            Log.Debug($"{value} {key}");
        }

        return reply.HasErrors;
    }

    private void Notify(string term) => badMessageUI.Show(Localization.Translate(term));
}
