using System.Net.Sockets;
using Microsoft.AspNetCore.RateLimiting;

namespace PimHoblins.Server;

/// <summary>A bare web server that can live inside another program: it reads no configuration and catches no signals.</summary>
internal sealed class WebHosting : IHostLifetime
{
    private const int MaxRequestBytes = 8 * 1024;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    /// <exception cref="ServerStartException">The address is wrong or taken.</exception>
    /// <param name="limit">Sets up the rate limiter that every request passes; null lets all through.</param>
    public static WebApplication Start(string urls, Action<IEndpointRouteBuilder> mapRoutes, Action<RateLimiterOptions>? limit)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(server =>
        {
            server.AddServerHeader = false;
            server.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, WebHosting>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        if (limit is not null)
        {
            builder.Services.AddRateLimiter(limit);
        }

        var web = builder.Build();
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
            throw new ServerStartException($"Cannot listen on {urls}: {error.GetBaseException().Message}", error);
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
}
