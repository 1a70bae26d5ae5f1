using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The tutorial's interface. It stands in the level, behind the characters, and slides along with its page.</summary>
public static class TutorialSigns
{
    private const float CardWidth = 300;
    private const float CardHeight = 104;
    private const float TokenSize = 54;

    private static readonly Vector2 CardPlace = new(0, 3.2f);
    private static readonly Vector2 EdgeOn = new(0, 1);

    /// <summary>Says what to do and with which keys, and returns the page's counter.</summary>
    public static Entity AddCard(Entity page, TutorialLesson lesson) => AddSign(page, CardPlace, sign =>
    {
        var card = sign.AddPanel("Card", CardWidth, CardHeight, Tone.Cream);
        card.AddRibbon("Title", 176, lesson.Ribbon).Term(lesson.Term + "Title");
        card.AddLabel("Text", 15, CardWidth - 28, 42, TextStyle.Dark).Term(lesson.Term).At(0, 9).Wrap = true;
        var keys = card.AddGroup("Keys", 0, 0).At(-26, -31);
        AddKeys(keys, side: -1, "A", "←");
        AddKeys(keys, side: 1, "D", "→");

        // On a narrow screen the first and the last counter move inwards, so they hang low enough to clear the keys.
        var hangsLow = ExtraDepth(page) > 0 && (lesson == TutorialLesson.All[0] || lesson == TutorialLesson.All[^1]);
        var counter = sign.AddBox("Counter", Tone.Night, TokenSize, TokenSize, TokenSize / 2).Outlined()
            .At(122, hangsLow ? -70 : -42);
        counter.AddLabel("CounterValue", 21, TokenSize - 10, 30).Entity.LocalScale = EdgeOn;
        counter.AddPicture("Checked", "props/tick", TokenSize - 6, TokenSize - 6).Entity.LocalScale = EdgeOn;
        return counter.Entity;
    });

    /// <summary>A line of text between two arrows that point at the steering buttons, all invisible for now.</summary>
    public static Entity AddExplanation(Entity page) => AddSign(page, new Vector2(0, -3.55f), sign =>
    {
        var text = sign.AddLabel("Explanation", 14, 190, 40).Term("tutorialHint");
        (text.Wrap, text.Alpha) = (true, 0);
        if (ExtraDepth(page) is > 0 and var depth)
        {
            // Once it has moved, it is centred just above the buttons.
            text.Entity.LocalPosition = new Vector2(0, -depth) - TutorialGameManager.NarrowHintShift;
        }

        text.AddPicture("Left", "props/pointer", 30, 30).At(-111, -4).Alpha = 0;
        text.AddPicture("Right", "props/pointer", 30, 30).At(111, -4).Alpha = 0;
        return text.Entity;
    });

    public static HeartManager AddHearts(Entity page, Vector2 place) =>
        AddSign(page, place, sign => CounterTemplates.AddHearts(sign, "Life2").Entity).Get<HeartManager>();

    /// <summary>The words on the closed iris. They shrink away as it opens.</summary>
    public static void AddGreeting(Canvas canvas)
    {
        var greeting = canvas.AddGroup("Greeting", 0, 0).At(0, 100).Scaled(0);
        greeting.AddRays("Rays", 170);
        greeting.AddLabel("Welcome", 22, 280, 32).Term("tutorialWelcome").At(0, 52);
        greeting.AddLabel("Name", 48, 310, 64).Text("Pim Hoblins").Tinted(Tone.Yellow);
        greeting.AddLabel("Invitation", 17, 280, 28).Term("tutorialMeet").At(0, -48);
        Tween.Sequence(greeting.Entity)
            .Then(greeting.Entity.TweenScale(1, 1.2f).Eased(EaseStyle.BackEaseOut))
            .ThenWait(4.1f)
            .Then(greeting.Entity.TweenScale(0, 0.6f).Eased(EaseStyle.BackEaseIn));
    }

    /// <summary>In the level's top corner, which a screen wider than the level leaves short of the window's.</summary>
    public static void AddSkipButton(Scene scene, Action skip) => scene.Create("Skip Canvas").AddCanvas(UiOrder.Hud)
        .AddButton("Skip Button", Tone.Steel, 78, 30).Term("tutorialSkip").WithIcon(Icons.Forward)
        .Pin(Anchor.Top, Canvas.ShortSide / 2 - 46, -21).OnClick(skip);

    /// <summary>How much farther down than usual a narrow screen ends, in canvas units.</summary>
    private static float ExtraDepth(Entity page) => Canvas.LongSide / 2 * (Utilities.targetAspect / page.Host.Screen.Aspect - 1);

    /// <summary>The two keys of one direction, and an arrow that nudges that way.</summary>
    private static void AddKeys(Component row, int side, string letter, string arrow)
    {
        var middle = side * 46;
        row.AddKeyCap("Letter", letter).At(middle - 24, 0).Scaled(1.15f);
        row.AddLabel("Or", 13, 20, 18, TextStyle.Dark).Text("/").At(middle, 0);
        row.AddKeyCap("Arrow", arrow).At(middle + 24, 0).Scaled(1.15f);
        var way = row.AddGroup("Way", 0, 0).At(side * 98, 0);
        way.Entity.LocalScale = new Vector2(side, 1);
        way.AddPicture("Arrow", Icons.Right, 18, 18).Tinted(Tone.Yellow).Entity.Add<TutorialArrow>();
    }

    /// <summary>Builds something in the level, in canvas units. Sharing one order, its parts are drawn as added.</summary>
    private static Entity AddSign(Entity parent, Vector2 place, Func<Component, Entity> build)
    {
        var sign = parent.AddChild("Sign", place);
        sign.LocalScale = new Vector2(1 / CanvasEffects.UnitsPerWorldUnit);
        var built = build(sign.Rect());
        sign.FindAllInChildren<Graphic>().ForEach(graphic => graphic.Order = DrawOrder.Props);
        return built;
    }
}
