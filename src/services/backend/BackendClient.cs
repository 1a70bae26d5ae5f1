using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>The game's way to its account. Each call ends later in one of its callbacks, on the game's thread.</summary>
/// <param name="postAfter">Runs an action on the game's thread after so many real seconds of the game's clock.</param>
public sealed class BackendClient(
    Uri server, WebRequests web, ProfileSecrets secrets, Action<Action> post, Action<double, Action> postAfter)
{
    private const string DeleteAccountFunction = "DeleteMyData";

    /// <summary>A request that the server still refuses after it has been told to wait this long in all fails with 429.</summary>
    private const double LongestWaitWhenTooMany = 60;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan RetryAfterUnsaid = TimeSpan.FromSeconds(1);

    private string? session;
    private int held;

    /// <summary>Raised when the player changes: with their id after a login, with null once the account is deleted.</summary>
    public event Action<string?>? PlayerChanged;

    public string? PlayerId { get; private set; }

    /// <summary>False from a request that the server did not answer until one that it did.</summary>
    public bool IsReachable { get; private set; } = true;

    /// <summary>How often the server has told this game to wait before asking again; each time, it waits and asks again.</summary>
    public int TimesToldToWait { get; private set; }

    /// <summary>Whether a request is held back now, until the wait that the server asked for is over.</summary>
    public bool IsToldToWait => held > 0;

    /// <summary>Signs in to this profile's own account, creating it on first use.</summary>
    public void LoginWithDevice(Action<LoginReply> onSuccess, Action<BackendError> onFailure)
    {
        if (secrets.DeviceIdFor(server) is { } deviceId)
        {
            Login(BackendRoutes.DeviceLogin, new DeviceLogin(deviceId), onSuccess, onFailure);
        }
        else
        {
            post(() => onFailure(new BackendError(Key: "noDeviceId", Message: "The profile folder cannot be used.")));
        }
    }

    /// <summary>Signs in to the account linked to a platform account; fails when none is.</summary>
    public void LoginWithPlatform(string authCode, Action<LoginReply> onSuccess, Action<BackendError> onFailure) =>
        Login(BackendRoutes.PlatformLogin, new PlatformCode(authCode), onSuccess, onFailure);

    /// <summary>Links a platform account to the signed-in account, moving it from any other.</summary>
    public void LinkPlatform(string authCode, Action onSuccess, Action<BackendError> onFailure) =>
        Request<JsonElement>(BackendRoutes.PlatformLink, new PlatformCode(authCode), _ => onSuccess(), onFailure);

    public void SetDisplayName(string name, Action onSuccess, Action<BackendError> onFailure) =>
        Request<JsonElement>(BackendRoutes.DisplayName, new DisplayNameRequest(name), _ => onSuccess(), onFailure);

    /// <summary>Fetches a single-use ticket for rooms, chat or pushed messages.</summary>
    public void RequestTicket(Action<string> onSuccess, Action<BackendError> onFailure) =>
        Request<TicketReply>(BackendRoutes.Ticket, null, reply => onSuccess(reply.Ticket), onFailure);

    public void Purchase(PurchaseRequest order, Action onSuccess, Action<BackendError> onFailure) =>
        Request<JsonElement>(BackendRoutes.Purchase, order, _ => onSuccess(), onFailure);

    /// <summary>Calls a server-side function; the parameters' properties travel under their own names.</summary>
    public void CallFunction(string name, object? parameters, Action<JsonData> onSuccess, Action<BackendError> onFailure)
    {
        Request<JsonElement>(BackendRoutes.Functions + Uri.EscapeDataString(name), parameters, Succeed, onFailure);

        void Succeed(JsonElement result)
        {
            if (name == DeleteAccountFunction)
            {
                Become(null);
            }

            onSuccess(new JsonData(result));
        }
    }

    internal void Request<T>(
        string path, object? body, Action<T> onSuccess, Action<BackendError> onFailure, double waited = 0)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path))
        {
            Content = JsonContent.Create(body ?? new object(), options: BackendJson.Options),
            Headers = { Authorization = session is null ? null : new AuthenticationHeaderValue("Bearer", session) },
        };

        // A ticket resumes a sign-in, and the push listener asks for one soon after the window that was hosting has closed.
        var signsIn = path is BackendRoutes.DeviceLogin or BackendRoutes.PlatformLogin or BackendRoutes.Ticket;
        web.Send(request, Timeout, isFirstContact: signsIn, reply =>
        {
            IsReachable = reply.Status != 0;
            var wait = (reply.RetryAfter ?? RetryAfterUnsaid).TotalSeconds;
            if (reply.Status == BackendError.TooManyRequests && waited + wait <= LongestWaitWhenTooMany)
            {
                // Sent again behind whatever was asked meanwhile, once the server's wait has passed on the game's clock.
                (TimesToldToWait, held) = (TimesToldToWait + 1, held + 1);
                postAfter(wait, () =>
                {
                    held--;
                    Request(path, body, onSuccess, onFailure, waited + wait);
                });
            }
            else if (reply.Error is null && Read<T>(reply.Body) is (true, { } result))
            {
                onSuccess(result);
            }
            else
            {
                onFailure(reply.Error is not null && Read<ErrorReply>(reply.Body) is (true, { } refusal)
                    ? new BackendError(reply.Status, refusal.Key, refusal.Message)
                    : new BackendError(reply.Status, BackendError.UnreachableKey, reply.Error ?? "The answer cannot be read."));
            }
        });
    }

    private static (bool IsRead, T? Value) Read<T>(string json)
    {
        try
        {
            return (true, JsonSerializer.Deserialize<T>(json, BackendJson.Options));
        }
        catch (JsonException)
        {
            return (false, default);
        }
    }

    private void Login(string path, object proof, Action<LoginReply> onSuccess, Action<BackendError> onFailure)
    {
        Request<LoginReply>(path, proof, Succeed, onFailure);

        void Succeed(LoginReply login)
        {
            Become(login);
            onSuccess(login);
        }
    }

    private void Become(LoginReply? login)
    {
        session = login?.Session;
        if (PlayerId != login?.PlayerId)
        {
            PlayerId = login?.PlayerId;
            PlayerChanged?.Invoke(PlayerId);
        }
    }
}
