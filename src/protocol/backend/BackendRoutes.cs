namespace PimHoblins.Protocol;

/// <summary>The backend's paths. Those under /api take a JSON POST and, but for the two logins, a bearer session.</summary>
public static class BackendRoutes
{
    public const string DeviceLogin = "/api/login/device";
    public const string PlatformLogin = "/api/login/platform";
    public const string PlatformLink = "/api/account/platform";
    public const string DisplayName = "/api/account/display-name";
    public const string Ticket = "/api/ticket";
    public const string Purchase = "/api/purchase";
    public const string Leaderboard = "/api/leaderboard";

    /// <summary>Followed by the function's name.</summary>
    public const string Functions = "/api/functions/";

    /// <summary>Followed by the event's key.</summary>
    public const string Events = "/api/events/";

    public const string IsGdpr = "/isgdpr";
    public const string PrivacyPolicy = "/privacy-policy";
    public const string Rating = "/rate";

    /// <summary>Followed by the link's "invite" value.</summary>
    public const string Invite = "/invite/";
}
