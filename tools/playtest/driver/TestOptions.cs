using PimHoblins.Server;

namespace PimHoblins.Playtest;

/// <summary>How a <see cref="TestGame"/> is set up.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; }

    /// <summary>In pixels, held upright; it turns with the game.</summary>
    public Vector2 WindowSize { get; init; } = new(540, 960);

    /// <summary>What earlier runs left behind; null for a first run.</summary>
    public StoredSettings? Settings { get; init; }

    /// <summary>The folder of the account's secrets; null for a new player.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>The system's locale.</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>The link that the game is opened with.</summary>
    public string? Link { get; init; }

    /// <summary>No server answers this game, and none is started for it.</summary>
    public bool Offline { get; init; }

    /// <summary>Changes the server's options, if this is the game that starts it.</summary>
    public Func<ServerOptions, ServerOptions>? ServerSetUp { get; init; }

    public int PingMs { get; init; } = 30;
    public int LossPercent { get; init; }

    /// <summary>Runs after the game has been started and before its first frame.</summary>
    public Action<GameHost>? Prepare { get; init; }

    /// <summary>The same options with one more thing to do before the first frame.</summary>
    public TestOptions Preparing(Action<GameHost> step) => this with { Prepare = Prepare + step };
}
