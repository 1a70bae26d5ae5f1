namespace PimHoblins.Services;

/// <summary>
/// Sends the game's web requests one after another, so that they take effect and are answered in the order they were made.
/// Every request is answered exactly once, on the game's thread, within its time-out.
/// </summary>
/// <param name="post">Hands work to the game's thread.</param>
/// <param name="useProxy">Whether to go through the system's proxy, which cannot reach a server on this machine.</param>
/// <param name="beforeFirstContact">Runs off the game's thread before a GET or a sign-in: the moment to start a server.</param>
public sealed class WebRequests(Action<Action> post, bool useProxy, Action? beforeFirstContact = null) : IDisposable
{
    private const int MaxReplyBytes = 1 << 20;
    private static readonly TimeSpan IdleConnection = TimeSpan.FromSeconds(2);

    private readonly HttpClient http = new(CreateHandler(useProxy)) { MaxResponseContentBufferSize = MaxReplyBytes };

    private Task last = Task.CompletedTask;
    private volatile bool disposed;

    /// <summary>True while some request's answer has not yet been handed to the game's thread.</summary>
    public bool IsWaiting => !last.IsCompleted;

    /// <inheritdoc cref="ServiceOptions.Patience"/>
    public int Patience { get; init; } = 1;

    public void WaitForAnswers() => last.Wait();

    public void Get(Uri address, TimeSpan timeout, Action<WebReply> onDone) =>
        Send(new HttpRequestMessage(HttpMethod.Get, address), timeout, isFirstContact: true, onDone);

    public void Dispose()
    {
        disposed = true;
        http.Dispose();
    }

    internal void Send(HttpRequestMessage request, TimeSpan timeout, bool isFirstContact, Action<WebReply> onDone)
    {
        // The wait in the queue counts, or requests to a silent server would fail one time-out after another.
        var deadline = new CancellationTokenSource(timeout * Patience);
        var previous = last;
        last = Task.Run(async () =>
        {
            using (deadline)
            using (request)
            {
                await previous;
                var reply = await Exchange(request, isFirstContact, deadline.Token);
                if (!disposed)
                {
                    post(() => onDone(reply));
                }
            }
        });
    }

    // A redirect would carry a login secret to a server it was not derived for. The server closes a connection that
    // has been idle for a few seconds, and one left idle nearly as long could close under a request on its way.
    private static SocketsHttpHandler CreateHandler(bool useProxy) => new()
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = useProxy,
        PooledConnectionIdleTimeout = IdleConnection,
    };

    private async Task<WebReply> Exchange(HttpRequestMessage request, bool isFirstContact, CancellationToken deadline)
    {
        try
        {
            if (isFirstContact && !disposed)
            {
                beforeFirstContact?.Invoke();
            }

            using var response = await http.SendAsync(request, deadline);
            var status = (int)response.StatusCode;
            var body = await response.Content.ReadAsStringAsync(deadline);
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new WebReply(status, body, error) { RetryAfter = response.Headers.RetryAfter?.Delta };
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is owed an answer and the queue must move on.
            return new WebReply(0, "", error is OperationCanceledException ? "The request timed out." : error.Message);
        }
    }
}
