/*
 * Checks the server's request limits over HTTP, and the game's reaction to being refused. Each
 * test starts a backend with small buckets, spends them with a known number of requests and
 * compares the statuses, and in places the announced waits, with counts worked out by hand.
 * Requests are sent one after another, because the expected lists depend on their order. Where a
 * refill matters, the test moves the backend's clock itself instead of waiting for real time.
 */
using System.Net.Http.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

/// <summary>One player, or one address signing in, who asks too fast is told to wait; nobody else is.</summary>
public sealed class RequestLimitTests
{
    [Fact]
    public async Task A_flood_is_refused_with_the_wait_and_costs_only_its_own_bucket()
    {
        // Nothing refills during the test, so that the counts are exact.
        var limits = new RequestLimits { PlayerBurst = 3, AddressBurst = 4, RefillPeriod = TimeSpan.FromHours(1) };
        using var backend = new TestBackend(limits: limits);
        using var http = new HttpClient { BaseAddress = backend.Server.Address };
        // These two sign-ins already take two of the address's four tokens, which the counts below
        // rely on.
        var (ana, bo) = (await Login(http), await Login(http));

        // A path's case and a slash at its end reach the same handler, and so count in the same bucket.
        string[] spellings = [BackendRoutes.Ticket, BackendRoutes.Ticket.ToUpperInvariant(), BackendRoutes.Ticket + "/"];
        var anaTickets = new List<HttpResponseMessage>();
        for (var i = 0; i < 5; i++)
        {
            // Five requests go round the three spellings; with a burst of 3, the first three pass
            // and the last two are refused only if all spellings share a bucket.
            anaTickets.Add(await Post(http, spellings[i % spellings.Length], new { }, ana));
        }

        // Sent while Ana's bucket is empty, so a success shows that Bo has his own.
        var boTicket = await Post(http, BackendRoutes.Ticket, new { }, bo);
        var logins = new List<HttpResponseMessage>();
        foreach (var path in new[] { BackendRoutes.DeviceLogin, BackendRoutes.DeviceLogin.ToUpperInvariant(), BackendRoutes.DeviceLogin + "/" })
        {
            // Two address tokens are left, so the third spelling is refused.
            logins.Add(await Post(http, path, new DeviceLogin(new string('a', 64))));
        }

        var platformLogin = await Post(http, BackendRoutes.PlatformLogin, new PlatformCode("nobody's"));
        // A session the server doesn't know has no player to charge, so it counts against the
        // address, whose bucket is empty by now: 429.
        var signedOut = await Post(http, BackendRoutes.Ticket, new { }, session: "not a session");
        // This page still answers five times although the address has used up its sign-in tokens.
        var pages = await Times(5, () => http.GetAsync(BackendRoutes.IsGdpr));

        Assert.Equal([200, 200, 200, 429, 429], anaTickets.Select(Status));
        Assert.Equal(200, Status(boTicket));
        Assert.Equal([200, 200, 429], logins.Select(Status));
        Assert.Equal((429, 429), (Status(platformLogin), Status(signedOut)));
        Assert.All(pages, page => Assert.Equal(200, Status(page)));

        var refused = anaTickets[^1];
        // With a refill period of an hour, the wait in seconds must lie between 1 and 3600.
        Assert.InRange(int.Parse(refused.Headers.GetValues("Retry-After").Single()), 1, 3600);
        Assert.Equal("tooManyRequests", (await refused.Content.ReadFromJsonAsync<ErrorReply>(BackendJson.Options))!.Key);
    }

    [Fact]
    public async Task A_bucket_refills_by_the_servers_clock_and_says_when_on_it()
    {
        // One token every ten seconds of the server's clock, however much or little time the machine takes.
        using var backend = new TestBackend(limits: new RequestLimits
        {
            PlayerBurst = 3,
            PlayerRefill = 1,
            RefillPeriod = TimeSpan.FromSeconds(10),
        });
        using var http = new HttpClient { BaseAddress = backend.Server.Address };
        var ana = await Login(http);
        // Both lists get one entry per request, so the same index in each describes the same
        // reply.
        var statuses = new List<int>();
        var waits = new List<int>();

        async Task Ask(int times)
        {
            for (var i = 0; i < times; i++)
            {
                var reply = await Post(http, BackendRoutes.Ticket, new { }, ana);
                statuses.Add(Status(reply));
                // A reply without a wait in seconds is recorded as 0.
                waits.Add(reply.Headers.RetryAfter?.Delta is { } wait ? (int)wait.TotalSeconds : 0);
            }
        }

        // The burst of 3 passes; the fourth is refused and told to wait the full 10 seconds.
        await Ask(4);
        backend.Clock.Advance(TimeSpan.FromSeconds(7));
        // Seven seconds in, the bucket is still empty and 3 seconds remain. The refusal must not
        // restart the period.
        await Ask(1);
        backend.Clock.Advance(TimeSpan.FromSeconds(3));
        // At 10 seconds one token is back: the first request takes it, and the second is told 10
        // again.
        await Ask(2);

        // Days later the bucket is full again, and no fuller.
        backend.Clock.Advance(TimeSpan.FromDays(3));
        // Three days hold 25,920 periods of ten seconds, yet only three requests pass, because the
        // burst caps the bucket.
        await Ask(4);

        Assert.Equal([200, 200, 200, 429, 429, 200, 429, 200, 200, 200, 429], statuses);
        Assert.Equal([0, 0, 0, 10, 3, 0, 10, 0, 0, 0, 10], waits);
    }

    [Fact]
    public async Task All_the_requests_of_an_address_count_together_behind_each_players_own()
    {
        using var backend = new TestBackend(limits: new RequestLimits
        {
            PlayerBurst = 2,
            AllFromAddressBurst = 6,
            AllFromAddressRefill = 6,
            RefillPeriod = TimeSpan.FromMinutes(1),
        });
        using var http = new HttpClient { BaseAddress = backend.Server.Address };
        // The address has 6 tokens for everything: these two sign-ins, two tickets for Ana and two
        // for Bo use them up.
        var (ana, bo) = (await Login(http), await Login(http));

        // Ana's own bucket refuses her last two, which then cost the address nothing.
        var anaTickets = await Times(4, () => Post(http, BackendRoutes.Ticket, new { }, ana));
        // Had Ana's two refused requests been charged to the address, 2 + 4 would have emptied it
        // and Bo would get nothing.
        var boTickets = await Times(2, () => Post(http, BackendRoutes.Ticket, new { }, bo));
        // The seventh request to count against the address, and so refused, though Carl has asked
        // for nothing before.
        var carlTooMany = await Post(http, BackendRoutes.DeviceLogin, new DeviceLogin(new string('c', 64)));
        var boTooMany = await Post(http, BackendRoutes.Ticket, new { }, bo);
        backend.Clock.Advance(TimeSpan.FromMinutes(1));
        // A minute brings back the address's 6 tokens, so the same sign-in now passes.
        var carl = await Post(http, BackendRoutes.DeviceLogin, new DeviceLogin(new string('c', 64)));

        Assert.Equal([200, 200, 429, 429], anaTickets.Select(Status));
        Assert.Equal([200, 200], boTickets.Select(Status));
        Assert.Equal((429, 429, 200), (Status(carlTooMany), Status(boTooMany), Status(carl)));
        Assert.Equal(TimeSpan.FromMinutes(1), carlTooMany.Headers.RetryAfter?.Delta);
    }

    [Fact]
    public void The_game_waits_as_long_as_it_is_told_on_its_own_clock_then_asks_again()
    {
        using var backend = new TestBackend(limits: new RequestLimits { PlayerBurst = 3, PlayerRefill = 3 });
        var ana = backend.NewPlayer();
        ana.Login();
        var clock = ana.Host.Clock;
        var (askedAt, tickets) = (clock.RealTime, new List<string>());
        // The game time up to which the server's clock has been moved; each turn of the loop
        // passes on only what was added since.
        var serverTime = askedAt;

        // One more than a bucket and a refill: whenever the refill falls, a request meets an empty bucket.
        for (var i = 0; i < 7; i++)
        {
            // The requests are all made before the first tick. An error fails the test, so the
            // game has to deal with a refusal itself and not hand it to the caller.
            ana.Services.Backend.RequestTicket(tickets.Add, error => Assert.Fail(error.Message));
        }

        // The server's clock keeps pace with the game's, as in a real window.
        while (tickets.Count < 7 && clock.RealTime - askedAt < 10)
        {
            ana.Host.Tick();
            backend.Clock.Advance(TimeSpan.FromSeconds(clock.RealTime - serverTime));
            serverTime = clock.RealTime;
            Thread.Sleep(1000 / 60);
        }

        // Distinct tickets rule out one answer being delivered twice; running into the loop's
        // ten-second limit leaves fewer than seven.
        Assert.Equal(7, tickets.Distinct().Count());
        Assert.True(clock.RealTime - askedAt >= 1, "A refused request was asked again before the wait.");
    }

    private static int Status(HttpResponseMessage reply) => (int)reply.StatusCode;

    /// <summary>
    /// Awaits each reply before sending the next, so the list is in the order in which the server
    /// counted the requests.
    /// </summary>
    private static async Task<List<HttpResponseMessage>> Times(int count, Func<Task<HttpResponseMessage>> send)
    {
        var replies = new List<HttpResponseMessage>();
        for (var i = 0; i < count; i++)
        {
            replies.Add(await send());
        }

        return replies;
    }

    private static async Task<string> Login(HttpClient http)
    {
        // A new device id at each call makes a new player, and with no session the request is
        // charged to the address.
        var reply = await Post(http, BackendRoutes.DeviceLogin, new DeviceLogin($"{Guid.NewGuid():N}{Guid.NewGuid():N}"));
        return (await reply.Content.ReadFromJsonAsync<LoginReply>(BackendJson.Options))!.Session;
    }

    /// <summary>
    /// A null session leaves the Authorization header out altogether.
    /// </summary>
    private static Task<HttpResponseMessage> Post(HttpClient http, string path, object body, string? session = null) =>
        http.SendAsync(new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = JsonContent.Create(body, options: BackendJson.Options),
            Headers = { Authorization = session is null ? null : new("Bearer", session) },
        });
}
