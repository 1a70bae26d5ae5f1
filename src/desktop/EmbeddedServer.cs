using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using PimHoblins.Server;

namespace PimHoblins.Desktop;

/// <summary>Hosts the server inside the game when none answers on this machine, so that a first run needs no set-up.</summary>
public sealed class EmbeddedServer(Uri address, string dataFolder, ILogger log) : IDisposable
{
    private readonly Lock gate = new();
    private GameServer? server;
    private bool disposed;

    public bool IsHosting => server != null;

    /// <summary>
    /// Blocks while the server starts, so it is not for the game's thread. It is asked again at each sign-in
    /// because the window that was hosting may have been closed since.
    /// </summary>
    public void StartUnlessOneAnswers()
    {
        lock (gate)
        {
            if (disposed || IsHosting || Answers())
            {
                return;
            }

            try
            {
                server = GameServer.Start(new ServerOptions
                {
                    Urls = address.GetLeftPart(UriPartial.Authority),
                    DataFolder = dataFolder,
                    Logs = new ServerLogs(log),
                });
                log.LogInformation("Hosting the server on {Address}", address);
            }
            catch (ServerStartException failure)
            {
                // Two windows that start together race for the port; the loser simply joins the winner.
                var level = Answers() ? LogLevel.Debug : LogLevel.Error;
                log.Log(level, "The server could not be started: {Reason}", failure.Message);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            server?.Dispose();
            server = null;
        }
    }

    private bool Answers()
    {
        try
        {
            using var probe = new TcpClient(address.Host, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
