/*
 * Registers and builds the tutorial scene. Build first makes what the pages rely on, namely the id
 * list, the manager and the shared flash material, and then turns each lesson into a page with its
 * landscape, birds, character and card, adding one entry to each of the manager's parallel lists.
 * The hint goes on the first page and the dummy on the last, so both wait until the loop is done.
 * Characters hang on the strip beside their pages, not inside them, which is why a page and its
 * character are switched on and off separately.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>Builds the tutorial: a strip of pages, the characters on it, and the iris that opens on the first.</summary>
public static class TutorialScene
{
    private const float Floor = TutorialLesson.FloorHeight;
    /// <summary>
    /// The distance that the manager slides, so neighbouring pages meet without a gap.
    /// </summary>
    private const float PageWidth = TutorialGameManager.PageSpacing;
    private const float FloorDepth = 4;
    private const float BackgroundWidth = 7.2f;
    private const float StandingHeight = Floor + 0.55f;

    /// <summary>Low enough to get onto with a plain bounce.</summary>
    private const float BirdHeight = 0.28f;

    private const float DummyPlace = 1.4f;
    /// <summary>
    /// Must equal the lives that TutorialGameManager gives the dummy: were it higher, the dummy
    /// would run out before the page is complete.
    /// </summary>
    private const int DummyLives = 3;

    /// <summary>Makes the half-open iris wide enough for a whole bounce.</summary>
    private const float SpotlightScale = 2.2f;

    private static readonly Color Blush = new(1, 0.86f, 0.9f);

    /// <summary>
    /// Places are taken before the background is enlarged by 8.14 / 7.2, about 1.13. Dividing the
    /// floor by that gives about -2.565, which the scaling brings back to -2.9.
    /// </summary>
    private static readonly LevelFile.Decoration[] Decor =
    [
        new("drift-1", new(-1.7f, 1.0f), 0.9f), new("drift-2", new(0.9f, -0.5f), 0.8f),
        new("big-1", new(-2.2f, Floor / (PageWidth / BackgroundWidth))),
    ];

    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.Tutorial, Build);

    private static void Build(Scene scene)
    {
        var frame = new Scenery(scene, TutorialLesson.All[0].Theme, isLandscape: false);
        frame.AddCamera();
        frame.AddEdges();
        CharacterTemplates.AddShadows(scene);
        // AddBird looks this up, so it has to exist before the pages.
        scene.Create("Unique Ids").Add<UniqueIds>();
        scene.Create("LoadMatchHelper").Add<LoadMatchHelper>();

        // ShowIntroCircle finds the group and its P1 by name, and shows P1 as the iris opens.
        var buttons = ButtonsLayout.AddTo(scene, isLandscape: false).Entity.Child("Buttons1");
        (buttons.Active, buttons.Child("P1").Active) = (true, false);

        var tutorial = scene.Create("TutorialGameManager").Add(new TutorialGameManager
        {
            tutorialsObject = scene.Create("Tutorials"),
            counterCompleted = scene.Assets.Effect("tutorial/counter-completed"),
            checkCompleted = scene.Assets.Effect("tutorial/check-completed"),
            earMaterial = new Material(FlashShader.Instance) { Color = Blush },
            introSmallCircle = scene.Assets.Sound("tutorial/small-circle"),
            introBigCircle = scene.Assets.Sound("tutorial/big-circle"),
            stepCompleteClip = scene.Assets.Sound("tutorial/step-complete"),
            areaCompleteClip = scene.Assets.Sound("tutorial/area-complete"),
            areaCheckClip = scene.Assets.Sound("tutorial/area-check"),
            areaCompleteSparkleClip = scene.Assets.Sound("tutorial/complete-sparkle"),
            areaCheckSparkleClip = scene.Assets.Sound("tutorial/check-sparkle"),
            cheersClip = scene.Assets.Sound("podium/cheers"),
        });
        // Goes on the manager's own entity, where its audioSource looks.
        tutorial.Entity.Add<AudioSource>();

        // One material for all backgrounds: the game manager flashes the one it found when the scene opened.
        var flash = scene.Create("BG").Add<FlashController>();
        flash.Entity.SiblingIndex = 0;
        // The order of the lessons is the order of the pages, and the one without goals must come
        // last, where the dummy is put.
        foreach (var lesson in TutorialLesson.All)
        {
            AddPage(tutorial, lesson, flash.flashMaterial);
        }

        tutorial.explanation = TutorialSigns.AddExplanation(tutorial.tutorialPages[0]);
        AddDummy(tutorial, tutorial.tutorialPages[^1]);
        AddIris(tutorial);
        TutorialSigns.AddSkipButton(scene, () => tutorial.FinishedTutorial(skippedTutorial: true));
    }

    private static void AddPage(TutorialGameManager tutorial, TutorialLesson lesson, Material backgroundMaterial)
    {
        // Counts from 0, as the page is not in the list yet; the pages lie at 0, 8.14, 16.28 and
        // 24.42.
        var number = tutorial.tutorialPages.Count;
        var page = tutorial.tutorialsObject.AddChild($"Page {number + 1}", new Vector2(number * PageWidth, 0));
        AddLandscape(page, lesson.Theme, backgroundMaterial);
        foreach (var x in lesson.Birds)
        {
            AddBird(page, x);
        }

        var player = AddCharacter(page, characterID: 1, lesson.Start);
        player.Get<PlayerControl>().humanID = 1;
        if (lesson.Goals.Length > 0)
        {
            TutorialProps.AddGoal(page, lesson);
            // Left out on the dummy's page: it reports heads too, so a stomp there would count
            // both here and in Killed.
            player.Add<PlayerTutorialCollision>();
        }

        page.Active = player.Active = number == 0;
        tutorial.tutorialPages.Add(page);
        tutorial.tutorialPlayers.Add(player);
        tutorial.counters.Add(TutorialSigns.AddCard(page, lesson));
        // Gives 3, 2, 2 and 3 for the four lessons.
        tutorial.maxCount.Add(lesson.Goals.Length > 0 ? lesson.Goals.Length : DummyLives);
    }

    private static void AddLandscape(Entity page, string theme, Material backgroundMaterial)
    {
        var scenery = new Scenery(page.Scene, theme, isLandscape: false);
        var background = scenery.AddBackground("background", Decor, page);
        background.LocalScale = new Vector2(PageWidth / BackgroundWidth);
        background.FindAllInChildren<SpriteView>().ForEach(view => view.Material = backgroundMaterial);
        // The centre lies half the depth below the floor, at -4.9, which puts the top edge at
        // -2.9.
        scenery.AddPlatform(page, new(new Vector2(0, Floor - FloorDepth / 2), PageWidth, FloorDepth, Tile: "block"));
    }

    private static void AddBird(Entity page, float x)
    {
        var ids = page.Scene.Get<UniqueIds>().allSceneComponents;
        var bird = page.AddChild(JumpButtonControl.Template);
        bird.LocalPosition = new Vector2(x, Floor + BirdHeight);
        ids.Add(bird);
        // Read after the bird is added, so the number includes the bird itself: the first in an
        // empty list gets 1.
        bird.Get<JumpButtonControl>().uniqueID = ids.Count;
        bird.Child("Renderer").Get<SpriteView>().FlipX = x > 0;
    }

    /// <summary>Its spawn point is where it stands once its page has slid into view.</summary>
    private static Entity AddCharacter(Entity page, int characterID, float x)
    {
        var character = page.Parent!.AddChild(CharacterTemplates.ForPosition(characterID - 1));
        var control = character.Get<PlayerControl>();
        (control.team, control.initialPosition) = (characterID, new Vector2(x, StandingHeight + 0.5f));
        // On the last page the player is put at 24.42 - 1.9 = 22.52 along the strip; once the
        // strip has slid to -24.42, that is the spawn point of -1.9.
        character.LocalPosition = page.LocalPosition + control.initialPosition;
        return character;
    }

    /// <summary>It is pinned to its place, so that it cannot be pushed onto the bird and stomp the learner.</summary>
    private static void AddDummy(TutorialGameManager tutorial, Entity page)
    {
        var dummy = tutorial.player2 = AddCharacter(page, TutorialGameManager.DummyID, DummyPlace);
        // Changes the spawn height alone; AddCharacter has already placed the dummy 0.5 higher.
        var control = dummy.Get<PlayerControl>();
        (control.rigidbodyConstraintX, control.initialPosition.Y) = (Freeze.X, StandingHeight);
        dummy.Active = false;
        tutorial.player2HeartManager = TutorialSigns.AddHearts(page, new Vector2(DummyPlace, Floor - 0.62f));
        TutorialProps.AddPointer(dummy, new Vector2(0, 1.15f));
    }

    private static void AddIris(TutorialGameManager tutorial)
    {
        var canvas = tutorial.Entity.Scene.Create("Intro BG").AddCanvas(UiOrder.Hud - 1);
        var holder = canvas.AddGroup("Spotlight", Canvas.LongSide, Canvas.LongSide).Scaled(SpotlightScale);
        // Centred 0.75 above the floor, around the first character; the scale of 0 keeps it shut
        // until ShowIntroCircle.
        var iris = Iris.AddTo(holder.At(0, (Floor + 0.75f) * CanvasEffects.UnitsPerWorldUnit), "Iris", scale: 0);
        (iris.Color, iris.Entity.Active) = (Tone.Dusk, true);
        TutorialSigns.AddGreeting(canvas);
        (tutorial.introCircle, tutorial.introBG) = (iris.Circle, canvas.Entity);
    }
}
