using PimHoblins.Online;

namespace PimHoblins.Account;

/// <summary>How the sender of an invitation is introduced.</summary>
public sealed record Inviter(string DisplayName, string RankName, int ShameID, int ColorID)
{
    /// <summary>The sender of a pushed match invitation; null, and logged, when the invitation lacks a field.</summary>
    public static Inviter? Of(PushedMessage message)
    {
        var isWhole = message.HasTexts("matchGroup", "displayName", "rank", "shameID", "colorID")
            && (message.Code != PushCodes.DuoInvite || message.HasTexts("senderId"));
        var (name, rank) = (message.GetString("displayName"), message.GetString("rank"));
        return isWhole ? new(name!, rank!, message.GetId("shameID"), message.GetId("colorID")) : null;
    }

    /// <summary>The player whom the backend found for an invite link.</summary>
    public static Inviter Of(JsonData reply)
    {
        var friend = reply["friendData"];
        return new(friend["displayName"].Text ?? "", friend["rankName"].Text ?? "", friend["shameID"].Int, friend["colorID"].Int);
    }
}
