namespace PimHoblins.Account;

/// <summary>A friend, or a player who would like to be one.</summary>
public sealed record FriendScrollerData : ScrollerData
{
    public const string Accepted = "accepted";
    public const string Pending = "pending";
    public const string SentByMe = "yes";
    public const string SentByThem = "no";

    public string friendName = "";
    public string friendID = "";

    /// <summary><see cref="Accepted"/> or <see cref="Pending"/>; for a duo partner, what they are doing.</summary>
    public string status = "";

    /// <summary>Who asked: <see cref="SentByMe"/> or <see cref="SentByThem"/>.</summary>
    public string inviteSender = "";

    public bool isOnline;
    public int rank;
    public string rankName = "C-";

    /// <summary>The place among all friends by rank, from 1.</summary>
    public int friendPosition;

    public int shameID;
    public int colorID;
}
