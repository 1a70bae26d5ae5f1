namespace PimHoblins.Engine;

/// <summary>A piece of music, with an intro and a loop, and the volume to play it at.</summary>
public sealed record MusicTrack(Sound Sound)
{
    public string Name => Sound.Name;

    public float Volume { get; init; } = 1;
}
