/*
 * Lets buttons in the scene set the mode, world and teams in levelData. DebugStart has to run
 * first: it finds the buttons by name, and until then the mode and level handlers do nothing. The
 * mode and level handlers read their value from the pressed button's name and then recolour the
 * whole row.
 */
using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Online;

// A developer's choice of mode, level and teams, for a scene that has the buttons. Each handler is given the button pressed.
public sealed partial class Launcher
{
    private const int PickableLevels = 12;
    private const float TeamLabelSize = 14;
    /// <summary>
    /// Kept in the order of OnlineGameModes.modes. Highlight is given the mode's number as an
    /// index, so that order must agree with the enum's values.
    /// </summary>
    private static readonly string[] ModeButtonNames =
        [.. OnlineGameModes.modes.Select(mode => ModeDescriptions.Of(mode).ButtonName)];

    public Color selectedButtonColor = new(0.5294118f, 1, 0.60784316f);
    public Color deselectedButtonColor = new(0.6862745f, 0.8235294f, 0.7137255f);

    private Entity[] gameModesButtons = [];
    private Entity[] levelsButtons = [];

    public void DebugStart()
    {
        gameModesButtons = Array.ConvertAll(ModeButtonNames, Scene.Get);
        // Finds "1Button" to "12Button", so world n lies at index n - 1.
        levelsButtons = [.. Enumerable.Range(1, PickableLevels).Select(world => Scene.Get($"{world}Button"))];
        Highlight(gameModesButtons, 0);
        Highlight(levelsButtons, 0);
    }

    public void GameModeButtonPressed(Entity button)
    {
        if (gameModesButtons.Length > 0)
        {
            // The name must begin with the mode's number, and one digit is read.
            levelData.gameMode = (GameMode)int.Parse(button.Name[..1]);
            Highlight(gameModesButtons, (int)levelData.gameMode);
        }
    }

    public void LevelSelectedButtonPressed(Entity button)
    {
        if (levelsButtons.Length > 0)
        {
            // Two characters are enough for 12 worlds: "1Button" gives "1B" and then 1, while
            // "12Button" gives 12.
            levelData.world = int.Parse(button.Name[..2].Replace("B", ""));
            gameManager.levelData = levelData;
            Highlight(levelsButtons, levelData.world - 1);
        }
    }

    /// <summary>
    /// Each press moves to the next split. From [0, 1, 2, 3] it goes to [0, 0, 1, 1], then to [0,
    /// 1, 0, 1], which fits neither pattern and so returns to [0, 1, 2, 3] without teams. Any other
    /// split also falls back to that last case.
    /// </summary>
    public void ActiveTeamButtonPressed(Entity button)
    {
        var label = button.FindInChildren<Label>()!;
        label.FontSize = TeamLabelSize;
        (levelData.team, levelData.teamMode, label.Text) = levelData.team switch
        {
            [0, .., 3] => ([0, 0, 1, 1], TeamMode.Couple, "1      3\n2  x  4"),
            [0, 0, ..] => ([0, 1, 0, 1], TeamMode.Couple, "1      2\n3  x  4"),
            _ => ((int[])[0, 1, 2, 3], TeamMode.Individual, "no\nteam"),
        };
    }

    /// <summary>
    /// An index outside the array leaves all the buttons deselected.
    /// </summary>
    private void Highlight(Entity[] buttons, int selected)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.Get<ThemeButton>().Face.Color = index == selected ? selectedButtonColor : deselectedButtonColor;
        }
    }
}
