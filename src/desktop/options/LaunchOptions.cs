using SkiaSharp;

namespace PimHoblins.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The folder of the settings and secrets; null for the one in the user's data folder.</summary>
    public string? Profile { get; init; }

    /// <summary>Null for the server on this machine, which the game hosts itself when none is running.</summary>
    public Uri? Server { get; init; }

    public string? Link { get; init; }

    public SKSizeI? Size { get; init; }

    public string? Scene { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Not on the command line: players get a new one each run, measurements a fixed one.</summary>
    public int Seed { get; init; } = Random.Shared.Next();
}
