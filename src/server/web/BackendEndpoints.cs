using System.Globalization;
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>The backend over HTTP: reads a request, checks its session, and answers with a result or a refusal.</summary>
internal sealed class BackendEndpoints(Backend backend, ILogger log)
{
    private const string Bearer = "Bearer ";
    private const string ApiPrefix = "/api/";

    /// <summary>Where the player that the rate limiter found for a request's session is kept for its handler.</summary>
    private static readonly object PlayerItem = new();

    public void MapOn(IEndpointRouteBuilder web)
    {
        Open<DeviceLogin>(BackendRoutes.DeviceLogin, (login, http) => backend.SignIn.WithDevice(login, SessionOf(http)));
        Open<PlatformCode>(BackendRoutes.PlatformLogin, (login, http) => backend.SignIn.WithPlatform(login, SessionOf(http)));
        SignedIn<PlatformCode>(BackendRoutes.PlatformLink, backend.SignIn.LinkPlatform);
        SignedIn<DisplayNameRequest>(BackendRoutes.DisplayName, (id, wish) => backend.Accounts.Rename(id, wish.DisplayName));
        SignedIn<JsonElement>(BackendRoutes.Ticket, (player, _) => new TicketReply(backend.Tickets.Issue(player)));
        SignedIn<PurchaseRequest>(BackendRoutes.Purchase, backend.Buy);
        SignedIn<LeaderboardRequest>(BackendRoutes.Leaderboard, (_, request) => backend.Leaderboard.Top(request));
        ByName(BackendRoutes.Functions, backend.RunFunction);
        ByName(BackendRoutes.Events, backend.HandleEvent);

        void Open<T>(string path, Func<T, HttpRequest, object> handle) => web.MapPost(path, http => Answer(http, handle));

        void SignedIn<T>(string path, Func<string, T, object> handle) =>
            Open<T>(path, (body, http) => handle(PlayerOf(http), body));

        void ByName(string prefix, Func<string, Call, object> handle) => Open<Dictionary<string, JsonElement>>(
            prefix + "{name}",
            (arguments, http) => handle((string)http.RouteValues["name"]!, new Call(PlayerOf(http), arguments)));
    }

    /// <summary>
    /// Gives each signed-in player a bucket of requests, and each address one for its sign-ins and for requests whose
    /// session is missing or wrong; then every request of an address, whoever asks, counts in one more bucket of the
    /// address's. All of them refill on the server's clock. The public pages are not counted.
    /// </summary>
    public void Limit(RateLimiterOptions options, RequestLimits limits, TimeProvider time)
    {
        var byCaller = PartitionedRateLimiter.Create<HttpContext, string>(http =>
        {
            if (!IsCounted(http))
            {
                return RateLimitPartition.GetNoLimiter("");
            }

            // Routes match whatever the case of a path and a slash at its end, so this test must too.
            var path = (http.Request.Path.Value ?? "").TrimEnd('/');
            var isLogin = path.Equals(BackendRoutes.DeviceLogin, StringComparison.OrdinalIgnoreCase)
                || path.Equals(BackendRoutes.PlatformLogin, StringComparison.OrdinalIgnoreCase);
            if (!isLogin && SessionOf(http.Request) is { } session && backend.SignIn.Find(session) is { } playerId)
            {
                http.Items[PlayerItem] = playerId;
                return Bucket("player " + playerId, limits.PlayerBurst, limits.PlayerRefill);
            }

            return Bucket("address " + AddressKeyOf(http), limits.AddressBurst, limits.AddressRefill);
        });

        // Behind the caller's own bucket, so that a player who floods is refused without costing the others there.
        var byAddress = PartitionedRateLimiter.Create<HttpContext, string>(http => IsCounted(http)
            ? Bucket("all of address " + AddressKeyOf(http), limits.AllFromAddressBurst, limits.AllFromAddressRefill)
            : RateLimitPartition.GetNoLimiter(""));

        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(byCaller, byAddress);
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = (refused, stop) =>
        {
            var wait = refused.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : limits.RefillPeriod;
            var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
            log.LogDebug("Refused {Path}: try again in {Seconds} s", refused.HttpContext.Request.Path, seconds);
            refused.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            var reply = new ErrorReply("tooManyRequests", $"Too many requests: try again in {seconds} s.");
            return new ValueTask(refused.HttpContext.Response.WriteAsJsonAsync(reply, BackendJson.Options, stop));
        };

        static bool IsCounted(HttpContext http) =>
            (http.Request.Path.Value ?? "").StartsWith(ApiPrefix, StringComparison.OrdinalIgnoreCase);

        RateLimitPartition<string> Bucket(string key, int size, int refill) =>
            RateLimitPartition.Get(key, _ => new ServerClockBucket(key, size, refill, limits.RefillPeriod, time, log));
    }

    /// <summary>Whom the limits of an address count a request against.</summary>
    private static string AddressKeyOf(HttpContext http) => ClientKey.Of(http.Connection.RemoteIpAddress);

    private static async Task<T> ReadBody<T>(HttpContext http)
    {
        // No web page can send this type to another site unasked, which keeps pages away from a server on loopback.
        if (!http.Request.HasJsonContentType())
        {
            throw Refusal.Malformed("Send application/json.");
        }

        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, BackendJson.Options, http.RequestAborted)
                ?? throw Refusal.Malformed("The request is empty.");
        }
        catch (Exception error) when (error is JsonException or IOException or OperationCanceledException)
        {
            throw Refusal.Malformed("The request is too large or cannot be read.");
        }
    }

    private static string? SessionOf(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(Bearer, StringComparison.Ordinal) ? header[Bearer.Length..] : null;
    }

    private string PlayerOf(HttpRequest request) => request.HttpContext.Items[PlayerItem] as string
        ?? backend.SignIn.Identify(SessionOf(request) ?? throw Refusal.SignedOut());

    private async Task Answer<T>(HttpContext http, Func<T, HttpRequest, object> handle)
    {
        object reply;
        try
        {
            reply = handle(await ReadBody<T>(http), http.Request);
        }
        catch (Refusal refusal)
        {
            http.Response.StatusCode = refusal.Status;
            reply = new ErrorReply(refusal.Key, refusal.Message);
        }
        catch (Exception error)
        {
            log.LogError(error, "{Endpoint} failed", http.GetEndpoint()?.DisplayName);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            reply = new ErrorReply("serverError", "The server could not do that.");
        }

        await http.Response.WriteAsJsonAsync(reply, BackendJson.Options);
    }
}
