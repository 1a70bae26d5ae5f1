using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace PimHoblins.Engine;

/// <summary>What a game takes from the program around it.</summary>
public sealed record HostOptions(AssetLibrary Assets)
{
    public StoredSettings Settings { get; init; } = new();
    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Where the date comes from.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 WindowSize { get; init; } = new(540, 960);
}
