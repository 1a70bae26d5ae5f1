namespace PimHoblins.Match;

/// <summary>A level as it is written in the levels folder. Positions are the centres of things, in world units.</summary>
/// <param name="Idea">What the level is about, for whoever edits it.</param>
/// <param name="Background">The name of a picture in the theme's folder.</param>
public sealed partial record LevelFile(
    string Idea, string Theme, string Background, Color IntroOutline, Color IntroShadow, Vector2[] Spawns,
    LevelFile.Platform[] Platforms)
{
    public const float PlatformHeight = 0.45f;

    public Decoration[] Decor { get; init; } = [];
    public Vector2[] Coins { get; init; } = [];

    /// <summary>Coins that first appear ten seconds into the match.</summary>
    public Vector2[] LateCoins { get; init; } = [];

    public Vector2[] FlagBirds { get; init; } = [];

    /// <summary>Sets of spots, which the conquer bird uses in turn. It starts on the very first.</summary>
    public Vector2[][] ConquerSpots { get; init; } = [];

    public static LevelFile Load(AssetLibrary assets, string file)
    {
        var level = assets.ReadJson<LevelFile>(file);
        new LevelCheck(assets, file, level).Run();
        ModeObjects.Check(level, file);
        return level;
    }

    /// <param name="Tile">A frame of the theme's tiles.</param>
    public sealed record Platform(Vector2 At, float Width, float Height = PlatformHeight, string Tile = "platform");

    /// <param name="Picture">A frame of the theme's decor.</param>
    public sealed record Decoration(string Picture, Vector2 At, float Scale = 1, float Alpha = 1);
}
