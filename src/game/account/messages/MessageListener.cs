/*
 * Receives match invitations as push messages and friend requests as opened links, and routes both
 * by what the current scene contains. A route stores the payload, clears the waiting kind and
 * looks for a banner first, then for the matching popup; if neither exists, it sets the kind
 * again. Each scene load offers the waiting invitation once more. An accepted banner uses the same
 * path: it sets the kind through SaveMessage, and the payload kept here is shown in full by the
 * menu.
 */
using System.Text.Json;
using PimHoblins.Online;

namespace PimHoblins.Account;

/// <summary>
/// Takes each invitation to whatever can show it: the scene's banner, or the main menu's popups. When nothing can, the
/// latest one waits for the next scene. It lives for the whole run.
/// </summary>
public sealed class MessageListener : Component
{
    /// <summary>The kind of the invitation that waits; none while it is on screen.</summary>
    public MessageReceived messageReceived;

    /// <summary>
    /// At most one of these two payloads is set, since each route stores its own and nulls the
    /// other. A payload outlives its display, so that accepting the banner can bring it back.
    /// </summary>
    private PushedMessage? scriptMessageSaved;
    private JsonData? scriptDataSaved;
    private string originalFriendID = "";
    private OpenedLink? linkBeforeSignIn;

    private GameServices Services => Host.Get<GameServices>();

    /// <summary>Offers the waiting invitation to the scene.</summary>
    public void VerifyForMessage()
    {
        if (messageReceived == MessageReceived.NewFriendInvite && scriptDataSaved is { } reply)
        {
            RouteFriendRequest(reply);
        }
        else if (messageReceived is MessageReceived.friendlyMatchInviteMessage or MessageReceived.duoMatchInviteMessage
            && scriptMessageSaved is { } message)
        {
            RouteMatchInvitation(messageReceived, message);
        }
    }

    /// <summary>
    /// Marks the stored payload as waiting again. The kind must match that payload, or
    /// VerifyForMessage offers nothing.
    /// </summary>
    public void SaveMessage(MessageReceived kind) => messageReceived = kind;

    public void LegacyBackendHandler(PushedMessage message)
    {
        // The guards run before any routing, so an incomplete invitation cannot replace the one
        // stored, and a cancellation from another sender has no effect. Other codes are ignored.
        switch (message.Code)
        {
            case PushCodes.FriendlyInvite when Inviter.Of(message) is not null:
                RouteMatchInvitation(MessageReceived.friendlyMatchInviteMessage, message);
                break;
            case PushCodes.DuoInvite when Inviter.Of(message) is not null:
                RouteMatchInvitation(MessageReceived.duoMatchInviteMessage, message);
                break;
            case PushCodes.DuoInviteCanceled when Withdraws(message):
                RouteDuoCancellation();
                break;
        }
    }

    public void CallbackWithShareLinkObject(OpenedLink link)
    {
        if (OnlineAccountManager.instance.userID is not { } ownID)
        {
            // Without the player's own ID, an invite to oneself could not be told apart. Only the
            // latest such link is held, until the menu loads.
            linkBeforeSignIn = link;
            return;
        }

        Log.Debug($"{link.Metadata.Count}");
        if (link.Error is not null)
        {
            Log.Debug($"Error : {link.Error}");
            return;
        }

        Log.Debug(JsonSerializer.Serialize(link));
        var code = link.Metadata.GetValueOrDefault(ShareLinks.InviteKey, "");
        // A code that does not decode, or the player's own, ends here without a call to the
        // backend.
        if (InviteCode.Decode(code) is { } friendID && friendID != ownID)
        {
            Services.Backend.CallFunction("FindFriend", new { friendID }, Found, error => Log.Debug(error.Report));

            void Found(JsonData reply)
            {
                // Set with the reply rather than with the request, so the ID belongs to the friend
                // data stored beside it, even when a lookup fails or two overlap. The popup needs
                // it later if the request has to wait.
                originalFriendID = friendID;
                RouteFriendRequest(reply);
            }
        }
    }

    public void RetrieveInvite(OpenedLink link)
    {
        Log.Debug(link.Query);
        Log.Debug(link.Address);
        foreach (var (key, value) in link.Metadata)
        {
            Log.Debug($"{key} {value}");
        }
    }

    protected override void OnCreate() => Host.Add(this);

    protected override void Start() => Services.Links.Start();

    protected override void OnEnable()
    {
        Scene.Loaded += OnSceneLoaded;
        Services.Links.Opened += RetrieveInvite;
        Services.Links.Opened += CallbackWithShareLinkObject;
        PushListener.Of(Host).MessageReceived += LegacyBackendHandler;
    }

    protected override void OnDisable()
    {
        Scene.Loaded -= OnSceneLoaded;
        Services.Links.Opened -= RetrieveInvite;
        Services.Links.Opened -= CallbackWithShareLinkObject;
        PushListener.Of(Host).MessageReceived -= LegacyBackendHandler;
    }

    private void OnSceneLoaded(string sceneName)
    {
        VerifyForMessage();
        if (sceneName == SceneNames.Menu && linkBeforeSignIn is { } link)
        {
            // Cleared before the call, because the handler stores the link again if the player
            // still has no ID; clearing afterwards would lose it.
            linkBeforeSignIn = null;
            CallbackWithShareLinkObject(link);
        }
    }

    /// <summary>
    /// Also called for an invitation that has waited, which is then stored over itself. The kind
    /// stays none if a banner or popup takes it.
    /// </summary>
    private void RouteMatchInvitation(MessageReceived kind, PushedMessage message)
    {
        Log.Debug(message.Code);
        (scriptMessageSaved, scriptDataSaved, messageReceived) = (message, null, MessageReceived.none);
        if (Scene.Find<MessageBanner>() is { } banner)
        {
            banner.LoadFromScriptMessage(kind, message, this);
        }
        else if (Scene.Find<FriendlyMatchInviteMessage>() is { } alert)
        {
            alert.LoadFromScriptMessage(message);
        }
        else
        {
            messageReceived = kind;
        }
    }

    private void RouteFriendRequest(JsonData reply)
    {
        (scriptMessageSaved, scriptDataSaved, messageReceived) = (null, reply, MessageReceived.none);
        if (Scene.Find<MessageBanner>() is { } banner)
        {
            banner.LoadFromScriptData(MessageReceived.NewFriendInvite, reply, this);
        }
        else if (Scene.Find<NewFriendFromLink>() is { } popup)
        {
            popup.LoadFromScriptData(reply, originalFriendID);
        }
        else
        {
            messageReceived = MessageReceived.NewFriendInvite;
        }
    }

    /// <summary>The invitation that a friend withdraws may have given way to a newer one, which stands.</summary>
    private bool Withdraws(PushedMessage cancellation) => scriptMessageSaved is { Code: PushCodes.DuoInvite } invitation
        && (cancellation.GetString("senderId") is not { } sender || sender == invitation.GetString("senderId"));

    private void RouteDuoCancellation()
    {
        // Keeps a withdrawn invitation that is still waiting from appearing in the next scene.
        if (messageReceived == MessageReceived.duoMatchInviteMessage)
        {
            messageReceived = MessageReceived.none;
        }

        // The banner can be hidden without asking what it shows: a friend request would have
        // nulled the stored message, and Withdraws would have refused the cancellation.
        if (Scene.Find<MessageBanner>() is { } banner)
        {
            banner.Hide();
        }
        else
        {
            Scene.Find<FriendlyMatchInviteMessage>()?.InviteCanceled();
        }
    }
}
