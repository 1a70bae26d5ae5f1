using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the settings sheet and the rating prompt.</summary>
public static class SettingsLayout
{
    private const float Width = 310;
    private const float RowWidth = 266;
    private const float RowHeight = 46;
    private const float RowPitch = RowHeight + 14;
    private const float RowsTop = 208;

    /// <summary>From the middle of the last row to the foot of the screen.</summary>
    private const float RowsFoot = 52;

    /// <summary>The sheet reaches on below the screen, since its slide overshoots.</summary>
    private const float Skirt = 60;

    public static SettingsUI AddPanel(Component parent, MainMenu menu)
    {
        var layer = parent.AddLayer("Settings");
        var settings = layer.Entity.Add<SettingsUI>();
        settings.darkBG = layer.AddDimmer().Hidden();
        settings.darkBG.Entity.Add<Button>().OnClick(settings.BackdropTapped);
        // Hung from its top, which waits at the foot of the screen, so that the sheet can fit its rows.
        var content = layer.AddGroup("Content", Width, HeightFor(rows: 3)).Pivoted(Anchor.Top).Pin(Anchor.Bottom).Hidden();
        settings.content = content.Entity;

        var sheet = content.AddPanel("Sheet", 0, 0).Stretch(0, 0, 0, -Skirt);
        sheet.AddRibbon("Title", 190).Term("settings");
        sheet.AddCloseButton("Settings Close").OnClick(settings.CloseUI);

        var profile = sheet.AddWell("Profile", RowWidth, 66).Pin(Anchor.Top, 0, -66);
        profile.AddHoblin("whistle", 74).Pin(Anchor.Left, 42);
        profile.AddLabel("Caption", 12, 170, 16, TextStyle.Light).Term("playingAs").At(36, 15).Tinted(Tone.Sky);
        settings.displayName = profile.AddLabel("Name", 21, 170, 30).Plain().At(36, -8);

        sheet.AddTipBox("Tip", RowWidth, 56).Pin(Anchor.Top, 0, -136);
        var rows = sheet.AddGroup("Rows").Pin(Anchor.Top, 0, -RowsTop);
        AddRow(rows, "Language Button", Tone.Blue, "languageName", Icons.Globe, () => SwitchLanguage(menu));
        settings.googleConnectButton =
            AddRow(rows, "Link Button", Tone.Green, "linkAccount", Icons.Link, settings.ConnectWithGoogle);
        settings.deleteMyDataButton =
            AddRow(rows, "Delete Button", Tone.Red, "deleteMyData", Icons.Trash, settings.DeleteAllMyData);
        rows.Entity.Add(new Column { Pitch = RowPitch, StacksFromTop = true });
        return settings;
    }

    /// <summary>The height of a sheet that shows this many rows of buttons.</summary>
    public static float HeightFor(int rows) => RowsTop + (rows - 1) * RowPitch + RowsFoot;

    public static RatingController AddRatingPrompt(Component parent)
    {
        var layer = parent.AddLayer("Rating");
        var dimmer = layer.AddDimmer("Content").Hidden();
        var rating = layer.Entity.Add(new RatingController { content = dimmer.Entity });
        var window = dimmer.AddPanel("Window", 276, 286);
        window.AddRibbon("Title", 210).Term("rateTitle");
        window.AddHoblin("hooray", 120).At(0, 62);
        for (var i = -2; i <= 2; i++)
        {
            window.AddPicture("Star", Icons.Star, 36, 36).At(i * 39, -8 + i * i * 3).Rotated(i * 8).Entity
                .TweenScale(1.15f, 1).Eased(EaseStyle.SineEaseInOut).Delayed((i + 2) * 0.25f).Loops(Tween.Forever, LoopKind.Yoyo);
        }

        window.AddLabel("Message", 15, 236, 44, TextStyle.Light).Term("rateQuestion").At(0, -52);
        window.AddButton("Refuse Rating Button", Tone.Steel, 114, 46).Term("rateLater").At(-62, -104).OnClick(rating.RateRefuse);
        window.AddButton("Rate Button", Tone.Green, 114, 46).Term("rateNow").At(62, -104).OnClick(rating.RateAccepted);
        return rating;
    }

    private static Entity AddRow(UiRect rows, string name, Color tone, string term, string icon, Action onClick) =>
        rows.AddButton(name, tone, RowWidth, RowHeight).Term(term).WithIcon(icon).OnClick(onClick).Entity;

    /// <summary>A tap must change something, also when the switch's next stop is the language already in use.</summary>
    private static void SwitchLanguage(MainMenu menu)
    {
        var before = Localization.Current.Language;
        menu.ChangeLanguage();
        if (Localization.Current.Language == before)
        {
            menu.ChangeLanguage();
        }
    }
}
