/*
 * Runs the story screen from the choice of world to the start of a match. Start reads the saved
 * progress, adds the world of the newest stage, checks the stage list, shows a due prize or the
 * stage's entrance, and applies the saved number of players. Taps that are accepted go through
 * Select, which locks the buttons and passes the real work on as a callback. The lists of buttons,
 * shadows and faces run in parallel, by world or by player count less one, and must be filled
 * before Start.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The story screen: the map of one world with its five stages, the choice of world, and of one player or two.</summary>
public sealed partial class StoryMenu : SceneManager
{
    private const string PlayersKey = "storyPlayers";
    private const float WorldSlideHeight = 160;
    private const float WorldSlideSeconds = 0.5f;
    private const float IdleTeamScale = 0.8f;

    private static readonly Color SelectedTeamColor = new(0.9921569f, 0.9294118f, 0.6117647f);
    private static readonly Color PressedCloseColor = new(0.990566f, 0.9274875f, 0.6120951f);

    /// <summary>For one player, then for two.</summary>
    public List<ThemeButton> teamButtons = [];
    public List<Image> deselectedLevelImages = [];
    public List<Image> deselectedTeamImages = [];
    public List<Entity> worldButtons = [];
    public List<Entity> worldButtonsShadows = [];
    public Entity newPrizeScreen = null!;
    public List<Template> worlds = [];
    public Entity levelMap = null!;
    public Image darkBG = null!;
    public Label worldName = null!;
    public Color selectedButtonColor = new(0.9622642f, 0.8608218f, 0.5764507f);
    public Color deselectedButtonColor = new(1, 0.7607844f, 0.09019608f);
    public Color starColor = new(0.92f, 1, 0);

    public int humanPlayers = 1;
    public Entity currentWorld = null!;

    /// <summary>The highest open stage, counted from 1.</summary>
    public int levelIndex = 1;

    /// <summary>The world shown, counted from 0.</summary>
    public int worldIndex;

    /// <summary>
    /// Select locks it, and CloseStoryMode ignores taps while it is locked.
    /// </summary>
    private readonly ButtonLock buttons = new();
    /// <summary>
    /// Set by the first stage tap and not cleared again, so one menu starts one match at most.
    /// </summary>
    private bool stageIsChosen;

    public bool buttonCanBeInteracted => !buttons.IsLocked;

    public void SinglePlayer() => ChoosePlayers(1);

    public void DuoPlayer() => ChoosePlayers(2);

    public void LevelSelected(Entity button)
    {
        // Each look-up for two players makes the stage's bots stronger, so a double click must count once.
        if (stageIsChosen)
        {
            return;
        }

        stageIsChosen = true;
        // Names count from 1 and records from 0: the button of stage 7 loads record 6.
        var record = Utilities.StringToInt(button.Name) - 1;
        var face = button.Child(StoryWorlds.FaceName).Get<Image>();
        var (hue, saturation, value) = face.Color.ToHsv();
        var pressed = Color.FromHsv(hue, saturation - 0.1f, Math.Min(value + 0.05f, 1));
        Select(new() { selectedImage = face, time = 0.3f, selectedColor = pressed, punchObject = button }, () =>
        {
            Scene.Get<LoadMatchHelper>().LoadStoryLevel(record, humanPlayers);
            // Reports the record's place, not the stage's number, so stage 7 is sent as 6.
            GameServices.Current.Analytics.Send(StandardEvent.LevelStart, ("levelIndex", record), ("players", humanPlayers));
        });
    }

    public void WorldSelected(Entity button)
    {
        var chosen = Utilities.StringToInt(button.Name) - 1;
        if (chosen == worldIndex)
        {
            return;
        }

        // Set before the slide begins, so another tap on the same world is ignored while it is
        // still coming in.
        worldIndex = chosen;
        worldButtonsShadows[chosen].CompleteTweens();
        worldButtonsShadows[chosen].PunchScale(-0.2f, 0.4f, vibrato: 1, elasticity: 1);
        var selection = new SelectedButtonHelper
        {
            selectedImage = deselectedLevelImages[chosen],
            time = 0.15f,
            selectedColor = selectedButtonColor,
            deselectedColor = deselectedButtonColor,
            punchObject = button,
            keepSelected = true,
            deselectedImages = deselectedLevelImages,
        };
        Select(selection, () =>
        {
            var world = AddWorld(chosen);
            // The new world starts above the window and slides down over the old one, which stays
            // until the slide ends so that the map is not empty meanwhile. Until then currentWorld
            // is still the old one.
            world.LocalPosition = new Vector2(0, WorldSlideHeight);
            world.TweenLocalY(0, WorldSlideSeconds).OnComplete(() => RemoveCurentWorld(world));
        });
    }

    public void RemoveCurentWorld(Entity newWorld)
    {
        // The old world must go before the field is overwritten, or the new one would be destroyed
        // instead.
        currentWorld.Destroy();
        currentWorld = newWorld;
    }

    /// <summary>Hides the worlds that the server does not offer.</summary>
    public void ShowWorldButtons()
    {
        // The count is also the first index to hide: 3 leaves worlds 0 to 2. A negative count is
        // taken as 0 and hides them all.
        for (var i = Math.Max(0, onlineAccountManager.levelsCount); i < worldButtons.Count; i++)
        {
            worldButtons[i].Active = worldButtonsShadows[i].Active = false;
        }
    }

    public void CloseStoryMode(Image tapped)
    {
        if (buttonCanBeInteracted)
        {
            Select(new() { selectedImage = tapped, time = 0.3f, selectedColor = PressedCloseColor }, ReturnButtonPressed);
        }
    }

    /// <summary>Claims a world prize. The server decides what it is; until it has, the prize stays due.</summary>
    public void SaveAdventureModeIndex(int prizeIndex) => GameServices.Current.Backend.CallFunction(
        "ReceiveRewardFromAdventureMode",
        null,
        _ =>
        {
            Log.Debug("prize won for adventure mode!");
            // The prize is marked as shown only once the call has succeeded. A failure is just
            // logged.
            gameManager.WorldPrizeShowedIndex(prizeIndex);
        },
        error => Log.Debug(error.Report));

    protected override void Start()
    {
        base.Start();
        Room.Disconnect();
        Scene.Get<AudioManager>().PlayMenuMusic();
        ReadProgress();

        // Once the last stage is won, the last world stays on show.
        worldIndex = Math.Clamp((levelIndex - 1) / GameManager.StagesPerWorld, 0, worlds.Count - 1);
        // With five stages to a world, a levelIndex of 5 shows world 0 and 6 shows world 1.
        currentWorld = AddWorld(worldIndex);
        // No tap chose this world, so its button is coloured here by hand.
        deselectedLevelImages[worldIndex].Color = selectedButtonColor;
        // With a broken list neither prize nor entrance is shown, but the rest of the screen is
        // still set up behind the alert.
        if (LoadStages())
        {
            ShowNews();
        }

        // Any saved value but 1 counts as 2, which keeps the index into teamButtons within its two
        // entries.
        ChoosePlayers(Settings.GetInt(PlayersKey, 1) == 1 ? 1 : 2);
        ShowWorldButtons();
    }

    protected override void OnFrame()
    {
        if (Host.Input.WasPressed(Key.Escape))
        {
            // A stage may be starting, whose match must not be set up in the menu.
            ReturnButtonPressed();
        }
    }

    /// <summary>Without a record for every stage there is nothing to do here but leave.</summary>
    private bool LoadStages()
    {
        var stages = Scene.Get<StoryLevelsManager>();
        // Loaded afresh on each visit, because looking up a stage for two players alters its
        // record. The reload discards those changes, unless it fails and the former list stays.
        stages.LoadLevelsData();
        // With no list at all the left side is null, the comparison is false, and the alert is
        // shown.
        if (stages.loadedLevelData?.levels.Length >= worlds.Count * GameManager.StagesPerWorld)
        {
            return true;
        }

        Alert.Show("Something wrong", Localization.Translate("storyBroken"), Localization.Translate("ok!"), ReturnButtonPressed);
        return false;
    }

    /// <summary>A prize that is due comes first; its popup starts the newest stage's entrance when it closes.</summary>
    private void ShowNews()
    {
        var prize = gameManager.WorldPrizeIndexToShowNow();
        if (prize == -1)
        {
            LoadNewLevel();
            return;
        }

        newPrizeScreen.Active = true;
        newPrizeScreen.Get<StoryNewPrize>().LoadPrizeForIndex(prize, this);
        // Sent without waiting for the answer, so the popup plays whether or not the claim
        // succeeds.
        SaveAdventureModeIndex(prize);
    }

    private Entity AddWorld(int index)
    {
        var world = levelMap.AddChild(worlds[index]);
        // The world's entity name doubles as the term of its translated title, so renaming a
        // template changes the ribbon.
        worldName.Term = world.Name;
        DefineLevelsAvailabilityInWorld(world);
        return world;
    }

    private void ChoosePlayers(int count)
    {
        // Takes 1 or 2 only, anything else falls outside the list.
        var chosen = teamButtons[count - 1];
        var selection = new SelectedButtonHelper
        {
            selectedImage = chosen.Face,
            time = 0.2f,
            selectedColor = SelectedTeamColor,
            deselectedColor = deselectedButtonColor,
            keepSelected = true,
            deselectedImages = deselectedTeamImages,
        };
        Select(selection, () =>
        {
            // The choice is made in the callback, so humanPlayers keeps its former value until
            // that runs.
            humanPlayers = count;
            Settings.Set(PlayersKey, count);
            foreach (var button in teamButtons)
            {
                button.ShowTick(button == chosen);
                foreach (var part in button.Face.Entity.Children)
                {
                    part.LocalScale = new Vector2(button == chosen ? 1 : IdleTeamScale);
                }
            }
        });
    }

    private void LockButtons() => buttons.Lock();

    private void Select(SelectedButtonHelper selection, Action then)
    {
        selection.callerObject = this;
        LockButtons();
        Utilities.SelectButton(selection, then);
    }
}
