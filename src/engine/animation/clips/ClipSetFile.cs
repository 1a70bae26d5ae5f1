/*
 * Reads a clip set from JSON, merges it with the sets it extends and builds the ClipSet that
 * animators play. Load starts with Read, which follows Extends down to the base and lets the
 * nearer file win. Names are checked on the merged set, so a clip may lead on to an inherited one.
 * Build then makes each clip, with Column splitting the keys into curves and Frame stacking the
 * sheets.
 */
using System.Text.Json;

namespace PimHoblins.Engine;

/// <summary>A clip set as it is written in the animations folder.</summary>
/// <param name="Extends">Another set, whose values and clips hold unless they are given here.</param>
/// <param name="Sheets">The frame "run" is the stack of each sheet's "run", or of its "default" where it has none.</param>
/// <param name="Pivot">Of scale and rotation, in world units from the sprite's own pivot.</param>
internal sealed record ClipSetFile(
    string? Extends = null,
    string[]? Sheets = null,
    Vector2? Pivot = null,
    string? Start = null,
    Dictionary<string, ClipSetFile.Entry>? Clips = null)
{
    private const string Folder = "Animations/";
    /// <summary>
    /// Files at depths 0 to 7 may extend another, so a chain holds at most nine files. This limit
    /// is also what ends a circle of sets.
    /// </summary>
    private const int LongestChain = 8;

    /// <summary>
    /// "Animations/Pim" and "Pim" both become "animations/Pim.json".
    /// </summary>
    public static string FileOf(string path) =>
        $"animations/{(path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : path)}.json";

    public static ClipSet Load(AssetLibrary assets, string path)
    {
        var file = FileOf(path);
        var set = Read(assets, file, 0);
        var entries = set.Clips ?? [];
        var named = entries.Values.Select(entry => entry.Next).Append(set.Start);
        if (named.FirstOrDefault(name => name is not null && !entries.ContainsKey(name)) is { } missing)
        {
            throw new ContentException($"{file} has no clip \"{missing}\".");
        }

        if (set.Sheets?.FirstOrDefault(sheet => !assets.HasSprite(sheet)) is { } unknown)
        {
            throw new ContentException($"{file}: there is no sheet \"{unknown}\".");
        }

        var clips = entries.ToDictionary(entry => entry.Key, entry => set.Build(assets, file, entry.Key, entry.Value));
        return new ClipSet(clips, set.Start);
    }

    private static ClipSetFile Read(AssetLibrary assets, string file, int depth)
    {
        var own = assets.Once(file, static (assets, file) => assets.ReadJson<ClipSetFile>(file));
        if (own.Extends is null)
        {
            return own;
        }

        var inherited = depth < LongestChain
            ? Read(assets, FileOf(own.Extends), depth + 1)
            : throw new ContentException($"{file} extends itself.");
        // UnionBy keeps the first entry of a key, so an own "run" replaces the inherited "run"
        // whole, not value by value, while an inherited "idle" is kept.
        var clips = (own.Clips ?? []).UnionBy(inherited.Clips ?? [], clip => clip.Key).ToDictionary();
        return new(null, own.Sheets ?? inherited.Sheets, own.Pivot ?? inherited.Pivot, own.Start ?? inherited.Start, clips);
    }

    /// <summary>
    /// The key [0.5, 2, 3] gives (0.5, 2) for column 1 and (0.5, 3) for column 2. Without keys
    /// there is no curve, and Clip.Show uses its resting value.
    /// </summary>
    private static Curve? Column(float[][]? keys, int column) =>
        keys is null or [] ? null : new([.. keys.Select(key => (key[0], key[column]))]);

    private Clip Build(AssetLibrary assets, string file, string name, Entry entry)
    {
        try
        {
            // The animator divides by the length, so 0 is refused. The exception is thrown for the
            // catch below, which adds the file and clip to the message.
            var seconds = entry.Seconds > 0 ? entry.Seconds : throw new InvalidOperationException();
            return new Clip(name, seconds, entry.Loop, entry.Next)
            {
                Frames = [.. (entry.Frames ?? []).Select(key => (key[0].GetSingle(), Frame(assets, key[1].GetString()!)))],
                Pivot = Pivot ?? Vector2.Zero,
                ScaleX = Column(entry.Scale, 1),
                ScaleY = Column(entry.Scale, 2),
                OffsetX = Column(entry.Offset, 1),
                OffsetY = Column(entry.Offset, 2),
                Rotation = Column(entry.Rotation, 1),
                Alpha = Column(entry.Alpha, 1),
            };
        }
        catch (Exception exception) when (exception is InvalidOperationException or IndexOutOfRangeException)
        {
            throw new ContentException($"{file}: the clip \"{name}\" needs seconds above 0 and keys written [time, values].");
        }
    }

    private Sprite? Frame(AssetLibrary assets, string frame)
    {
        // With the sheets "body" and "hat", where only "body" has a "run", the frame "run" becomes
        // "body#run+hat#default". A sheet with neither adds no layer, and without layers the
        // sprite is null.
        var layers = (Sheets ?? [])
            .Select(sheet => new[] { $"{sheet}#{frame}", $"{sheet}#default" }.FirstOrDefault(assets.HasSprite));
        return string.Join('+', layers.OfType<string>()) is { Length: > 0 } stack ? assets.Sprite(stack) : null;
    }

    /// <summary>
    /// Frames are JSON elements because a key mixes a number with a name: [time, frame]. Scale and
    /// Offset keys are [time, x, y]; Rotation, in degrees, and Alpha keys are [time, value].
    /// </summary>
    internal sealed record Entry(
        float Seconds,
        bool Loop = false,
        string? Next = null,
        JsonElement[][]? Frames = null,
        float[][]? Scale = null,
        float[][]? Offset = null,
        float[][]? Rotation = null,
        float[][]? Alpha = null);
}
