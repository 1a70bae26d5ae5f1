/*
 * Builds the profile panel and, in front of it, the log-in, registration and loading pages.
 * AddPages creates the pages hidden and joins them to an AuthController, whose Start opens the
 * first one. AddProfile then gives that controller to MyDataController, which fills the profile
 * and hides the pages when the account's data arrives. Positions are offsets from the middle of
 * the parent, with y growing upwards.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The scene of the older sign-in: the profile, with the three pages in front of it.</summary>
public static class UsernamePagesLayout
{
    private const float PanelWidth = 290;
    private const float RowWidth = 246;

    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.UsernamePages, Build);

    private static void Build(Scene scene)
    {
        var canvas = scene.AddScreen();
        canvas.AddBackdrop();
        // Made before the pages, so that they cover it until they are hidden.
        var profile = canvas.AddPanel("Profile", PanelWidth, 470).At(0, -10);
        AddProfile(profile, AddPages(canvas));
    }

    private static AuthController AddPages(Canvas canvas)
    {
        var logIn = AddPage(canvas, "Log In Page", "logIn", 270);
        var name = AddField(logIn, "Name Field", "yourName", 78);
        AddField(logIn, "Password Field", "password", 30).IsPassword = true;

        var register = AddPage(canvas, "Registration Page", "newUser", 290);
        var loading = AddPage(canvas, "Loading Page", "signingIn", 200);
        loading.AddSpinner("Spinner", 64).At(0, 22);

        // AddPage returns the panel, but ShowPage must switch the whole page with its backdrop and
        // logo, so the controller gets each panel's parent.
        var pages = canvas.Entity.Add(new AuthController
        {
            authentication = logIn.Entity.Parent!,
            registration = register.Entity.Parent!,
            loading = loading.Entity.Parent!,
            authUsername = name,
            registrationUsername = AddField(register, "New Name Field", "yourName", 90),
            registrationPassword = AddField(register, "New Password Field", "password", 44),
            registrationRepeatPassword = AddField(register, "Repeat Password Field", "repeatPassword", -2),
        });
        pages.registrationPassword.IsPassword = pages.registrationRepeatPassword.IsPassword = true;
        // The keyboard's submit takes the same path as the button below.
        name.Submitted += _ => pages.LogInButtonPressed();

        logIn.AddButton("Log In Button", Tone.Yellow, 200, 52).Term("logIn").At(0, -32).OnClick(pages.LogInButtonPressed);
        logIn.AddButton("New User Button", Tone.Blue, 170, 40).Term("newUser").At(0, -92).OnClick(pages.NewUserButtonPressed);
        register.AddButton("Register Button", Tone.Yellow, 200, 52).Term("register").At(0, -58)
            .OnClick(pages.RegistrationButtonPressed);
        // The log-in page is where this button leads, so it has none itself.
        foreach (var page in new[] { register, loading })
        {
            page.AddButton("Back Button", Tone.Steel, 150, 36).Term("backToLogIn").Pin(Anchor.Bottom, 0, 34)
                .WithSound(UiSounds.Back).OnClick(pages.BackToLoginButtonPressed);
        }

        return pages;
    }

    /// <summary>A whole screen under the logo; returns its panel.</summary>
    private static Image AddPage(Canvas canvas, string name, string titleTerm, float height)
    {
        var page = canvas.AddLayer(name).Hidden();
        page.AddBackdrop();
        page.AddPicture("Logo", "logo/logo", 250, 200).At(0, 180);
        // Keeps the panel's top edge at 40 whatever its height: 270 gives a middle of -95 and 200
        // gives -60, and half the height above either is 40. The logo's lower edge is at 180 - 100
        // = 80, which leaves a gap of 40.
        var panel = page.AddPanel("Panel", PanelWidth, height).At(0, 40 - height / 2);
        panel.AddRibbon("Title", 200).Term(titleTerm);
        return panel;
    }

    private static TextField AddField(Image panel, string name, string hintTerm, float y)
    {
        var field = panel.AddTextField(name, RowWidth).At(0, y);
        field.Placeholder.Term(hintTerm);
        return field;
    }

    private static void AddProfile(Image panel, AuthController pages)
    {
        var name = panel.AddRibbon("Display Name", 220).Plain();
        panel.AddRays("Rays", 80).At(0, 142);
        var figure = HoblinFigure.AddTo(panel, "Hoblin", 140).At(0, 134);
        // Skin and colour are read once, while the scene is built.
        figure.Wear(SkinManager.instance.PlayerSkinID);
        figure.Entity.Paint(SkinManager.instance.PlayerColorID);

        // This title gets no term, because MyDataController writes the tier number into it. The
        // two rank titles are fixed terms, and the rank's name goes on the bar's own label
        // instead.
        var (tierTitle, tier) = AddProgress(panel, "Pass", Tone.Yellow, 40);
        var (singleTitle, single) = AddProgress(panel, "Single Rank", Tone.Green, -18);
        var (duoTitle, duo) = AddProgress(panel, "Duo Rank", Tone.Teal, -76);
        singleTitle.Term("singleRank");
        duoTitle.Term("duoRank");
        // The middle is at -123 + 62 = -61, so a label 120 wide starts at -121, in line with the
        // progress titles, which are 242 wide and centred. The coin amount ends at 68 + 55 = 123,
        // the right edge of the bars.
        panel.AddLabel("Money Title", 16, 120, 24).Term("pimCoins").Aligned(TextAlign.Left).At(-RowWidth / 2 + 62, -128);
        panel.AddButton("Disconnect Button", Tone.Red, 190, 46).Term("disconnect").WithIcon(Icons.Exit).At(0, -188)
            .OnClick(pages.Disconnect);

        panel.Entity.Add(new MyDataController
        {
            displayName = name,
            pimPassTierTitleText = tierTitle,
            rankSingleText = single.Label.Plain(),
            rankDuoText = duo.Label.Plain(),
            moneyValueText = panel.AddCoinAmount("Money", 110, 26).At(RowWidth / 2 - 55, -128),
            pimPassLevelImage = tier,
            rankSingleImage = single,
            rankDuoImage = duo,
            authcontroller = pages,
        });
    }

    /// <summary>
    /// The title, 24 high, has its lower edge at y + 12, just clear of the bar's upper edge at y +
    /// 11. A block reaches from y - 11 to y + 36, so the callers' step of 58 leaves 11 between
    /// blocks.
    /// </summary>
    private static (Label Title, ProgressBar Bar) AddProgress(Image panel, string name, Color tone, float y) =>
    (
        panel.AddLabel($"{name} Title", 16, RowWidth - 4, 24).Aligned(TextAlign.Left).At(0, y + 24),
        panel.AddBar($"{name} Bar", tone, RowWidth, 22).At(0, y)
    );
}
