namespace PimHoblins.Engine;

/// <summary>The sounds and tracks of a content folder. Their definitions are read and checked on first use.</summary>
public sealed class SoundLibrary
{
    private const string InstrumentsFile = "instruments.txt";
    private const string SoundsFolder = "sounds";
    private const string MusicFolder = "music";

    private readonly string contentFolder;
    private readonly Lazy<Dictionary<string, Instrument>> instruments;
    private readonly Lazy<Dictionary<string, Sound[]>> variantsByName;
    private readonly Lazy<Dictionary<string, MusicTrack>> tracks;

    public SoundLibrary(string contentFolder)
    {
        this.contentFolder = contentFolder;
        instruments = new(() => SoundReader.ReadInstruments(InstrumentsFile, Text(InstrumentsFile)));
        variantsByName = new(ReadSounds);
        tracks = new(ReadTracks);
    }

    public IEnumerable<Sound> AllSounds => variantsByName.Value.Values.SelectMany(variants => variants).Distinct();

    public IEnumerable<MusicTrack> AllMusic => tracks.Value.Values;

    /// <summary>A sound by its full name, such as "coin/got" or "character/idle-2"; "character/idle" is its first variant.</summary>
    public Sound Sound(string name) => Variants(name)[0];

    public IReadOnlyList<Sound> Variants(string name) =>
        variantsByName.Value.GetValueOrDefault(name) ?? throw new InvalidDataException($"{SoundsFolder}: there is no '{name}'");

    public MusicTrack Music(string name) =>
        tracks.Value.GetValueOrDefault(name) ?? throw new InvalidDataException($"{MusicFolder}: there is no '{name}'");

    private Dictionary<string, Sound[]> ReadSounds()
    {
        var sounds = Files(SoundsFolder)
            .SelectMany(file => SoundReader.ReadSounds(file.Path, Text(file.Path), file.Name, instruments.Value))
            .ToDictionary();
        foreach (var variant in sounds.Values.SelectMany(variants => variants).ToList())
        {
            sounds.TryAdd(variant.Name, [variant]);
        }

        return sounds;
    }

    private Dictionary<string, MusicTrack> ReadTracks() => Files(MusicFolder).ToDictionary(
        file => file.Name, file => TrackReader.Read(file.Path, Text(file.Path), file.Name, instruments.Value));

    private IEnumerable<(string Name, string Path)> Files(string folder) =>
        Directory.GetFiles(Path.Combine(contentFolder, folder), "*.txt").Order()
            .Select(path => (Path.GetFileNameWithoutExtension(path), $"{folder}/{Path.GetFileName(path)}"));

    private string Text(string path) => File.ReadAllText(Path.Combine(contentFolder, path));
}
