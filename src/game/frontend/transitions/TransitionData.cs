using PimHoblins.Match;

namespace PimHoblins.Frontend;

/// <summary>A request to change the scene behind the curtain.</summary>
public sealed class TransitionData
{
    private const float MatchTitleSeconds = 2;

    public required string sceneName;
    public string? mainText;

    /// <summary>Rich text. Only a curtain with a subtitle shows titles and asks about the marker.</summary>
    public string? subText;

    /// <summary>Forward enters from the right and leaves to the left.</summary>
    public bool goingForward = true;

    /// <summary>The room's master loads the scene for everyone, and it is ready when all characters are created.</summary>
    public bool isOnline;

    public Color transitionBg = TransitionColor.BGMatch;
    public Color transitionBubbles = TransitionColor.BubbleMatch;

    /// <summary>Real seconds that the closed curtain waits before the load.</summary>
    public float secondsToWait;

    public static TransitionData transitionDataForMainMenu() => new()
    {
        sceneName = SceneNames.Menu,
        goingForward = false,
        transitionBg = TransitionColor.BGMenu,
        transitionBubbles = TransitionColor.BubbleMenu,
    };

    public static TransitionData transitionDataBetweenScenes(string sceneName, bool _goingForward) => new()
    {
        sceneName = sceneName,
        goingForward = _goingForward,
        transitionBg = TransitionColor.BGBetweenScenes,
        transitionBubbles = TransitionColor.BubbleBetweenScenes,
    };

    /// <summary>A landscape match on a world that has no landscape level is moved, in the record too, to one that has.</summary>
    public static TransitionData transitionDataForNewMatch(LevelData levelData)
    {
        if (levelData.isLandscape)
        {
            levelData.world = LandscapeWorld(levelData.world);
        }

        return new TransitionData
        {
            sceneName = levelData.SceneName(),
            mainText = $"{Localization.Translate("world")} {levelData.world}"
                + (levelData.stage != 0 ? $"-{levelData.stage}" : ""),
            subText = Goal(levelData),
            isOnline = levelData.isOnline,
            secondsToWait = MatchTitleSeconds,
        };
    }

    private static int LandscapeWorld(int world) => world switch
    {
        0 or 3 => 1,
        5 or 13 => 2,
        8 or 14 => 4,
        10 or 15 => 6,
        11 or 16 => 7,
        12 or 17 or 18 => 9,
        _ => world,
    };

    private static string Goal(LevelData levelData)
    {
        var goal = Localization.Translate($"subtitle_GameMode{levelData.gameMode}")
            .Replace("50", "<color=#FF5400><size=+7><b>50</size></b></color>");
        if (levelData.teamMode != TeamMode.Individual)
        {
            var teams = Localization.Translate($"subtitle_TeamMode{levelData.teamMode}");
            goal += $" +\n<color=#65A21A><size=+2><b>{teams}</size></b></color>";
        }

        return levelData is { teamMode: TeamMode.Couple, gameMode: GameMode.Coins } ? goal.Replace("50", "100") : goal;
    }
}
