/*
 * Checks that limits on connections and sign-ins bind the client that uses them up while others
 * are still served. The flood test runs the server as a process of its own with few descriptors;
 * the other tests start GameServer in this process with tiny limits and count the answers. Clients
 * differ by the loopback address that Connect binds to, also beneath the HttpClients from From, or
 * by the X-Forwarded-For header when they come through a proxy. Most checks therefore come down to
 * SignIn statuses or to whether AskForAPage gets a reply.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using PimHoblins.Playtest;
using PimHoblins.Protocol;
using Microsoft.Extensions.Logging;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>A flood of connections, or of requests through a proxy, costs the client that sends it and nobody else.</summary>
public sealed class ConnectionLimitTests : IDisposable
{
    private const string Flooder = "127.0.0.1";
    private const string Bystander = "127.0.0.2";

    private readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// With false the connections stay silent; with true each starts a request and never finishes
    /// its headers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_flood_of_connections_beyond_the_descriptor_limit_leaves_the_server_serving(bool trickleHeaders)
    {
        // The flood is larger than the number of descriptors, so a server that kept every
        // connection would run out of them.
        const int DescriptorLimit = 1024, FloodSize = 1100;
        // A separate process keeps the limit off the test, which holds over a thousand sockets
        // itself. prlimit is a Linux tool and sets the soft and the hard limit here.
        using var process = Process.Start(new ProcessStartInfo(
            "prlimit",
            [$"--nofile={DescriptorLimit}:{DescriptorLimit}", "dotnet", typeof(GameServer).Assembly.Location,
                "--urls", "http://127.0.0.1:0", "--data", data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var flood = new List<Socket>();
        try
        {
            // Port 0 lets the system choose, so the address must be read from the server's first
            // line of output, where it is the third word. Waiting for that line also waits for the
            // start.
            var server = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[2]);
            using var player = From(Flooder, server);
            var login = await SignIn(player);
            Assert.Equal(HttpStatusCode.OK, login.StatusCode);
            var session = (await login.Content.ReadFromJsonAsync<LoginReply>(BackendJson.Options))!.Session;
            // Entered before the flood, so that the pings below show whether a running game
            // survives it.
            using var room = await EnterARoom(server, player, session);

            for (var i = 0; i < FloodSize; i++)
            {
                flood.Add(await Connect(Flooder, server.Port));
                if (trickleHeaders)
                {
                    // No blank line follows, so the server has to go on waiting for the rest of
                    // the headers.
                    Send(flood[^1], $"POST {BackendRoutes.DeviceLogin} HTTP/1.1\r\nHost: x\r\n");
                }
            }

            // Signs in while the flood is still held open, which is the moment that counts.
            using (var bystander = From(Bystander, server))
            {
                Assert.Equal(HttpStatusCode.OK, (await SignIn(bystander)).StatusCode);
            }

            AssertAnswersPings(room);

            // The held share, too, is closed within seconds, however slowly its headers come.
            var watch = Stopwatch.StartNew();
            while (flood.Exists(IsOpen) && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                if (trickleHeaders)
                {
                    // One more header line each half second keeps the connection busy, so a limit
                    // on idle time alone would not close it.
                    flood.FindAll(IsOpen).ForEach(socket => Send(socket, "X-Slow: 1\r\n"));
                }

                await Task.Delay(500);
            }

            Assert.False(flood.Exists(IsOpen), $"{flood.Count(IsOpen)} connections are still open.");
            // Emptied here so that the sockets count as gone before the flooder returns. The list
            // is cleared because the finally block walks it again.
            flood.ForEach(socket => socket.Dispose());
            flood.Clear();

            // A new client from the flooding address must get in, which shows that its share was
            // given back.
            using (var again = From(Flooder, server))
            {
                Assert.Equal(HttpStatusCode.OK, (await SignIn(again)).StatusCode);
            }

            AssertAnswersPings(room);
            Assert.False(process.HasExited);
        }
        finally
        {
            // Also runs when an assertion fails. The wait after Kill makes sure that the server
            // has let go of the data folder before Dispose deletes it.
            flood.ForEach(socket => socket.Dispose());
            process.Kill();
            await process.WaitForExitAsync();
        }

        // Read after the exit, so the stream has an end. Any mention of memory in the errors, in
        // upper or lower case, fails the test.
        Assert.DoesNotContain("memory", await process.StandardError.ReadToEndAsync(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Behind_a_trusted_proxy_each_client_it_names_has_its_own_bucket()
    {
        using var server = StartServer(proxies: [IPAddress.Loopback]);
        using var proxy = From(Flooder, server.Address);

        // A client's own X-Forwarded-For comes first; the proxy adds the address that it saw last.
        string[] flooders = ["203.0.113.5", "203.0.113.5", "::ffff:203.0.113.5", "198.51.100.9, 203.0.113.5"];
        Assert.Equal(new[] { 200, 200, 200, 429 }, await SignInEach(proxy, flooders));
        Assert.Equal(new[] { 200, 200 }, await SignInEach(proxy, ["198.51.100.7", "198.51.100.9"]));

        // An IPv6 client can take any address of its /64.
        string[] sixes = ["2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2:ffff:ffff:ffff:ffff", "2001:db8:1:2::3"];
        // The four addresses share their first 64 bits, 2001:db8:1:2, and so one bucket.
        Assert.Equal(new[] { 200, 200, 200, 429 }, await SignInEach(proxy, sixes));
        // The fourth group differs, which makes it another /64 with a bucket of its own.
        Assert.Equal(new[] { 200 }, await SignInEach(proxy, ["2001:db8:1:3::1"]));

        // The proxy holds the connections of many clients, so one client's share does not bind it.
        var connections = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Connect(Flooder, server.Address.Port)));
        // The server allows one connection per client here, yet three more from the proxy's
        // address are all answered.
        Assert.All(await Task.WhenAll(connections.Select(AskForAPage)), Assert.True);
        Array.ForEach(connections, connection => connection.Dispose());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task From_an_untrusted_peer_a_forwarded_header_changes_nothing(bool isAnotherProxyTrusted)
    {
        using var server = StartServer(proxies: isAnotherProxyTrusted ? [IPAddress.Parse(Bystander)] : []);
        using var peer = From(Flooder, server.Address);
        using var other = From("127.0.0.3", server.Address);

        // Four different names, but all are charged to the peer's own address: three pass and the
        // fourth is refused, even though it claims to be loopback.
        Assert.Equal(new[] { 200, 200, 200, 429 }, await SignInEach(peer, ["203.0.113.5", "203.0.113.6", "127.0.0.3", "::1"]));
        Assert.Equal(HttpStatusCode.OK, (await SignIn(other)).StatusCode);

        // The client's keep-alive connection would take its only share here.
        using var first = await Connect("127.0.0.4", server.Address.Port);
        // The answer proves that the server has taken this connection into its count before the
        // second one is made.
        Assert.True(await AskForAPage(first));
        using var second = await Connect("127.0.0.4", server.Address.Port);
        // The first is still open, as it is disposed only at the end of the method, so the share
        // of one is used up.
        Assert.False(await AskForAPage(second));
    }

    [Fact]
    public async Task Refused_connections_are_told_in_the_log_at_most_once_a_minute()
    {
        // The virtual clock moves only through Advance, so the minute passes without a wait and
        // never by accident.
        var (clock, log) = (new VirtualClock(), new LogLines());
        using var logs = new LoggerFactory([log]);
        using var server = GameServer.Start(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = data.Path,
            Time = clock,
            Logs = logs,
            MaxConnections = 2,
            MaxConnectionsPerClient = 1,
        });
        var port = server.Address.Port;

        using var held = await Connect("127.0.0.4", port);
        Assert.True(await AskForAPage(held));
        // The first refusal is logged at once, with a count of 1 and the client's own limit as its
        // reason.
        await AssertRefused("127.0.0.4");
        // With this one the server holds two connections, its maximum, so from here on a client
        // with none is refused too.
        using var other = await Connect("127.0.0.5", port);
        Assert.True(await AskForAPage(other));
        // Falls within the same minute, so it is counted but not logged.
        await AssertRefused("127.0.0.6");
        clock.Advance(TimeSpan.FromMinutes(1));
        // A minute later a line is due again. Its count of 2 covers this refusal and the silent
        // one before it, and its reason is that of the newest.
        await AssertRefused("127.0.0.6");

        const string Since = "connection(s) since the last such line, the newest because";
        Assert.Equal(
            [
                $"Refused 1 {Since} 127.0.0.4 holds 1, as many as one client may",
                $"Refused 2 {Since} the server holds 2 connections, as many as it may",
            ],
            log.Lines);

        // The connection is disposed at once, so refused ones do not pile up between the steps.
        async Task AssertRefused(string local)
        {
            using var connection = await Connect(local, port);
            Assert.False(await AskForAPage(connection));
        }
    }

    /// <summary>
    /// Three sign-ins per address and a refill period of an hour make the fourth in a row fail
    /// however slowly the test runs. With one connection per client, an HttpClient's kept-alive
    /// connection is the whole share of its address.
    /// </summary>
    private GameServer StartServer(IPAddress[] proxies) => GameServer.Start(new ServerOptions
    {
        Urls = "http://127.0.0.1:0",
        DataFolder = data.Path,
        Limits = new RequestLimits { AddressBurst = 3, RefillPeriod = TimeSpan.FromHours(1) },
        MaxConnectionsPerClient = 1,
        Proxies = proxies,
    });

    /// <summary>
    /// Sends one request at a time, so each status belongs to the name at the same index and the
    /// refusal falls on the last. Sent together, they would also need several connections.
    /// </summary>
    private static async Task<int[]> SignInEach(HttpClient http, string[] forwardedFor)
    {
        var statuses = new List<int>();
        foreach (var client in forwardedFor)
        {
            statuses.Add((int)(await SignIn(http, client)).StatusCode);
        }

        return [.. statuses];
    }

    private static Task<HttpResponseMessage> SignIn(HttpClient http, string? forwardedFor = null)
    {
        // Two random GUIDs of 32 hex digits each make a new 64-digit device id for every call, so
        // no sign-in repeats a device.
        var login = new DeviceLogin($"{Guid.NewGuid():N}{Guid.NewGuid():N}");
        var request = new HttpRequestMessage(HttpMethod.Post, BackendRoutes.DeviceLogin)
        {
            Content = JsonContent.Create(login, options: BackendJson.Options),
        };
        if (forwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        }

        return http.SendAsync(request);
    }

    /// <summary>
    /// Trades the session for a ticket over HTTP, then shows that ticket in a Hello over UDP. It
    /// returns only after the Welcome, so the link is in use by then. The caller disposes it.
    /// </summary>
    private static async Task<ILink> EnterARoom(Uri server, HttpClient http, string session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, BackendRoutes.Ticket)
        {
            Content = JsonContent.Create(new { }),
            Headers = { Authorization = new("Bearer", session) },
        };
        var ticket = (await (await http.SendAsync(request)).Content.ReadFromJsonAsync<TicketReply>(BackendJson.Options))!.Ticket;
        var link = new UdpTransport(Flooder, server.Port).Open(Message.Encode(Op.Hello, RealtimeService.Rooms, ticket, "1"));
        Await(link, Op.Welcome);
        return link;
    }

    /// <summary>
    /// The server answers a Ping with a Ping, so the same op is sent and awaited.
    /// </summary>
    private static void AssertAnswersPings(ILink room)
    {
        room.Send(Message.Encode(Op.Ping, 1.0));
        Await(room, Op.Ping);
        Assert.False(room.IsLost);
    }

    /// <summary>
    /// Polls for up to 30 seconds. Packets with another op are taken and dropped on the way, so a
    /// caller cannot read them later. The first byte of a packet is its op.
    /// </summary>
    private static void Await(ILink link, Op op) => Assert.True(
        SpinWait.SpinUntil(() => link.TryReceive(out var packet) && packet.Bytes[0] == (byte)op, 30_000), $"No {op} came.");

    /// <summary>An HTTP client whose connections come from the given loopback address.</summary>
    private static HttpClient From(string local, Uri server) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (_, _) => new NetworkStream(await Connect(local, server.Port), ownsSocket: true),
    })
    { BaseAddress = server };

    private static async Task<Socket> Connect(string local, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Whether the server answers on this connection, rather than closing it.</summary>
    private static async Task<bool> AskForAPage(Socket connection)
    {
        Send(connection, $"GET {BackendRoutes.IsGdpr} HTTP/1.1\r\nHost: x\r\n\r\n");
        // Only the status line matters, and 64 bytes are enough for its start.
        var reply = new byte[64];
        try
        {
            // An orderly close reads as 0 bytes, which gives an empty text and false. After ten
            // seconds of silence a TimeoutException goes through to the test, so a hanging server
            // does not pass for a refusal.
            var read = await connection.ReceiveAsync(reply).WaitAsync(TimeSpan.FromSeconds(10));
            return Encoding.ASCII.GetString(reply, 0, read).StartsWith("HTTP/1.1 200", StringComparison.Ordinal);
        }
        catch (SocketException)
        {
            // A reset connection is a refusal as well.
            return false;
        }
    }

    /// <summary>
    /// A failed send is not reported here. Callers learn of it from the read or poll that follows.
    /// </summary>
    private static void Send(Socket connection, string text)
    {
        try
        {
            connection.Send(Encoding.ASCII.GetBytes(text));
        }
        catch (SocketException)
        {
            // The server has closed it.
        }
    }

    /// <summary>Whether the server has neither closed this connection nor answered on it.</summary>
    private static bool IsOpen(Socket connection)
    {
        try
        {
            // Poll returns true for waiting data, for a close and for a reset alike. The zero
            // timeout makes it look once without waiting, so a thousand sockets can be checked in
            // a row.
            return !connection.Poll(0, SelectMode.SelectRead);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>The server's warnings and errors, as they would be printed.</summary>
    private sealed class LogLines : ILoggerProvider, ILogger
    {
        /// <summary>
        /// The server may log from several threads at once, hence a concurrent queue. It keeps the
        /// order in which lines arrive.
        /// </summary>
        private readonly ConcurrentQueue<string> lines = new();

        public string[] Lines => [.. lines];

        /// <summary>
        /// One object serves all categories, so their lines end up in a single list.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Log can be called without asking IsEnabled first, so the level is checked again.
            // Otherwise lines below Warning could slip into the exact comparison.
            if (IsEnabled(logLevel))
            {
                lines.Enqueue(formatter(state, exception));
            }
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Dispose()
        {
        }
    }
}
