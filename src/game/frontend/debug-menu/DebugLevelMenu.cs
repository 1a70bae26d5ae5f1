/*
 * Gathers the choices for an offline match in one levelData object and starts a level or the
 * tutorial with it. Start sets the defaults and paints the chosen buttons, and the choice handlers
 * then write straight into levelData. Boss mode and one against all lock the buttons whose choices
 * they overrule, which Allow finds by entity name. A level goes through EnterLevel, where
 * ConfigDataBeforeEnterLevel settles the special combinations before the data is handed on. The
 * button lists must be filled before Start, which indexes them.
 */
using System.Globalization;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The hidden screen that sets up any offline match. A choice button's name begins with its value.</summary>
public sealed class DebugLevelMenu : SceneManager
{
    /// <summary>The random button draws from the worlds 1 to this, whether or not a level was added later.</summary>
    private const int LastRandomWorld = 17;

    public static readonly Color selectedButtonColor = new(0.5294118f, 1, 0.60784316f);
    public static readonly Color deselectedButtonColor = new(0.6862745f, 0.8235294f, 0.7137255f);

    private const int BotsForOneHuman = 3;

    /// <summary>For beginner, medium and challenger.</summary>
    private static readonly int[] BotLevels = [1, 6, 8];

    /// <summary>The worlds without a wide level of their own.</summary>
    private static readonly int[] PortraitWorlds = [3, 5, 8, 10, 11, 12, 13, 14, 15, 16, 17];

    public List<ThemeButton> humanPlayersButtons = [];
    public List<ThemeButton> botDifficultiesButtons = [];
    public List<ThemeButton> gameModesButtons = [];
    public List<ThemeButton> addOnsButtons = [];

    /// <summary>
    /// Set in Start and then changed in place by the handlers, so it is null until Start has run.
    /// </summary>
    private LevelData levelData = null!;
    private bool isOneAgainstAllTeamMode;
    /// <summary>
    /// Still holds the previous mode while GameModeButtonPressed runs, which is how that method
    /// notices that boss mode is being left.
    /// </summary>
    private bool isBossMode;
    private bool botsActive = true;

    public void HumanPlayerButtonPressed(ThemeButton button) => levelData.humanPlayers = Choose(humanPlayersButtons, button);

    /// <summary>
    /// The button's digit is an index into BotLevels, and the level is repeated for each bot: "1
    /// medium" with three bots gives [6, 6, 6].
    /// </summary>
    public void BotDifficultyButtonPressed(ThemeButton button) =>
        levelData.difficulty = [.. Enumerable.Repeat(BotLevels[Choose(botDifficultiesButtons, button)], levelData.botsCount)];

    public void AddOnButtonPressed(ThemeButton button) => levelData.addOnMode = (AddOnMode)Choose(addOnsButtons, button);

    public void GameModeButtonPressed(ThemeButton button)
    {
        levelData.gameMode = (GameMode)Choose(gameModesButtons, button);
        if (levelData.gameMode == GameMode.Boss)
        {
            DisableButtonsForBossMode();
        }
        else if (isBossMode)
        {
            // Unlocking happens only on leaving boss mode. Doing it on other mode changes would
            // also free the buttons that one against all keeps locked.
            ReenableButtonsForBossMode();
        }

        isBossMode = levelData.gameMode == GameMode.Boss;
    }

    /// <summary>With bots it asks for four, and the match keeps as many as there is room for.</summary>
    public void ActiveBotsButtonPressed(ThemeButton button)
    {
        botsActive = !botsActive;
        button.Text(botsActive ? "with\nbots" : "no\nbots");
        levelData.botsCount = botsActive ? Utilities.MaxPlayersPerMatch : 0;
        botDifficultiesButtons.ForEach(difficulty => difficulty.Interactable = botsActive);
    }

    /// <summary>
    /// The presses go round from no team to pairs to one against all. The team array holds a team
    /// number per player, so [0, 1, 1, 1] puts the first player against the other three.
    /// </summary>
    public void ActiveTeamButtonPressed(ThemeButton button)
    {
        (levelData.teamMode, button.Label.Text, button.Label.FontSize, levelData.team) = levelData.teamMode switch
        {
            TeamMode.Individual => (TeamMode.Couple, "2vs2", 14, new[] { 0, 0, 1, 1 }),
            TeamMode.Couple => (TeamMode.OneAgainstAll, "one\nagainst\nALL", 12, [0, 1, 1, 1]),
            _ => (TeamMode.Individual, "no\nteam", 14, [0, 1, 2, 3]),
        };
        isOneAgainstAllTeamMode = levelData.teamMode == TeamMode.OneAgainstAll;
        if (isOneAgainstAllTeamMode)
        {
            DisableButtonsForOneAgainstAllTeamMode();
        }
        else
        {
            // Stepping to pairs comes here too, with nothing to unlock. Boss mode cannot be active
            // at this point, since it locks the team button.
            ReenableButtonsForOneAgainstAllTeamMode();
        }
    }

    public void HorizontalModeButtonPressed(ThemeButton button)
    {
        levelData.isLandscape = !levelData.isLandscape;
        button.Text(levelData.isLandscape ? "Wide Levels" : "Portrait Levels");
        foreach (var world in PortraitWorlds)
        {
            Allow($"{world}Button", !levelData.isLandscape);
        }
    }

    public void LevelSelectedButtonPressed(ThemeButton button)
    {
        Log.Debug("inicio 1");
        // The world is read from the first two characters of the name: "7Button" gives "7B" and
        // then 7, "12Button" gives 12. A world of three digits would be cut short.
        EnterLevel(int.Parse(button.Entity.Name[..2].Replace("B", ""), CultureInfo.InvariantCulture));
    }

    public void RandomLevelButtonPressed() => EnterLevel(Random.Range(1, LastRandomWorld + 1));

    public void TutorialButtonPressed()
    {
        // LevelData is a reference type, so the mode set after this still reaches gameManager. The
        // tutorial skips EnterLevel and its adjustments.
        gameManager.levelData = levelData;
        levelData.gameMode = GameMode.Tutorial;
        Scene.Load(SceneNames.Tutorial);
    }

    protected override void Start()
    {
        base.Start();
        gameManager.Entity.Get<AudioManager>().PlayMenuMusic();
        levelData = LevelData.AgainstBots(world: Random.Range(1, 9));
        levelData.difficulty = [.. Enumerable.Repeat(BotLevels[^1], levelData.botsCount)];
        // Choose only paints here, as its result is dropped. The values in levelData must already
        // agree with the buttons painted as chosen.
        Choose(humanPlayersButtons, humanPlayersButtons[0]);
        Choose(botDifficultiesButtons, botDifficultiesButtons[^1]);
        Choose(gameModesButtons, gameModesButtons[0]);
        Choose(addOnsButtons, addOnsButtons[0]);
    }

    /// <summary>Paints one button of a group as the chosen one, and returns its value.</summary>
    private static int Choose(List<ThemeButton> group, ThemeButton chosen)
    {
        foreach (var button in group)
        {
            button.Face.Color = button == chosen ? selectedButtonColor : deselectedButtonColor;
            button.ShowTick(button == chosen);
        }

        // Only one digit is read, so "2 players" gives 2 and a value above 9 cannot be expressed.
        return chosen.Entity.Name[0] - '0';
    }

    private void DisableButtonsForBossMode() => AllowLineUp(false, "team", "3Button");

    private void ReenableButtonsForBossMode()
    {
        AllowLineUp(true, "team");
        // World 3 is also one of PortraitWorlds, so leaving boss mode must not unlock it while
        // wide levels are selected.
        Allow("3Button", !levelData.isLandscape);
    }

    private void DisableButtonsForOneAgainstAllTeamMode() => AllowLineUp(false, "4 Boss Mode");

    private void ReenableButtonsForOneAgainstAllTeamMode() => AllowLineUp(true, "4 Boss Mode");

    /// <summary>Locks or unlocks the choice of players and bots, and some more buttons with it.</summary>
    private void AllowLineUp(bool allowed, params string[] others)
    {
        Array.ForEach([.. others, "bots"], name => Allow(name, allowed));
        humanPlayersButtons.ForEach(button => button.Interactable = allowed);
        // Unlocking the line-up must not revive the difficulty buttons while the bots are switched
        // off.
        botDifficultiesButtons.ForEach(button => button.Interactable = allowed && botsActive);
    }

    /// <summary>
    /// The name must match the one that DebugMenuLayout gives the button, so renaming a button
    /// there means changing it here too.
    /// </summary>
    private void Allow(string button, bool allowed) => Scene.Get(button).Get<Button>().Interactable = allowed;

    private void EnterLevel(int world)
    {
        // The tutorial has no curtain to shield these buttons, and a level in its mode would have no match.
        if (Scene.IsLoading)
        {
            return;
        }

        ConfigDataBeforeEnterLevel();
        levelData.world = world;
        gameManager.levelData = levelData;
        transitionManager.TransitionToScene(TransitionData.transitionDataForNewMatch(levelData));
    }

    /// <summary>
    /// The steps run in order and write over the choices in levelData, so a later one sees what an
    /// earlier one has set. Both special modes force one human and three bots, whatever the buttons
    /// say.
    /// </summary>
    private void ConfigDataBeforeEnterLevel()
    {
        if (isBossMode)
        {
            SetOneAgainstThree(TeamMode.Individual, difficulty: [0, 0, 0, 0]);
            (levelData.stage, levelData.initialPositions, levelData.boss) = (1, [0, 1, 2, 3], [false, true, false, false]);
        }

        if (isOneAgainstAllTeamMode)
        {
            SetOneAgainstThree(TeamMode.OneAgainstAll, difficulty: [1, 1, 1]);
        }

        if (levelData.humanPlayers == 1 && !botsActive)
        {
            // One human with the bots off would be alone in the match, so three bots join despite
            // the switch.
            levelData.botsCount = BotsForOneHuman;
        }

        // A couple with nobody to play against could never finish a battle.
        if (levelData is { teamMode: TeamMode.Couple, humanPlayers: 2, botsCount: 0 })
        {
            // The usual [0, 0, 1, 1] would put both humans in team 0; [0, 1] makes them opponents.
            levelData.team = [0, 1];
        }
    }

    private void SetOneAgainstThree(TeamMode teamMode, int[] difficulty)
    {
        (levelData.humanPlayers, levelData.botsCount, levelData.team) = (1, BotsForOneHuman, [0, 1, 1, 1]);
        (levelData.teamMode, levelData.difficulty) = (teamMode, difficulty);
    }
}
