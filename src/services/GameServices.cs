/*
 * Builds one game's service clients in dependency order and registers them with the host, from
 * which Current fetches them. Backend requests go through the one WebRequests, and their callbacks
 * return by host.Post. Backend and PlatformSignIn share the same ProfileSecrets. When the
 * signed-in player changes, Backend's event makes the push listener drop its connection and, if
 * somebody is signed in, connect again.
 */
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>One game's clients of the server and its stand-ins for a phone's services. The host disposes it.</summary>
public sealed class GameServices : IDisposable
{
    private readonly PushListener pushes;

    private GameServices(GameHost host, ServiceOptions options)
    {
        Server = options.Server;
        var secrets = new ProfileSecrets(options.ProfileFolder, host.Log);
        Web = new WebRequests(host.Post, useProxy: !Server.IsLoopback, options.BeforeSignIn) { Patience = options.Patience };
        Backend = new BackendClient(Server, Web, secrets, host.Post, host.PostAfter);
        Social = new SocialClient(Backend);
        Platform = new PlatformSignIn(Server, secrets, host.Post);
        Links = new ShareLinks(Server, host.Post);
        Share = new ShareSheet(options.Desktop);
        Pages = new WebPages(Server, options.Desktop, host.Settings, host.Log);
        Device = new DeviceInfo(options.Desktop);
        Analytics = new Analytics(options.ProfileFolder, startedByLink: options.Link is not null, host.Clock, host.Log);
        // Passed as a function because reachability changes with each reply; a value read here
        // would stay true.
        Video = host.Add(new RewardedVideo(isOnline: () => Backend.IsReachable));

        // A failed ticket request answers null, so the caller hears back either way, though
        // without the reason.
        host.Add(new RealtimeAccess(
            options.Transport ?? new UdpTransport(Server.DnsSafeHost, Server.Port),
            answer => Backend.RequestTicket(answer, _ => answer(null)),
            () => Backend.IsToldToWait));
        pushes = PushListener.Of(host);
        // ListenAs uses pushes, so the field must be set before this subscription.
        Backend.PlayerChanged += ListenAs;

        if (options.Link is not null)
        {
            Links.Open(options.Link);
        }
    }

    public static GameServices Current => GameHost.Current.Get<GameServices>();

    public Uri Server { get; }
    public WebRequests Web { get; }
    public BackendClient Backend { get; }
    public SocialClient Social { get; }
    public PlatformSignIn Platform { get; }
    public ShareLinks Links { get; }
    public ShareSheet Share { get; }
    public WebPages Pages { get; }
    public DeviceInfo Device { get; }
    public Analytics Analytics { get; }
    public RewardedVideo Video { get; }

    public static GameServices AddTo(GameHost host, ServiceOptions options) => host.Add(new GameServices(host, options));

    /// <summary>Blocks until the answer to every request made so far is ready for the next frame.</summary>
    public void WaitForAnswers() => Web.WaitForAnswers();

    public void Dispose() => Web.Dispose();

    /// <summary>
    /// Backend stores the new session before raising the event, so a ticket requested from here on
    /// carries the new player's session. Signing in again as the same player raises nothing and
    /// keeps the connection.
    /// </summary>
    private void ListenAs(string? playerId)
    {
        pushes.Disconnect();
        if (playerId is not null)
        {
            pushes.Connect();
        }
    }
}
