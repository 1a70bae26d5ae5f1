/*
 * Runs a load from start to finish against a server of its own in a scratch folder. Measure
 * fetches a ticket for each player, then drives the same players through seating, warm-up, the
 * timed stretch and cool-down, and sums up what they recorded. Drive is what makes the players
 * act, as they have no threads themselves; between its calls the measuring flag is switched while
 * nobody is updating.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using PimHoblins.Protocol;
using PimHoblins.Server;

namespace PimHoblins.Playtest;

/// <summary>Signs a crowd in to a real server, seats it, and has everybody stream states for a while.</summary>
internal static class LoadRun
{
    private const int PlayersPerThread = 500;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CoolDown = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan SeatingLimit = TimeSpan.FromSeconds(30);

    public static LoadResult Measure(int playerCount, TimeSpan duration)
    {
        using var data = new ScratchFolder();
        using var server = GameServer.Start(new ServerOptions { Urls = "http://127.0.0.1:0", DataFolder = data.Path });
        var address = new IPEndPoint(IPAddress.Loopback, server.Address.Port);
        // The phases divide one sending interval evenly: of 100 players, number 25 gets 0.25, so
        // the sends do not come in one burst.
        var players = FetchTickets(server.Address, playerCount).GetAwaiter().GetResult()
            .Select((ticket, index) => new LoadPlayer(address, ticket, phase: (double)index / playerCount)).ToArray();
        try
        {
            // Ends early once each player is seated or cut off. Whoever is neither when the limit
            // passes is counted as disconnected in the summary.
            Drive(players, SeatingLimit, until: player => player.IsSeated || player.IsDisconnected);
            Drive(players, WarmUp);
            Array.ForEach(players, player => player.IsMeasuring = true);
            Drive(players, duration);
            Array.ForEach(players, player => player.IsMeasuring = false);
            // States sent from here on are untimed, but the players keep polling, so timed ones
            // still under way can arrive instead of counting as lost.
            Drive(players, CoolDown);
            return Summarise(players);
        }
        finally
        {
            Array.ForEach(players, player => player.Dispose());
        }
    }

    private static async Task<string[]> FetchTickets(Uri server, int count)
    {
        // All requests are started at once, but only four connections carry them; the rest wait
        // their turn.
        using var http = new HttpClient(
            new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 4 })
        { BaseAddress = server };

        // Tickets expire, so none is fetched until the slower signing-in is over.
        var logins = await Task.WhenAll(Enumerable.Range(0, count).Select(_ =>
            Post<LoginReply>(BackendRoutes.DeviceLogin, new DeviceLogin(RandomNumberGenerator.GetHexString(64)), session: null)));
        var replies = await Task.WhenAll(
            logins.Select(login => Post<TicketReply>(BackendRoutes.Ticket, new object(), login.Session)));
        return Array.ConvertAll(replies, reply => reply.Ticket);

        async Task<T> Post<T>(string path, object body, string? session)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path)
            {
                Content = JsonContent.Create(body, options: BackendJson.Options),
                Headers = { Authorization = session is null ? null : new("Bearer", session) },
            };
            using var reply = await http.SendAsync(request);
            return reply.IsSuccessStatusCode
                ? (await reply.Content.ReadFromJsonAsync<T>(BackendJson.Options))!
                : throw new PlaytestException($"{path} answered {reply.StatusCode}.");
        }
    }

    private static void Drive(LoadPlayer[] players, TimeSpan limit, Predicate<LoadPlayer>? until = null)
    {
        var watch = Stopwatch.StartNew();
        // Each thread updates only its own share, so a player is never updated by two at once:
        // 1200 players make shares of 500, 500 and 200. The end condition looks at the whole
        // crowd, so that no share stops while others still need its traffic.
        Task.WaitAll(players.Chunk(PlayersPerThread).Select(share => Task.Factory.StartNew(() =>
        {
            while (watch.Elapsed < limit && (until is null || !Array.TrueForAll(players, until)))
            {
                Array.ForEach(share, player => player.Update());
                Thread.Sleep(1);
            }
        }, TaskCreationOptions.LongRunning)));
    }

    private static LoadResult Summarise(LoadPlayer[] players)
    {
        double[] times = [.. players.SelectMany(player => player.RelayTimes).Order()];
        return new LoadResult(
            players.Length, Percentile(0.5), Percentile(0.99),
            Disconnected: players.Count(player => player.IsDisconnected || !player.IsSeated),
            StatesRelayed: times.Length,
            StatesLost: players.Sum(player => player.DeliveriesOwed) - times.Length);

        // The times are sorted, so a share is a position: of 200 times, 0.99 takes index 198. The
        // share must stay below 1 to remain in range, and without times the answer is 0.
        double Percentile(double share) => times.Length == 0 ? 0 : Math.Round(times[(int)(times.Length * share)], 1);
    }
}
