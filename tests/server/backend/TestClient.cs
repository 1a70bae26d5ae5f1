/*
 * Drives one game's services against a TestBackend and turns their callbacks into plain return
 * values or a thrown CallFailed. The request methods go through Await, which sends a call, waits
 * for the answer and runs one frame to deliver it. Pushed messages come unasked, so they gather in
 * a list that AwaitPush searches while RunUntil keeps the frames going. Nothing reaches the test
 * unless the host ticks.
 */
using PimHoblins.Engine;
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>A game with the real clients, over HTTP and UDP. Each call runs its frames until the answer has come.</summary>
internal sealed class TestClient : IDisposable
{
    /// <summary>
    /// Longer than the 15 given to the services, so that their own limit can run out first.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TestBackend backend;
    private readonly GameHost host;
    private readonly PushListener pushes;
    private readonly List<PushedMessage> unread = [];

    public TestClient(TestBackend backend, string profile)
    {
        this.backend = backend;
        Profile = Directory.CreateDirectory(profile).FullName;
        host = new GameHost(new HostOptions(new AssetLibrary(profile)));
        Services = GameServices.AddTo(
            host, new ServiceOptions { Server = backend.Server.Address, ProfileFolder = profile, Patience = 15 });
        pushes = PushListener.Of(host);
        pushes.MessageReceived += unread.Add;
    }

    public string Profile { get; }

    public GameServices Services { get; }

    public GameHost Host => host;

    /// <summary>
    /// Needs a login first, since the player id is null until the backend knows the player.
    /// </summary>
    public string Id => Backend.PlayerId!;

    /// <summary>
    /// Asks the server each time, so a test compares the stored balance and not a local copy.
    /// </summary>
    public int Coins => Account()["currency1"].Int;

    private BackendClient Backend => Services.Backend;

    public LoginReply Login() => Await<LoginReply>(Backend.LoginWithDevice);

    public LoginReply LoginWithPlatform() =>
        Await<LoginReply>((done, failed) => Backend.LoginWithPlatform(PlatformCode(), done, failed));

    public void LinkPlatform() => Await((done, failed) => Backend.LinkPlatform(PlatformCode(), done, failed));

    public void SetName(string name) => Await((done, failed) => Backend.SetDisplayName(name, done, failed));

    public string Ticket() => Await<string>(Backend.RequestTicket);

    public JsonData Call(string function, object? parameters = null) =>
        Await<JsonData>((done, failed) => Backend.CallFunction(function, parameters, done, failed));

    public JsonData Account() => Call("getUpdatedAccountData")["result"];

    public void Buy(string item, int price) =>
        Await((done, failed) => Backend.Purchase(new PurchaseRequest(item, price, "PN", "SALE_OF_THE_DAY"), done, failed));

    public JsonData Score(bool won, int costume = 0) =>
        Call("CalculateDataAfterMatch", new { WON = won ? 1 : 0, LAST_SHAME_PLAYED = costume, LAST_COLOR_PLAYED = 0 });

    /// <summary>
    /// Scoring is refused with "noMatch" unless the server has recorded a match for the player, so
    /// one is recorded first.
    /// </summary>
    public JsonData PlayMatch(bool won, int costume = 0)
    {
        backend.Server.Players.RecordMatch([Id]);
        return Score(won, costume);
    }

    /// <summary>Sends an event and returns the key of its error, if any.</summary>
    public string? Send(string key, object attributes) =>
        Await<EventReply>((done, _) => Services.Social.SendEvent(key, attributes, done)).Errors.Keys.SingleOrDefault();

    public IReadOnlyList<LeaderboardEntry> Leaderboard() => Await<IReadOnlyList<LeaderboardEntry>>(
        (done, failed) => Services.Social.RequestLeaderboard("REGULAR_HIGH_SCORE", 100, done, failed));

    public WebReply Get(string path) =>
        Await<WebReply>((done, _) => Services.Web.Get(new Uri(Services.Server, path), Patience, done));

    /// <summary>
    /// Both ends are checked, as one may know of the connection before the other does.
    /// </summary>
    public void AwaitOnline() => RunUntil(() => pushes.IsConnected && backend.Server.Realtime.Pushes.IsOnline(Id));

    public void GoOffline() => pushes.Disconnect();

    /// <summary>
    /// Takes the oldest unread message with this code, even one that came before the call, and
    /// leaves the others for later calls. The test fails if none comes within Patience.
    /// </summary>
    public PushedMessage AwaitPush(string code)
    {
        RunUntil(() => unread.Exists(message => message.Code == code));
        var found = unread.First(message => message.Code == code);
        unread.Remove(found);
        return found;
    }

    public void Dispose() => host.Dispose();

    private string PlatformCode()
    {
        // The code is read only after the platform has confirmed the sign-in.
        Assert.True(Await<bool>((done, _) => Services.Platform.Authenticate(done)));
        return Services.Platform.ServerAuthCode;
    }

    private void Await(Action<Action, Action<BackendError>> call) =>
        Await<bool>((done, failed) => call(() => done(true), failed));

    private T Await<T>(Action<Action<T>, Action<BackendError>> call)
    {
        // Callbacks store their outcome instead of acting on it, so a failure is thrown from the
        // last line, to the test, and not inside the host's frame.
        var outcomes = new List<Func<T>>();
        call(result => outcomes.Add(() => result), error => outcomes.Add(() => throw new CallFailed(error)));
        Services.WaitForAnswers();
        // An answer may reach the game only within a frame, so nothing may have arrived before the
        // tick.
        Assert.Empty(outcomes);
        host.Tick();
        // Exactly one callback must have run, exactly once. Calling its outcome returns the result
        // or throws CallFailed.
        return Assert.Single(outcomes)();
    }

    /// <summary>
    /// Ticks before each check, because the conditions can change only as frames run.
    /// </summary>
    private void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Tick();
            return condition();
        },
        Patience));
}
