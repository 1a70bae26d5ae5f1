/*
 * Run loads the game's content, turns each sound and track into a Recording, has WaveFile save it
 * and SoundMeasurement measure it, and adds one report entry for each. An entry passes when its
 * Fault is null.
 */
using System.CommandLine;

namespace PimHoblins.Playtest;

/// <summary>Writes a WAV of every sound and track, and fails on any that is silent, clips or clicks.</summary>
public sealed class SoundsCommand : PlaytestCommand
{
    private readonly Option<DirectoryInfo> folder;

    public SoundsCommand() : base("sounds", "Writes a WAV of every sound and track.") =>
        folder = AddOption(new Option<DirectoryInfo>("--out") { Description = "The folder to write to.", Required = true });

    protected override void Run(ParseResult arguments, Report report)
    {
        var library = GameContent.Load().Sounds;
        var sounds = library.AllSounds.Select(sound => (sound.Name, Sound: sound));
        var tracks = library.AllMusic.Select(track => (Name: $"music/{track.Name}", track.Sound));
        foreach (var (name, sound) in sounds.Concat(tracks))
        {
            var recording = sound.RecordAsync().GetAwaiter().GetResult();
            // Saving comes before measuring, so a sound that fails still leaves its file. The
            // slash in music/x becomes a dash, as it would otherwise point into a subfolder.
            WaveFile.Write(Path.Combine(arguments.GetRequiredValue(folder).FullName, $"{name.Replace('/', '-')}.wav"), recording);
            var measured = SoundMeasurement.Of(name, recording);
            report.Add(measured, passed: measured.Fault is null);
        }
    }
}
