using System.Net.Sockets;

namespace PimHoblins.Server;

/// <summary>The whole server, running in this process until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private readonly WebApplication web;

    private GameServer(WebApplication web) => this.web = web;

    /// <summary>The address to give to clients on this machine, with the port that was really taken.</summary>
    public Uri Address => new(web.Urls.First());

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="ServerStartException">The port is taken or the database cannot be read.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.Services.AddRoutingCore();
        var web = builder.Build();
        web.MapGet("/isgdpr", () => new { isgdpr = options.IsGdpr });
        try
        {
            web.Start();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            throw new ServerStartException($"Cannot listen on {options.Urls}: {error.Message}", error);
        }

        return new GameServer(web);
    }

    public void Dispose() => ((IDisposable)web).Dispose();
}
