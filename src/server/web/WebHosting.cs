using System.Net.Sockets;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;

namespace PimHoblins.Server;

/// <summary>A bare web server that can live inside another program: it reads no configuration and catches no signals.</summary>
internal sealed class WebHosting : IHostLifetime
{
    private const int MaxRequestBytes = 8 * 1024;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    /// <summary>A game asks in bursts and says nothing in between; a connection left idle this long is closed.</summary>
    private static readonly TimeSpan IdleConnection = TimeSpan.FromSeconds(5);

    /// <summary>Headers fit in a packet or two: only a client that holds the connection on purpose sends them slower.</summary>
    private static readonly TimeSpan HeadersTime = TimeSpan.FromSeconds(5);

    /// <exception cref="ServerStartException">The address is wrong or taken.</exception>
    /// <param name="limit">Sets up the rate limiter that every request passes; null lets all through.</param>
    public static WebApplication Start(
        ServerOptions options, Action<IEndpointRouteBuilder> mapRoutes, Action<RateLimiterOptions>? limit)
    {
        var refusals = new ConnectionRefusals(options.Logs.CreateLogger<WebHosting>(), options.Time);
        var connections = new ConnectionCap(options, refusals);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(server =>
        {
            server.AddServerHeader = false;
            server.Limits.MaxRequestBodySize = MaxRequestBytes;
            server.Limits.MaxConcurrentConnections = connections.Total;
            // No route upgrades a connection to another protocol.
            server.Limits.MaxConcurrentUpgradedConnections = 0;
            server.Limits.KeepAliveTimeout = IdleConnection;
            server.Limits.RequestHeadersTimeout = HeadersTime;
            server.ConfigureEndpointDefaults(listen => listen.Use(connections.Guard));
        });
        builder.Logging.AddProvider(new TotalRefusals(refusals, connections.Total));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, WebHosting>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        if (limit is not null)
        {
            builder.Services.AddRateLimiter(limit);
        }

        var web = builder.Build();
        // With no proxy named, the middleware would believe every sender.
        if (options.Proxies.Count > 0)
        {
            web.UseForwardedHeaders(TrustOnly(options.Proxies));
        }

        if (limit is not null)
        {
            web.UseRateLimiter();
        }

        mapRoutes(web);
        try
        {
            Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
            return web;
        }
        catch (Exception error)
            when (error is IOException or SocketException or FormatException or InvalidOperationException or ArgumentException)
        {
            ((IDisposable)web).Dispose();
            throw new ServerStartException($"Cannot listen on {options.Urls}: {error.GetBaseException().Message}", error);
        }
    }

    /// <summary>Lets the requests under way finish, then frees the port.</summary>
    public static void Stop(WebApplication web) => Task.Run(async () =>
    {
        await web.StopAsync();
        await web.DisposeAsync();
    }).GetAwaiter().GetResult();

    Task IHostLifetime.WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    Task IHostLifetime.StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>
    /// A request that comes through one of these proxies is taken to come from the client that the proxy names
    /// last in X-Forwarded-For (or from the last one that is not itself such a proxy); anybody else's header is ignored.
    /// </summary>
    private static ForwardedHeadersOptions TrustOnly(IReadOnlyList<System.Net.IPAddress> proxies)
    {
        var trust = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        // Loopback is trusted unless told otherwise, which would let any program on the machine pose as anybody.
        trust.KnownProxies.Clear();
        trust.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
        {
            trust.KnownProxies.Add(proxy);
        }

        return trust;
    }

    /// <summary>Kestrel says of each connection beyond its cap that it refused it; this tells the log now and then.</summary>
    private sealed class TotalRefusals(ConnectionRefusals refusals, int total) : ILoggerProvider, ILogger
    {
        private const string Connections = "Microsoft.AspNetCore.Server.Kestrel.Connections";

        public ILogger CreateLogger(string categoryName) =>
            categoryName == Connections ? this : Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (eventId.Name == "ConnectionRejected")
            {
                refusals.Note($"the server holds {total} connections, as many as it may");
            }
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Dispose()
        {
        }
    }
}
