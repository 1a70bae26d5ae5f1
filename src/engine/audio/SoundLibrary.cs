/*
 * Finds sounds and music by name, reading their definitions through the asset library when a table
 * is first needed. Three lazy tables hold the results, and the first sound or music file to be
 * read brings in the instruments that both kinds share. A sound's key leads to the array of its
 * variants, and a name that is in no table throws a ContentException.
 */
namespace PimHoblins.Engine;

/// <summary>The sounds and tracks of a content folder. Their definitions are read and checked on first use.</summary>
public sealed class SoundLibrary
{
    private const string InstrumentsFile = "instruments.txt";
    private const string SoundsFolder = "sounds";
    private const string MusicFolder = "music";

    private readonly AssetLibrary assets;
    private readonly Lazy<Dictionary<string, Instrument>> instruments;
    private readonly Lazy<Dictionary<string, Sound[]>> variantsByName;
    private readonly Lazy<Dictionary<string, MusicTrack>> tracks;

    internal SoundLibrary(AssetLibrary assets)
    {
        this.assets = assets;
        instruments = new(() => SoundReader.ReadInstruments(InstrumentsFile, assets.ReadText(InstrumentsFile)));
        variantsByName = new(ReadSounds);
        tracks = new(ReadTracks);
    }

    /// <summary>
    /// A variant such as "character/idle-2" sits both in its sound's array and under its own name,
    /// so without Distinct it would come twice.
    /// </summary>
    public IEnumerable<Sound> AllSounds => variantsByName.Value.Values.SelectMany(variants => variants).Distinct();

    public IEnumerable<MusicTrack> AllMusic => tracks.Value.Values;

    /// <summary>A sound by name, such as "coin/got" or "character/idle-2"; "character/idle" is its first variant.</summary>
    public Sound Sound(string name) => Variants(name)[0];

    public IReadOnlyList<Sound> Variants(string name) =>
        variantsByName.Value.GetValueOrDefault(name) ?? throw new ContentException($"{SoundsFolder}: there is no '{name}'");

    public MusicTrack Music(string name) =>
        tracks.Value.GetValueOrDefault(name) ?? throw new ContentException($"{MusicFolder}: there is no '{name}'");

    private Dictionary<string, Sound[]> ReadSounds()
    {
        var sounds = Files(SoundsFolder)
            .SelectMany(file => SoundReader.ReadSounds(file.Path, assets.ReadText(file.Path), file.Name, instruments.Value))
            .ToDictionary();
        // ToList takes a copy first, because the loop adds keys to the dictionary it reads from.
        // TryAdd leaves existing keys alone: a sound without variants is already filed under its
        // own name, and a sound defined outright as "idle-2" keeps that name.
        foreach (var variant in sounds.Values.SelectMany(variants => variants).ToList())
        {
            sounds.TryAdd(variant.Name, [variant]);
        }

        return sounds;
    }

    private Dictionary<string, MusicTrack> ReadTracks() => Files(MusicFolder).ToDictionary(
        file => file.Name, file => TrackReader.Read(file.Path, assets.ReadText(file.Path), file.Name, instruments.Value));

    private IEnumerable<(string Name, string Path)> Files(string folder) =>
        assets.FilesUnder(folder + "/").Select(path => (Path.GetFileNameWithoutExtension(path), path));
}
