namespace PimHoblins.Engine.Tests;

/// <summary>A temporary content folder with one file of sounds ("test/...") and one track ("test").</summary>
internal sealed class SoundFolder : IDisposable
{
    private const string Hum = "sound hum peak=0.3\n  sine pitch=100 for=1";

    private const string Drone = """
        track tempo=240 volume=0.3
        section rest : C
        section drone : C
          flute : B2
        intro rest
        loop drone
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("sounds").FullName;

    public SoundFolder(string sounds = Hum, string track = Drone)
    {
        Write("instruments.txt", "instrument flute\n  sine release=0.4");
        Write("sounds/test.txt", sounds);
        Write("music/test.txt", track);
        Assets = new AssetLibrary(folder);
    }

    public AssetLibrary Assets { get; }

    public SoundLibrary Library => Assets.Sounds;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
