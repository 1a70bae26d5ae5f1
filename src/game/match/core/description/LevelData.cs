using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Describes one match. The set-up writes its own choices back, so that a replay of the record keeps them.</summary>
public sealed class LevelData
{
    /// <summary>The characters created first are the humans.</summary>
    public int humanPlayers = 1;

    /// <summary>The story stage, counted from 1; 0 outside the story.</summary>
    public int stage;

    /// <summary>The number of the level scene.</summary>
    public int world;

    public GameMode gameMode;
    public TeamMode teamMode;
    public int botsCount;

    /// <summary>The team of each character, in creation order.</summary>
    public int[]? team;

    /// <summary>The spawn point of each character, in creation order.</summary>
    public int[]? initialPositions;

    /// <summary>The palettes wished for everyone but the first human.</summary>
    public int[]? playersColor;

    /// <summary>The costumes of everyone but the first human.</summary>
    public int[]? shames;

    /// <summary>For each bot, its place in <see cref="BotDifficulties.difficulties"/>.</summary>
    public int[]? difficulty;

    /// <summary>For each spawn point, whether the boss mode puts a boss there.</summary>
    public bool[]? boss;

    public bool isOnline;
    public AddOnMode addOnMode;
    public bool isLandscape;

    /// <summary>An offline match of one human and three calm bots, each for themself.</summary>
    public static LevelData AgainstBots(int world, GameMode gameMode = GameMode.Battle) => new()
    {
        world = world,
        gameMode = gameMode,
        botsCount = 3,
        team = [0, 1, 2, 3],
        difficulty = [1, 1, 1],
        boss = [false, false, false, false],
    };

    public string SceneName() => $"Level {world}" + (isLandscape ? " landscape" : "");
}
