/*
 * Writes sound, music and instrument text to scratch content and opens it through the asset
 * library, for tests that replace either text or keep the defaults.
 */
namespace PimHoblins.Engine.Tests;

/// <summary>A temporary content folder with one file of sounds ("test/...") and one track ("test").</summary>
internal sealed class SoundFolder(string sounds = SoundFolder.Hum, string track = SoundFolder.Drone) : IDisposable
{
    private const string Hum = "sound hum peak=0.3\n  sine pitch=100 for=1";

    /// <summary>
    /// At tempo 240 a bar of four beats lasts one second, so the track is one second of rest
    /// followed by a one-second loop; the mixer tests count on both lengths.
    /// </summary>
    private const string Drone = """
        track tempo=240 volume=0.3
        section rest : C
        section drone : C
          flute : B2
        intro rest
        loop drone
        """;

    private readonly ScratchContent content = new(
        ("instruments.txt", "instrument flute\n  sine release=0.4"), ("sounds/test.txt", sounds), ("music/test.txt", track));

    public AssetLibrary Assets => content.Assets;

    public SoundLibrary Library => Assets.Sounds;

    public void Dispose() => content.Dispose();
}
