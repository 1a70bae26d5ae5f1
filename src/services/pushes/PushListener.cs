using PimHoblins.Engine;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Receives the backend's pushed messages, and keeps reconnecting for as long as the player is signed in.</summary>
public sealed class PushListener(GameHost host) : IFrameService, IDisposable
{
    private const double RetryAfterMs = 5000;

    private ServiceConnection? connection;
    private double? lostAt;

    /// <summary>Raised on the game's thread, for the handlers in the order they were attached.</summary>
    public event Action<PushedMessage>? MessageReceived;

    public bool IsConnected => connection is { IsOpen: true, IsLost: false };

    public static PushListener Of(GameHost host) => host.Find<PushListener>() ?? host.Add(new PushListener(host));

    /// <summary>Starts listening, unless it already is. To listen as another player, disconnect first.</summary>
    public void Connect()
    {
        if (connection is null or { IsLost: true })
        {
            Disconnect();
            connection = new ServiceConnection(host.Find<RealtimeAccess>(), RealtimeService.Pushes);
        }
    }

    public void Disconnect()
    {
        connection?.Dispose();
        connection = null;
        lostAt = null;
    }

    public void Dispose() => Disconnect();

    public void OnFrame()
    {
        while (connection is not null && connection.TryReceiveMessage(out var message))
        {
            if (message is (Op.Push, [string code, Dictionary<string, object> data]))
            {
                MessageReceived?.Invoke(new PushedMessage(code, data));
            }
        }

        if (connection is { IsLost: true })
        {
            connection.Dispose();
            lostAt ??= connection.Now;
            if (connection.Now - lostAt >= RetryAfterMs)
            {
                Connect();
            }
        }
    }
}
