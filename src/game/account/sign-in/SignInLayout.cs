/*
 * Builds the sign-in scene and hands its pieces to AuthLoading, which does the moving. The pieces
 * that pop in start at scale zero and the loading text starts transparent, so the screen shows
 * little until AuthLoading's tweens bring them up. Positions and scales here must therefore agree
 * with the constants and target values that AuthLoading animates to.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The sign-in scene.</summary>
public static class SignInLayout
{
    /// <summary>Canvas units to one of the units that the logo moves in.</summary>
    private const float LogoUnit = 0.46f;

    /// <summary>From the top of the screen to the middle of the risen logo.</summary>
    private const float LogoHeadroom = 132;

    /// <summary>
    /// Only limits what can be typed; PlayerNames.IsAllowed judges the name when the form is sent.
    /// </summary>
    private const int LongestEntry = 30;

    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.SignIn, Build);

    private static void Build(Scene scene)
    {
        var canvas = scene.AddScreen();
        canvas.AddBackdrop();

        // The logo starts in the middle of the screen, and its rise ends just under the top on any shape of screen.
        var stageY = canvas.Size.Y / 2 - LogoHeadroom - AuthLoading.LogoHeight(scene.Host.Screen) * LogoUnit;
        // On a canvas 800 high with a logo height of 370.46, the stage sits at 400 - 132 - 170.41
        // = 97.59. The risen logo adds 170.41 and ends at 268, which is 132 below the top edge at
        // 400.
        var stage = canvas.AddGroup("Logo Stage").At(0, stageY).Scaled(LogoUnit);
        // Dividing by LogoUnit turns the stage's offset into the stage's own units, so the two
        // cancel out.
        var disc = stage.AddPicture("Red Circle", "logo/pieces#disc", 500, 500).At(0, -stageY / LogoUnit);
        var logo = stage.AddGroup("Logo", 600, 480).At(0, -stageY / LogoUnit);
        var splash = logo.AddPicture("Splash", "logo/pieces#splash", 300, 240).Pin(Anchor.Center).Scaled(0);
        // A group's scale enlarges its contents but not its own offset, so the offset is
        // multiplied by hand: 38 * 2 = 76 above the centre once the piece has popped in.
        var title = logo.AddGroup("Title").Pin(Anchor.Center, 0, 38 * AuthLoading.PieceScale).Scaled(0);
        title.AddPicture("Ears", "logo/pieces#ears", 240, 90).At(0, 24);
        title.AddPicture("Pim", "logo/pieces#pim", 170, 96);
        var hoblins = logo.AddGroup("Hoblins").Pin(Anchor.Center, 0, -40 * AuthLoading.PieceScale).Scaled(0);
        hoblins.AddPicture("Word", "logo/pieces#hoblins", 280, 84);
        hoblins.AddPicture("Boot", "logo/pieces#boot", 70, 60).At(0, -48);

        var indicator = AddIndicator(canvas).At(0, -96).Scaled(0);
        var textBackdrop = canvas.AddBox("Loading Backdrop", Tone.Ink with { A = 0 }, 220, 40, 20).At(0, -222);
        var text = canvas.AddLabel("Loading Text", 20, 196, 32).Term("signingIn").At(0, -222);
        text.Alpha = 0;

        // AuthLoading multiplies this width by 0.8 on a narrow screen, giving 240, so the contents
        // are stretched or centred instead of placed from a fixed edge.
        var form = canvas.AddPanel("New Login", 300, 176).At(0, -76).Scaled(0);
        form.AddRibbon("Title", 196).Term("whoAreYou");
        form.AddLabel("Hint", 14, 0, 0, TextStyle.Light).Term("nameHint").Stretch(14, 27, 14, 124);
        var name = form.AddTextField("Name Field", 0).Stretch(18, 56, 18, 78);
        name.Placeholder.Term("yourName");
        name.MaxLength = LongestEntry;
        var logIn = form.AddButton("Log In Button", Tone.Yellow, 190, 54).Term("letsBounce").Pin(Anchor.Bottom, 0, 41);

        var restore = canvas.AddWell("Load Account", 240, 86).At(0, -230).Scaled(0);
        restore.AddLabel("Question", 14, 216, 22, TextStyle.Light).Term("playedBefore").At(0, 24);
        var load = restore.AddButton("Load Account Button", Tone.Blue, 204, 40).Term("loadAccount")
            .WithIcon(Icons.Person).At(0, -13);
        // ChangePanels looks this component up on both groups to switch their input, so neither
        // can go without it.
        form.Entity.Add<UiGroup>();
        restore.Entity.Add<UiGroup>();

        var iris = Iris.AddTo(canvas, "Intro", Iris.OpenScale);
        var controller = scene.Create("Sign-In").Add(new AuthLoading
        {
            Logo = logo.Entity,
            RedCircleLogo = disc.Entity,
            SplashLogo = splash.Entity,
            TitleLogo = title.Entity,
            HoblinsLogo = hoblins.Entity,
            loadingAnimation = indicator.Entity,
            loadingTextContainer = textBackdrop,
            loadingText = text,
            loadAccountGroup = restore.Entity,
            newLoginGroup = form.Entity,
            introCircle = iris.Circle,
            introBG = iris.Entity,
            authUsername = name,
        });
        logIn.OnClick(controller.LogInButtonPressed);
        name.Submitted += _ => controller.LogInButtonPressed();
        load.OnClick(controller.LoadPreviouslyAccountWithGoogle);
    }

    /// <summary>The player's hoblin, hopping with impatience.</summary>
    private static UiRect AddIndicator(Canvas canvas)
    {
        const float FigureSize = 170;
        var indicator = canvas.AddGroup("Loading Animation");
        // Undoes the scale that the indicator grows to, so the sizes below can be given in plain
        // canvas units.
        var scenery = indicator.AddGroup("Scenery").Scaled(1 / AuthLoading.IndicatorScale);
        // The soles' depth is a share of the figure's size, so the pedestal follows when
        // FigureSize changes.
        scenery.AddPicture("Pedestal", "menu/pedestal", 176, 67).At(0, -FigureSize * HoblinFigure.SoleDepth - 11);
        var figure = HoblinFigure.AddTo(scenery, "Hoblin", FigureSize);
        figure.Wear(SkinManager.instance.PlayerSkinID);
        figure.Entity.Paint(SkinManager.instance.PlayerColorID);
        return indicator;
    }
}
