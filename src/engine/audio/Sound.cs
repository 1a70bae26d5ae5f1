namespace PimHoblins.Engine;

/// <summary>A checked definition of a sound. Its samples are made in the background when they are first wanted.</summary>
public sealed class Sound
{
    private readonly Lazy<Task<Recording>> recording;

    internal Sound(string name, Score score)
    {
        Name = name;
        recording = new(() => Task.Run(() => Synthesiser.Render(score)));
    }

    public string Name { get; }

    /// <summary>Starts the synthesis, unless it has begun already.</summary>
    public Task<Recording> RecordAsync() => recording.Value;
}
