/*
 * Runs the game server through overlapping purchases, a kill in mid-write, a handover to a newly
 * started server, and start-up obstacles. The shared backend owns the data folder: the crash test
 * and most of the start-up cases stop its in-process server first, then point a child process at
 * the same folder. The crash test afterwards opens that folder with a new in-process server and
 * checks what was stored against what the buyers were told. The helpers at the end make accounts,
 * signed-in clients, purchases and child processes.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

/// <summary>The server under races, crashes and a hostile machine.</summary>
public sealed class HardshipTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of a theory, so no two
    /// cases share this backend.
    /// </summary>
    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public async Task Twenty_purchases_at_once_with_coins_for_one_buy_one()
    {
        // A colour token can be bought any number of times, so only the balance stands in the way.
        using var poor = new TestBackend(EconomyRules.Default with { StartingCoins = 100 });
        poor.Clock.Advance(TimeSpan.FromDays(1));
        var ana = poor.SignIn("Ana");
        using var http = SignedInHttp(poor.Server.Address, ana.Login().Session);

        // The requests are all started before any is awaited, and share one session, so they
        // compete for the same balance.
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Buy(http, "COLOR_ORANGE", 90)));

        // 100 coins cover one token at 90 and leave 10, too few for a second.
        Assert.Equal(1, answers.Count(answer => answer.IsSuccessStatusCode));
        // One success and 19 conflicts account for all 20 answers, so any other status, such as a
        // 500, fails the test.
        Assert.Equal(19, answers.Count(answer => answer.StatusCode == HttpStatusCode.Conflict));
        Assert.Equal((10, 1), (ana.Coins, ana.Account()["virtualGoods"]["COLOR_ORANGE"].Int));
    }

    [Fact]
    public async Task A_server_killed_during_writes_has_lost_no_answered_purchase()
    {
        const int Buyers = 8, PurchasesBeforeKill = 60;
        // The in-process server has to let go of the folder before the child process opens the
        // same database.
        backend.Stop();
        // Port 0 lets the system pick a free port, so the address is known only from what the
        // child prints.
        using var process = StartServerProcess("http://127.0.0.1:0", backend.DataFolder);
        var sessions = new ConcurrentDictionary<string, bool>();
        try
        {
            // The child's first line must carry its address as the third word; waiting for that
            // line also waits until there is an address to call.
            var address = new Uri((await process.StandardOutput.ReadLineAsync())!.Split(' ')[2]);
            var answered = 0;
            await Task.WhenAll(Enumerable.Range(0, Buyers).Select(async _ =>
            {
                try
                {
                    while (true)
                    {
                        var session = await NewSession(address);
                        // Entered as unanswered before the purchase is sent: if the kill cuts it
                        // off, the buyer can't know whether it was stored. It turns true only
                        // after a successful answer has arrived.
                        sessions[session] = false;
                        using var http = SignedInHttp(address, session);
                        (await Buy(http, "PIM_PASS", 250)).EnsureSuccessStatusCode();
                        sessions[session] = true;
                        // The atomic count gives the value 60 to exactly one buyer, who kills the
                        // server. The others go on buying until their connection breaks, so the
                        // kill lands among requests under way.
                        if (Interlocked.Increment(ref answered) == PurchasesBeforeKill)
                        {
                            process.Kill();
                        }
                    }
                }
                catch (Exception error) when (error is HttpRequestException or IOException or SocketException)
                {
                    // A broken connection is expected only once enough purchases were answered.
                    // EnsureSuccessStatusCode throws HttpRequestException too, so a purchase
                    // refused before then also fails here.
                    Assert.True(answered >= PurchasesBeforeKill, error.Message);
                }
            }));
        }
        finally
        {
            // Covers a test that failed before the kill; for a process that has already exited,
            // this does nothing. Waiting for the exit makes sure that the child no longer holds
            // the database when the next server opens it.
            process.Kill();
            await process.WaitForExitAsync();
        }

        using var revived = GameServer.Start(new ServerOptions { Urls = "http://127.0.0.1:0", DataFolder = backend.DataFolder });
        foreach (var (session, wasAnswered) in sessions)
        {
            using var http = SignedInHttp(revived.Address, session);
            var reply = await http.PostAsJsonAsync(BackendRoutes.Functions + "getUpdatedAccountData", new { });
            var account = (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("result");
            var hasPass = account.GetProperty("player_data").GetProperty("PIM_PASS").GetInt32() == 1;
            // An answered purchase must be there; an unanswered one may have been stored or not.
            Assert.True(hasPass || !wasAnswered);
            // Coins and pass must change together: 300 - 250 = 50 with the pass, the full 300
            // without it.
            Assert.Equal(hasPass ? 50 : 300, account.GetProperty("currency1").GetInt32());
        }
    }

    [Fact]
    public void A_game_whose_server_left_with_another_window_takes_over_and_carries_on()
    {
        Action? takeOver = null;
        // The lambda reads the variable at each sign-in, and the exchange empties it, so the
        // server is started once even if several sign-ins follow.
        using var ana = new TestClient(
            backend, backend.NewPlayer().Profile, beforeSignIn: () => Interlocked.Exchange(ref takeOver, null)?.Invoke());
        ana.Login();
        ana.AwaitOnline();

        backend.Stop();
        // Set only after the first login, whose sign-in therefore found null and started nothing.
        takeOver = backend.Start;

        // Nothing is pressed: listening for pushed messages again is what brings the server back.
        var stopped = backend.Server;
        ana.RunUntil(() => backend.Server != stopped);
        ana.AwaitOnline();
        Assert.Equal(300, ana.Coins);
    }

    [Theory]
    [InlineData("port", "Cannot listen on http://")]
    [InlineData("udp", "Cannot listen on UDP")]
    [InlineData("address", "Cannot listen on nonsense")]
    [InlineData("database", "Cannot open the database")]
    [InlineData("newer", "Cannot open the database")]
    [InlineData("negative", "Cannot open the database")]
    public async Task A_server_that_cannot_start_says_why_in_one_line(string obstacle, string line)
    {
        // In the port case the backend keeps running and the child is given its address, which is
        // thus already taken.
        var urls = obstacle == "address" ? "nonsense" : backend.Server.Address.ToString();
        if (obstacle != "port")
        {
            backend.Stop();
        }

        var port = new IPEndPoint(IPAddress.Loopback, backend.Server.Address.Port);
        // Takes the UDP port with the same number as the server's HTTP port, and holds it until
        // the test ends.
        using var squatter = obstacle == "udp" ? new UdpClient(port) : null;
        if (obstacle == "database")
        {
            File.WriteAllText(Directory.GetFiles(backend.DataFolder, "*.db").Single(), new string('x', 5000));
        }

        var file = Directory.GetFiles(backend.DataFolder, "*.db").Single();
        if (obstacle is "newer" or "negative")
        {
            // Without pooling, disposing the connection really closes the file, so it isn't still
            // held when the child starts.
            using var newer = new SqliteConnection($"Data Source={file};Pooling=False");
            newer.Open();
            // SQLite keeps user_version in the file's header for the application's own use, so 99
            // and -1 can be set without touching any table.
            using var command = new SqliteCommand($"PRAGMA user_version = {(obstacle == "newer" ? 99 : -1)}", newer);
            command.ExecuteNonQuery();
        }

        // Taken after the obstacle is in place, to prove below that the failed start left the file
        // as it found it.
        var bytes = File.ReadAllBytes(file);

        using var process = StartServerProcess(urls, backend.DataFolder);
        try
        {
            // The child has to exit by itself; one that starts after all runs into the timeout and
            // is killed below.
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            process.Kill();
        }

        var output = await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync();
        Assert.Equal(1, process.ExitCode);
        // Both streams are joined before counting, so a stack trace or a second line on either one
        // fails the test.
        Assert.StartsWith(line, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // Comparing two booleans checks both ways: the phrase must appear in this case and be
        // absent in the others.
        Assert.Equal(obstacle == "newer", output.Contains("a newer server made it (version 99;", StringComparison.Ordinal));
        Assert.Equal(obstacle == "negative", output.Contains("its version, -1, is below 0", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(file));
        if (obstacle is "database" or "newer" or "negative")
        {
            // The pattern also matches SQLite's side files, such as those ending in -wal or -shm,
            // so none may be left behind.
            Assert.Equal([file], Directory.GetFiles(backend.DataFolder, "pim-hoblins.db*"));
        }
    }

    private static HttpClient SignedInHttp(Uri server, string session) =>
        new() { BaseAddress = server, DefaultRequestHeaders = { Authorization = new("Bearer", session) } };

    private static Task<HttpResponseMessage> Buy(HttpClient http, string item, int price) =>
        http.PostAsJsonAsync(
            BackendRoutes.Purchase, new PurchaseRequest(item, price, "PN", "SALE_OF_THE_DAY"), BackendJson.Options);

    private static async Task<string> NewSession(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server };
        // Two GUIDs without dashes make 64 hex digits, new at each call, so every session belongs
        // to a new player.
        var login = new DeviceLogin($"{Guid.NewGuid():N}{Guid.NewGuid():N}");
        var reply = await http.PostAsJsonAsync(BackendRoutes.DeviceLogin, login, BackendJson.Options);
        return (await reply.Content.ReadFromJsonAsync<LoginReply>())!.Session;
    }

    private static Process StartServerProcess(string urls, string dataFolder) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--urls", urls, "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
}
