/*
 * Registers the story scene and builds its screen in code. Register loads the world templates
 * once, and Build hands them to a new StoryMenu. The menu is made first as a bare object, because
 * the helpers hook buttons to its methods and fill its fields and lists. It joins an entity only
 * at the end, so that its Start finds everything in place. Pieces added later lie over earlier
 * ones, so the order of the calls matters.
 */
using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Lays out the story screen. Its rows are pinned to fractions of the height, to spread on a tall screen.</summary>
public static class StoryScene
{
    private const int WorldsInRow = 4;
    private const float WorldWidth = 66;
    private const float WorldHeight = 39;
    private const float PageWidth = 300;
    private const float PageHeight = 100;

    public static void Register(AssetLibrary assets)
    {
        var worlds = StoryWorlds.Load(assets);
        assets.AddScene(SceneNames.Story, scene => Build(scene, worlds));
    }

    private static void Build(Scene scene, List<Template> worlds)
    {
        var canvas = scene.AddScreen();
        var menu = new StoryMenu { worlds = worlds };
        canvas.AddBackdrop(Tone.Blue, Tone.Violet);
        var back = canvas.AddBackButton();
        back.OnClick(() => menu.CloseStoryMode(back.Face));
        AddWorldPages(canvas, menu);
        // One player must be added before two, since StoryMenu finds a team button at the player
        // count less one.
        var one = AddTeamButton(canvas, menu, "One Player Button", "onePlayer", Icons.Person, x: -77).OnClick(menu.SinglePlayer);
        var two = AddTeamButton(canvas, menu, "Two Players Button", "twoPlayers", Icons.Friends, x: 77).OnClick(menu.DuoPlayer);
        canvas.Entity.Add<SharedFontSize>().Add(one.Label, two.Label);
        // Lies over the world pages and team buttons but under the map, which therefore stays
        // bright when the lights go down.
        menu.darkBG = canvas.AddBox("Dark BG", Color.Clear, 0, 0).Stretch();
        AddMap(canvas, menu);
        menu.newPrizeScreen = AddPrizePopup(canvas);
        canvas.AddMessageBanner();

        var controller = scene.Create("Story");
        controller.Add<LoadMatchHelper>();
        controller.Add(menu);
    }

    private static void AddMap(Canvas canvas, StoryMenu menu)
    {
        const float Radius = 18;
        var frame = canvas.AddPanel("Frame", StoryWorlds.MapWidth, StoryWorlds.MapHeight).Pin(new Vector2(0.5f, 0.56f), 0, 38);
        frame.Radius = Radius;
        var window = frame.AddLayer("Level Map").Entity.Add<Mask>();
        window.Radius = Radius;
        // Worlds are added inside the mask, so one that slides in from above is cut off at the
        // rounded frame.
        menu.levelMap = window.Entity;
        // Added after the window, so that the outline covers the edge of the world's picture.
        frame.AddBox("Outline", Color.Clear, 0, 0, Radius).Outlined(3).Stretch();
        menu.worldName = frame.AddRibbon("World Name", 176).Pin(Anchor.Top, 0, 20);
    }

    private static void AddWorldPages(Canvas canvas, StoryMenu menu)
    {
        var well = canvas.AddWell("Worlds", PageWidth, PageHeight).Pin(new Vector2(0.5f, 0.35f), 0, -71);
        var pages = well.AddSnapScroller("World Pages", PageWidth, PageHeight, pitch: PageWidth);

        var first = pages.AddGroup("Page 1", PageWidth, PageHeight);
        // Every world goes on the first page, and the second holds only the note on the story's
        // end.
        for (var index = 0; index < menu.worlds.Count; index++)
        {
            AddWorldButton(first, menu, index);
        }

        var last = pages.AddGroup("Page 2", PageWidth, PageHeight);
        last.AddRays("Rays", 70).At(-92, 0);
        last.AddPicture("Trophy", Icons.Trophy, 68, 68).At(-92, 0);
        last.AddLabel("Text", 19, 180, 76).Term("endOfStory").At(44, 0);

        var dots = well.AddGroup("Page Control").Pin(Anchor.Bottom, 0, -9);
        foreach (var (index, page) in new[] { first, last }.Index())
        {
            pages.Insert(index, page.Entity);
            // Two dots at -9 and 9 are centred on the group. Index is a fresh variable on each
            // turn, so each tap scrolls to its own page.
            dots.AddBox($"Page Dot {index + 1}", Tone.Cream, 11, 11, 5.5f).Outlined(1.8f).At(index * 18 - 9, 0)
                .Entity.Add<TapArea>().OnClick(() => pages.ScrollTo(index));
        }

        pages.Entity.Add(new WorldsScroller { pageControl = dots.Entity });
        // Pinned at the same place as the dots, so the arrows stand 44 to either side of them.
        well.AddGroup("Page Arrows").Pin(Anchor.Bottom, 0, -9).AddPageArrows(pages, "Page", Vector2.Zero, apart: 44, size: 22);
    }

    private static void AddWorldButton(UiRect page, StoryMenu menu, int index)
    {
        var (row, column) = Math.DivRem(index, WorldsInRow);
        // Centres the row on x 0 and counts rows downwards. Index 5 is row 1, column 1: x is (1 -
        // 1.5) * 72 = -36 and y is (0.5 - 1) * 46 + 1 = -22.
        var (x, y) = ((column - (WorldsInRow - 1) / 2f) * (WorldWidth + 6), (0.5f - row) * (WorldHeight + 7) + 1);
        var shadow = page.AddBox($"Shadow {index + 1}", Tone.Ink.WithAlpha(0.4f), WorldWidth, WorldHeight, 12).At(x, y - 3);
        // WorldSelected reads the world back from the number in this name, so the name must keep
        // it.
        var button = page.AddButton($"World {index + 1}", menu.deselectedButtonColor, WorldWidth, WorldHeight).At(x, y);
        button.Face.Entity.Name = "Layer Above";
        button.Text($"{index + 1}").WithIcon(IconOfWorld(page.Host, index)).OnClick(() => menu.WorldSelected(button.Entity));
        button.Label.FontSize = 20;
        // The three lists grow together and in world order, because StoryMenu uses one index for
        // them all.
        menu.worldButtons.Add(button.Entity);
        menu.worldButtonsShadows.Add(shadow.Entity);
        menu.deselectedLevelImages.Add(button.Face);
    }

    /// <summary>A crown for a world that is cleared, a flag for the one under way, a padlock for those ahead.</summary>
    private static string IconOfWorld(GameHost host, int index)
    {
        // With five stages to a world, a saved stage of 13 gives 12 / 5 = 2: crowns on worlds 0
        // and 1, a flag on 2, padlocks beyond. The padlock is only a picture: a world ahead can
        // still be looked at, with its stages closed.
        var reached = (host.Settings.GetInt(SettingKeys.StoryLevel, 1) - 1) / GameManager.StagesPerWorld;
        return index < reached ? Icons.Crown : index == reached ? Icons.Flag : Icons.Lock;
    }

    private static ThemeButton AddTeamButton(Canvas canvas, StoryMenu menu, string name, string term, string icon, float x)
    {
        var button = canvas.AddButton(name, menu.deselectedButtonColor, 146, 50).Term(term).WithIcon(icon);
        menu.teamButtons.Add(button);
        menu.deselectedTeamImages.Add(button.Face);
        return button.WithSound(UiSounds.Select).Pin(new Vector2(0.5f, 0.2f), x, -84);
    }

    private static Entity AddPrizePopup(Canvas canvas)
    {
        var backdrop = canvas.AddPicture("New Prize", "story/marks#shade", 0, 0).Stretch().Blocking();
        (backdrop.KeepsShape, backdrop.Alpha) = (false, 0);
        var panel = backdrop.AddPanel("Content", 290, 420).At(0, -6);
        panel.AddLayer("Glow").Entity.Add<Mask>().AddRays("Rays", 170, Tone.Yellow.WithAlpha(0.55f)).At(0, 20);
        panel.AddRibbon("Heading", 220).Term("worldCleared");
        // The title ends in a space because LoadPrizeForIndex adds "artwork!" or "boot color!" to
        // it.
        var popup = backdrop.Entity.Add(new StoryNewPrize
        {
            prizeTitle = panel.AddLabel("Prize Title", 18, 260, 30).Text("You got a new ").At(0, 166),
            image = panel.AddPrizeImage("Prize", 170).At(0, 26),
            prizeName = panel.AddLabel("Prize Name", 26, 260, 36).Tinted(Tone.Yellow).At(0, -116),
        });
        panel.AddButton("Prize Button", Tone.Green, 170, 52).Term("takePrize").At(0, -168)
            .OnClick(popup.HideNewPrizeScreen).Keys = [Key.Enter];
        // Stays hidden until StoryMenu finds a prize due and makes it active.
        return backdrop.Hidden().Entity;
    }
}
