/*
 * Runs several game hosts and one server in a single process, with time that moves only when a
 * test calls Run. SignIn builds a host with its own simulated connection, Seat also brings it into
 * a room, and Run advances the shared clock and ticks each player frame by frame. Each Player
 * writes what its clients report into one list of short texts, which a test takes with Hear.
 * Dispose ends by checking the log for errors.
 */
using Microsoft.Extensions.Logging.Abstractions;
using PimHoblins.Engine;
using PimHoblins.Playtest;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>Several bare games round one real-time server, on a make-believe network and a virtual clock.</summary>
internal sealed class RealtimeWorld : IDisposable
{
    private readonly VirtualClock clock = new();
    private readonly ScratchFolder noContent = new();
    private readonly AssetLibrary assets;
    private readonly List<Player> players = [];

    public RealtimeWorld()
    {
        Server = new RealtimeServer(Directory, clock, NullLogger.Instance);
        assets = new AssetLibrary(noContent.Path);
        assets.AddTemplate(RoomClient.TemplateFolder + "Puppet", Puppet.Build);
        // Registered without the folder prefix that the room client's templates carry.
        assets.AddTemplate("Private", Puppet.Build);
        assets.AddScene("Level", scene => scene.Create("Scenery"));
    }

    public FakeDirectory Directory { get; } = new();

    public RealtimeServer Server { get; }

    public RecordedLog Log { get; } = new();

    public Player SignIn(string id, int pingMs = 40, int lossPercent = 0)
    {
        var host = new GameHost(new HostOptions(assets) { Logger = Log });
        // The player's place in the list serves as the seed, so each connection loses its own
        // packets, and the same ones on each run.
        var network = new MemoryTransport(Server.Accept, clock, pingMs, lossPercent, seed: players.Count);
        // The answer is posted to the host, so the ticket is issued and handed over when the host
        // gets to it and not inside the request.
        host.Add(new RealtimeAccess(network, answer => host.Post(() => answer(Directory.IssueTicket(id)))));
        players.Add(new Player(host, network));
        return players[^1];
    }

    /// <summary>Signs a player in and seats them, in a new room if there is none.</summary>
    public Player Seat(string id, int pingMs = 40, int lossPercent = 0)
    {
        var player = SignIn(id, pingMs, lossPercent);
        player.Room.SyncScenes = true;
        player.Room.Connect();
        Run(seconds: 2);
        player.Room.JoinAnyRoom();
        Run(seconds: 2);
        // Called whether or not the join found a room, relying on it to leave a player who is
        // already seated where they are. The waits of two virtual seconds give each answer time to
        // arrive despite ping and loss.
        player.Room.CreateRoom(maxPlayers: 4, new() { ["day"] = DayOfWeek.Friday });
        Run(seconds: 2);
        Assert.True(player.Room.IsInRoom);
        return player;
    }

    /// <summary>
    /// A fractional number of frames rounds up, and zero seconds run none. The clock moves first,
    /// then the test's own action, then the players, so an action takes effect in the same frame.
    /// </summary>
    public void Run(double seconds = 0.5, Action? eachFrame = null)
    {
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(Clock.RealDeltaTime));
            eachFrame?.Invoke();
            players.ForEach(player => player.Tick());
        }
    }

    public void Dispose()
    {
        players.ForEach(player => player.Host.Dispose());
        noContent.Dispose();
        // Comes last so that errors logged while the hosts shut down count too, and so that a
        // failure here leaves no folder behind.
        Assert.Empty(Log.TakeErrors());
    }

    /// <summary>One game, and everything its room and chat clients have told it.</summary>
    internal sealed class Player : IRoomListener, IChatListener
    {
        private readonly List<string> news = [];

        public Player(GameHost host, MemoryTransport network)
        {
            (Host, Network, Room, Chat) = (host, network, RoomClient.Of(host), new ChatClient(host, this));
            Room.AddListener(this);
            // Pushes go into the same list as room and chat news, so a test sees them in the order
            // they came.
            PushListener.Of(host).MessageReceived += message => news.Add($"{message.Code} {message.GetString("senderId")}");
        }

        public GameHost Host { get; }
        public MemoryTransport Network { get; }
        public RoomClient Room { get; }
        public ChatClient Chat { get; }
        public List<RoomEvent> Events { get; } = [];
        public List<Puppet> Puppets => Host.Scene.FindAll<Puppet>();

        /// <summary>What was told since this was last asked.</summary>
        public string[] Hear()
        {
            string[] told = [.. news];
            news.Clear();
            return told;
        }

        /// <summary>
        /// The name is given without the folder, under which the template was registered as
        /// TemplateFolder + "Puppet".
        /// </summary>
        public Puppet Spawn(bool forRoom = false) =>
            (forRoom ? Room.SpawnForRoom("Puppet", Vector2.Zero) : Room.Spawn("Puppet", Vector2.Zero)).Get<Puppet>();

        /// <summary>
        /// The chat client is serviced here, after the host's own tick.
        /// </summary>
        public void Tick()
        {
            Host.Tick();
            Chat.Service();
        }

        public void OnDisconnected(DisconnectReason cause) => news.Add($"disconnected {cause}");
        public void OnLeftRoom() => news.Add("left");
        public void OnMemberEntered(RoomMember member) => news.Add($"{member.UserId} entered");
        /// <summary>
        /// The count is taken inside the callback, so it tells whether the leaver's puppets were
        /// already gone by then.
        /// </summary>
        public void OnPlayerLeftRoom(RoomMember member) => news.Add($"{member.UserId} left, {Puppets.Count} puppets");
        public void OnMasterClientSwitched(RoomMember newMaster) => news.Add($"{newMaster.UserId} is master");
        /// <summary>
        /// Each pair is written as in "[bob, True]", one after another with nothing between.
        /// </summary>
        public void OnFriendPresence(IReadOnlyDictionary<string, bool> online) => news.Add(string.Concat(online));
        public void OnEvent(RoomEvent roomEvent) => Events.Add(roomEvent);
        public void OnPrivateMessage(string sender, object[] message) => news.Add($"{sender}: {string.Join(' ', message)}");
        public void OnFriendStatus(string userId, int status) => news.Add($"{userId} is {status}");
        /// <summary>
        /// Goes online as soon as chat connects and leaves no entry in the news.
        /// </summary>
        void IChatListener.OnConnected() => Chat.ShowStatus(Protocol.ChatStatus.Online);
        void IChatListener.OnDisconnected() => news.Add("chat lost");
        void IChatListener.OnChatStateChange(ChatState state) { }
    }
}
