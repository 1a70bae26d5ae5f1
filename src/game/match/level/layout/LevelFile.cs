namespace PimHoblins.Match;

/// <summary>A level as it is written in the levels folder. Positions are the centres of things, in world units.</summary>
/// <param name="Idea">What the level is about, for whoever edits it.</param>
/// <param name="Background">The name of a picture in the theme's folder.</param>
public sealed record LevelFile(
    string Idea, string Theme, string Background, Color IntroOutline, Color IntroShadow, Vector2[] Spawns, LevelFile.Platform[] Platforms)
{
    public Decoration[] Decor { get; init; } = [];
    public Bird[] JumpBirds { get; init; } = [];

    public static LevelFile Load(AssetLibrary assets, string file)
    {
        var level = assets.ReadJson<LevelFile>(file);
        if (level.Spawns.Length != Utilities.MaxPlayersPerMatch)
        {
            throw new ContentException($"{file}: \"spawns\" needs {Utilities.MaxPlayersPerMatch} points.");
        }

        if (level.JumpBirds.CountBy(bird => bird.Id).FirstOrDefault(id => id.Value > 1 || id.Key < 1) is { Value: > 0 } bad)
        {
            throw new ContentException($"{file}: the id {bad.Key} is used twice or is not above 0.");
        }

        return level;
    }

    /// <param name="Tile">A frame of the theme's tiles.</param>
    public sealed record Platform(Vector2 At, float Width, float Height = 0.45f, string Tile = "platform");

    /// <param name="Picture">A frame of the theme's decor.</param>
    public sealed record Decoration(string Picture, Vector2 At, float Scale = 1);

    public sealed record Bird(int Id, Vector2 At, bool FacesLeft = false);
}
