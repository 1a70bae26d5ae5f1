using Microsoft.Extensions.Logging.Abstractions;
using PimHoblins.Engine;

namespace PimHoblins.Server.Tests;

/// <summary>A real server on a free loopback port with a database of its own, at noon on the first of a 31-day month.</summary>
internal sealed class TestBackend : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pim-backend-");
    private readonly List<TestClient> clients = [];
    private ServerOptions options;

    public TestBackend(EconomyRules? rules = null)
    {
        options = new ServerOptions { Urls = "http://127.0.0.1:0", DataFolder = DataFolder, Time = Clock, Economy = rules ?? EconomyRules.Default };
        Server = GameServer.Start(options);
        options = options with { Urls = Server.Address.ToString() };
    }

    public static GameLog NoLog => new(NullLogger.Instance);

    public Calendar Clock { get; } = new();

    public GameServer Server { get; private set; }

    public string DataFolder => Path.Combine(folder.FullName, "data");

    public static void Befriend(TestClient one, TestClient other)
    {
        one.Call("SendFriendRequest", new { friendId = other.Id });
        other.Call("AcceptFriendRequest", new { friendId = one.Id });
        one.AwaitOnline();
        other.AwaitOnline();
    }

    public void Stop() => Server.Dispose();

    public void Start() => Server = GameServer.Start(options);

    public TestClient NewPlayer()
    {
        clients.Add(new TestClient(this, Path.Combine(folder.FullName, $"profile-{clients.Count}")));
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
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>A date that moves only when the test says so.</summary>
    internal sealed class Calendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
