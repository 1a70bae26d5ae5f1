/*
 * Starts a real GameServer on a clock that moves only when a test moves it, and hands out
 * TestClients that talk to it. The server's data and the players' profiles share one scratch
 * folder, so Stop followed by Start brings up a server on the same data. Dispose ends the clients,
 * the server and the folder.
 */
using Microsoft.Extensions.Logging.Abstractions;
using PimHoblins.Engine;
using PimHoblins.Playtest;

namespace PimHoblins.Server.Tests;

/// <summary>A real server on a free loopback port with a database of its own, at noon on the first of a 31-day month.</summary>
internal sealed class TestBackend : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly List<TestClient> clients = [];
    private ServerOptions options;

    public TestBackend(EconomyRules? rules = null)
    {
        // Set before the server starts, so that nothing in its start-up sees another time.
        SkipTo(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
        options = new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = DataFolder,
            Time = Clock,
            Economy = rules ?? EconomyRules.Default,
        };
        Server = GameServer.Start(options);
        // Port 0 lets the system choose a port. Keeping the chosen one lets clients made before a
        // restart still reach the server.
        options = options with { Urls = Server.Address.ToString() };
    }

    public static GameLog NoLog => new(NullLogger.Instance);

    public VirtualClock Clock { get; } = new();

    public GameServer Server { get; private set; }

    public string DataFolder => Path.Combine(folder.Path, "data");

    public static void Befriend(TestClient one, TestClient other)
    {
        one.Call("SendFriendRequest", new { friendId = other.Id });
        other.Call("AcceptFriendRequest", new { friendId = one.Id });
        // Waiting here means that a push sent right after this method finds both players
        // listening.
        one.AwaitOnline();
        other.AwaitOnline();
    }

    public void SkipTo(DateTimeOffset moment) => Clock.Advance(moment - Clock.GetUtcNow());

    public void Stop() => Server.Dispose();

    public void Start() => Server = GameServer.Start(options);

    public TestClient NewPlayer()
    {
        // The count is read before the client is added, so the first profile is profile-0 and no
        // two players share one.
        clients.Add(new TestClient(this, Path.Combine(folder.Path, $"profile-{clients.Count}")));
        return clients[^1];
    }

    public TestClient SignIn(string name)
    {
        var player = NewPlayer();
        player.Login();
        player.SetName(name);
        return player;
    }

    public (TestClient, TestClient) SignInFriends(string oneName, string otherName)
    {
        var (one, other) = (SignIn(oneName), SignIn(otherName));
        Befriend(one, other);
        return (one, other);
    }

    public void Dispose()
    {
        // Clients close while their server still runs, and the folder goes last because the
        // server's data is in it.
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        folder.Dispose();
    }
}
