namespace PimHoblins.Engine;

/// <summary>The clips an animator can play, by the name of the trigger that starts each.</summary>
public sealed class ClipSet(IReadOnlyDictionary<string, Clip> clips, string? start)
{
    /// <summary>What an animator plays until its first trigger.</summary>
    public Clip? Start => Find(start);

    public Clip? Find(string? name) => name is null ? null : clips.GetValueOrDefault(name);

    /// <summary>This set with another of its clips to begin with, and to go back to when its animator's entity returns.</summary>
    public ClipSet StartingWith(string name) =>
        clips.ContainsKey(name) ? new(clips, name) : throw new ArgumentException($"The set has no clip \"{name}\".", nameof(name));

    /// <summary>This set with every clip replaced that has a namesake in <paramref name="overrides"/>; none is added.</summary>
    public ClipSet OverriddenBy(ClipSet? overrides) =>
        overrides is null
            ? this
            : new(clips.ToDictionary(clip => clip.Key, clip => overrides.Find(clip.Key) ?? clip.Value), start);

    /// <summary>This set with the colours of all its frames replaced for good.</summary>
    public ClipSet Recolored(Recoloring recoloring) => new(
        clips.ToDictionary(clip => clip.Key, clip => clip.Value with
        {
            Frames = [.. clip.Value.Frames.Select(frame => (frame.Time, frame.Sprite?.Recolored(recoloring)))],
        }),
        start);
}
