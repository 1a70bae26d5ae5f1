namespace PimHoblins.Playtest;

/// <summary>How a <see cref="TestGame"/> is set up.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; }

    /// <summary>In pixels, held upright; it turns with the game.</summary>
    public Vector2 WindowSize { get; init; } = new(540, 960);

    /// <summary>What earlier runs left behind; null for a first run.</summary>
    public StoredSettings? Settings { get; init; }

    /// <summary>Runs after the game has been started and before its first frame.</summary>
    public Action<GameHost>? Prepare { get; init; }

    /// <summary>The same options with one more thing to do before the first frame.</summary>
    public TestOptions Preparing(Action<GameHost> step) => this with { Prepare = Prepare + step };
}
