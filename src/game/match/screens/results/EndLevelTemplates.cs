using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The banner and the two end screens of an offline match.</summary>
public static class EndLevelTemplates
{
    private const float BelowTheScreen = -800;
    private const float LandscapeScale = 0.74f;

    /// <summary>The layer of an end screen that its particles are shown in.</summary>
    public const string EffectsName = "Effects";

    public static Template Banner { get; } = new("VictoryParent", entity =>
    {
        var text = entity.AddCanvas(UiOrder.Hud + 100).AddLabel("Victory", 66, 290, 110).Term("victory").Tinted(Tone.Yellow);
        text.At(0, 30).Rotated(5).Scaled(0).Hidden();

        // Only their depth of colour counts: the hue will be the winner's.
        (text.OutlineColor, text.ShadowColor) = (Color.FromHsv(0, 1, 0.72f), Color.FromHsv(0, 1, 0.36f));
        (text.Wrap, text.ShadowDrop) = (false, 0.13f);
        text.Entity.Add<AudioSource>();
        text.Entity.Add(new Victory
        {
            victoryClip = entity.Assets.Sound("match/victory"),
            defeatedClip = entity.Assets.Sound("match/defeated"),
        });
    });

    public static Template Podium { get; } = new("EndLevelUI", entity =>
    {
        var isLandscape = entity.Host.Screen.IsLandscape;
        var (fade, panel) = AddStage(entity, landscapeY: -32);
        var card = panel.AddVictoryCard("Card").At(0, 62);
        var podium = card.AddPodium("Podium");
        card.AddRibbon("Title", 190).Term("results");

        var buttons = AddButtonsPlace(panel, portraitY: -186);
        var next = buttons.AddButton("Next Button", Tone.Yellow, 184, 58);
        var quit = buttons.AddButton("Quit Button", Tone.Steel, isLandscape ? 140 : 102, isLandscape ? 46 : 58).Term("quit");
        entity.Add(new EndLevelUI
        {
            fadeImage = fade,
            uiPanel = panel.Entity,
            podium = podium,
            nextButton = isLandscape ? next.At(0, 30) : next.At(56, 0),
            quitButton = isLandscape ? quit.At(0, -34) : quit.At(-97, 0),
            victoryParticleEffect = entity.Assets.CanvasEffect("screens/confetti"),
        });
    });

    public static Template Defeat { get; } = new("DefeatedEndLevel", entity =>
    {
        var (fade, panel) = AddStage(entity, landscapeY: -28);
        var card = panel.AddDefeatCard("Card", height: 360).At(0, 84);
        var place = card.AddGroup("Place").At(0, -96);
        place.AddPicture("Step", "screens/step", 116, 75).At(0, -33);
        var figure = PodiumLayout.AddStanding(place, "Hoblin", 180);
        card.AddRainCloud(150, 77, y: 98);
        card.AddRibbon("Title", 190, Tone.Purple).Term("defeated");
        entity.Add(new DefeatedEndLevel
        {
            fadeImage = fade,
            uiPanel = panel.Entity,
            hoblin = figure,
            score = place.AddLabel("Score", 32, 90, 42).At(0, -43).Scaled(0),
            button = AddButtonsPlace(panel, portraitY: -146).AddButton("Continue Button", Tone.Yellow, 184, 58).Term("continue"),
            defeatedParticleEffect = entity.Assets.CanvasEffect("screens/defeat"),
        });
    });

    /// <summary>
    /// The dimmer, the panel that will slide up, in landscape drawn smaller, and in front of them the place of the
    /// celebration's particles.
    /// </summary>
    private static (Image Fade, UiRect Panel) AddStage(Entity entity, float landscapeY)
    {
        var canvas = entity.AddCanvas();

        // The counters and the steering buttons may sit in bars of the window around a landscape level: they are dimmed
        // with it, while the particles keep to the level.
        canvas.SpansWindow = entity.Host.Screen.IsLandscape;
        var fade = canvas.AddDimmer("Fade");
        var stage = canvas.AddGroup("Stage");
        if (entity.Host.Screen.IsLandscape)
        {
            stage.Scaled(LandscapeScale).At(0, landscapeY);
        }

        canvas.AddPictureLayer(EffectsName);
        return (fade, stage.AddGroup("Panel").At(0, BelowTheScreen));
    }

    /// <summary>Below the card, or in landscape beside it.</summary>
    private static UiRect AddButtonsPlace(Component panel, float portraitY) => panel.Host.Screen.IsLandscape
        ? panel.AddGroup("Buttons").At(276, 60).Scaled(1.2f)
        : panel.AddGroup("Buttons").At(0, portraitY);
}
