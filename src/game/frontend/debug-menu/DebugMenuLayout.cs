/*
 * Builds the debug menu's scene in code and connects its buttons to a DebugLevelMenu. Register
 * hands Build to the asset library, and Build creates the menu component first so that the rows
 * can pass its handlers to their buttons. AddRow and AddCell do the shared layout, and the other
 * Add methods fill one row or panel each. Button names carry data: the menu reads values and world
 * numbers from their first characters and finds some buttons by their whole name. The choice
 * buttons also go into the menu's lists, which its Start needs filled.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The debug menu's scene: the choices on one panel, and the levels on another.</summary>
public static class DebugMenuLayout
{
    private const float PanelWidth = 321;
    /// <summary>
    /// Centred in a panel 321 wide, a row leaves a margin of 10 on each side.
    /// </summary>
    private const float RowWidth = 301;
    private const float Gap = 4;
    private const int LevelsPerRow = 6;
    private const int LevelRows = 3;

    private static readonly string[] PlayerNames = ["1 player", "2 players", "3 players", "4 players"];

    /// <summary>
    /// The digit that begins each name is the index into DebugLevelMenu's BotLevels, so both lists
    /// must keep the same order.
    /// </summary>
    private static readonly (string Name, string Term)[] Difficulties =
        [("0 beginner", "debugBeginner"), ("1 medium", "debugMedium"), ("2 challenger", "debugChallenger")];

    /// <summary>
    /// Modes without a debug picture get no button, which is why AddModes can take the picture as
    /// not null.
    /// </summary>
    private static readonly ModeDescription[] Modes = [.. ModeDescriptions.All.Where(mode => mode.DebugPicture is not null)];

    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.DebugMenu, Build);

    private static void Build(Scene scene)
    {
        var menu = scene.Create("DebugLevelMenu").Add<DebugLevelMenu>();
        var canvas = scene.Create("Canvas").AddCanvas(UiOrder.Screen);
        canvas.AddBackdrop();
        canvas.AddLabel("Title", 25, 220, 36).Term("debugTitle").Pin(Anchor.Top, 0, -27);
        canvas.AddBackButton().OnClick(menu.ReturnButtonPressed).Keys = [Key.Escape];

        var choices = canvas.AddPanel("Choices", PanelWidth, 286, Tone.Night).At(0, 102);
        AddPlayers(AddRow(choices, "debugPlayers", y: 90), menu);
        AddBots(AddRow(choices, "debugBots", y: 23, height: 36), menu);
        AddModes(AddRow(choices, "debugMode", y: -44), menu);
        AddSwitches(choices.AddGroup("Switches", RowWidth, 52).At(0, -106), menu);

        var levels = canvas.AddPanel("Levels", PanelWidth, 184, Tone.Night).At(0, -143);
        AddLevels(levels, menu, LevelScene.Worlds(scene.Assets, isLandscape: false));
        canvas.AddButton("Random Button", Tone.Yellow, 186, 46).Term("debugRandom").WithIcon(Icons.Play).At(-67, -269)
            .OnClick(menu.RandomLevelButtonPressed);
        canvas.AddButton("Tutorial Button", Tone.Blue, 128, 46).Term("debugTutorial").At(96, -269)
            .OnClick(menu.TutorialButtonPressed);
    }

    private static UiRect AddRow(Component panel, string term, float y, float height = 52)
    {
        // The heading's centre lies 10 above the row's top edge. For y 90 and height 52 that is 90
        // + 26 + 10 = 126.
        panel.AddLabel("Heading", 12, RowWidth - 6, 16, TextStyle.Light).Term(term).Aligned(TextAlign.Left)
            .At(0, y + height / 2 + 10);
        return panel.AddGroup("Row", RowWidth, height).At(0, y);
    }

    /// <summary>One of so many equal buttons that fill a row.</summary>
    private static ThemeButton AddCell(
        UiRect row, int index, int count, string name, Action<ThemeButton> pressed, Color? tone = null)
    {
        // The gap is added once to the width because a row has one gap fewer than buttons. Four
        // cells in 301 give a pitch of 305 / 4 = 76.25 and buttons 72.25 wide, centred from
        // -114.375 to 114.375.
        var pitch = (row.Width + Gap) / count;
        var button = row.AddButton(name, tone ?? DebugLevelMenu.deselectedButtonColor, pitch - Gap, row.Height)
            .At((index - (count - 1) / 2f) * pitch, 0);
        button.Label.FontSize = 14;
        button.Label.Stretch(4, 3, 4, 3);
        // The handler receives the button itself, since the menu reads the choice from its name.
        return button.OnClick(() => pressed(button));
    }

    /// <summary>Each button shows the keys of the player that it adds.</summary>
    private static void AddPlayers(UiRect row, DebugLevelMenu menu)
    {
        // The index also picks the player's entry in ButtonsLayout.Keys, so that needs at least as
        // many entries as PlayerNames.
        foreach (var (index, name) in PlayerNames.Index())
        {
            var button = AddCell(row, index, PlayerNames.Length, name, menu.HumanPlayerButtonPressed).Text($"{index + 1}");
            button.Label.FontSize = 19;
            button.Label.Stretch(36, 1, 12, 22);
            button.Face.AddPicture("Icon", Icons.Person, 17, 17).At(-10, 11);
            button.Face.AddKeyCap("Left Key", ButtonsLayout.CapOf(ButtonsLayout.Keys[index].Left)).At(-11, -10).Scaled(0.85f);
            button.Face.AddKeyCap("Right Key", ButtonsLayout.CapOf(ButtonsLayout.Keys[index].Right)).At(11, -10).Scaled(0.85f);
            menu.humanPlayersButtons.Add(button);
        }
    }

    private static void AddBots(UiRect row, DebugLevelMenu menu)
    {
        // The extra cell is the bots switch at index 0, so the difficulties start at index 1.
        var count = Difficulties.Length + 1;
        AddCell(row, 0, count, "bots", menu.ActiveBotsButtonPressed, Tone.Teal).Text("with\nbots");
        foreach (var (index, (name, term)) in Difficulties.Index())
        {
            var button = AddCell(row, index + 1, count, name, menu.BotDifficultyButtonPressed).Term(term);
            button.Label.FontSize = 12;
            menu.botDifficultiesButtons.Add(button);
        }
    }

    private static void AddModes(UiRect row, DebugLevelMenu menu)
    {
        foreach (var (index, mode) in Modes.Index())
        {
            var button = AddCell(row, index, Modes.Length, mode.ButtonName, menu.GameModeButtonPressed).Term(mode.DebugTerm);
            button.Label.FontSize = 12;
            button.Label.Stretch(3, 28, 3, 2);
            button.Face.AddPicture("Icon", mode.DebugPicture!, 34, 28).At(0, 8);
            menu.gameModesButtons.Add(button);
        }
    }

    private static void AddSwitches(UiRect row, DebugLevelMenu menu)
    {
        // The first texts of the switches must fit the state that the menu starts in, because
        // their handlers change the text only on a press.
        AddCell(row, 0, 4, "team", menu.ActiveTeamButtonPressed, Tone.Teal).Text("no\nteam");
        AddCell(row, 1, 4, "Horizontal Level", menu.HorizontalModeButtonPressed, Tone.Teal)
            .Text("Portrait Levels").Label.Wrap = true;
        // This replaces the menu's list instead of adding to it, so it must happen before Start
        // picks the first add-on.
        menu.addOnsButtons =
        [
            AddCell(row, 2, 4, "0 None", menu.AddOnButtonPressed).Term("debugNoAddOn"),
            AddCell(row, 3, 4, "1 Cage", menu.AddOnButtonPressed).Term("debugCage"),
        ];
        menu.addOnsButtons.ForEach(button => button.Label.Wrap = true);
    }

    /// <summary>
    /// A button for each portrait level, in three rows that take more buttons as levels are added; in landscape the menu plays
    /// the wide level of a near world.
    /// </summary>
    private static void AddLevels(Component panel, DebugLevelMenu menu, IEnumerable<int> levels)
    {
        Color[] tones = [Tone.Green, Tone.Orange, Tone.Purple, Tone.Blue, Tone.Coral, Tone.Pink];
        const float Height = 46;
        int[] worldsToShow = [.. levels];
        // Rounds up to the number of buttons needed to stay within three rows. With 17 worlds it
        // is max(6, 19 / 3) = 6, and with 19 it is 21 / 3 = 7, which makes the buttons narrower.
        var perRow = Math.Max(LevelsPerRow, (worldsToShow.Length + LevelRows - 1) / LevelRows);
        foreach (var (line, worlds) in worldsToShow.Chunk(perRow).Index())
        {
            // The rows lie 50 apart, at 42, -8 and -58.
            var y = 42 - line * (Height + Gap);
            var row = line == 0 ? AddRow(panel, "debugLevels", y, Height) : panel.AddGroup("Row", RowWidth, Height).At(0, y);
            foreach (var (column, world) in worlds.Index())
            {
                // Each row starts two tones further on, so buttons above one another differ: the
                // first row begins with green, the second with purple, the third with coral.
                var tone = tones[(column + 2 * line) % tones.Length];
                // Passing perRow and not the length of this row keeps a short last row at the same
                // button size, filled from the left. The name must begin with the world number,
                // which LevelSelectedButtonPressed parses.
                AddCell(row, column, perRow, $"{world}Button", menu.LevelSelectedButtonPressed, tone)
                    .Text($"{world}").Label.FontSize = 22;
            }
        }
    }
}
