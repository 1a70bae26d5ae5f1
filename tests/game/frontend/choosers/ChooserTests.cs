/*
 * Drives the costume screen and the colour, token and gallery panels reached from it, checking
 * what is shown as well as what is stored. Each test starts from Opened, which signs in a test
 * account with the listed goods and taps through to the costume screen. Input mostly goes by
 * entity name, so renaming an entity in the interface breaks these tests. ButtonTerm and Worn read
 * the two results that matter: the offer on the choosing button and the costume and colour kept in
 * the settings.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class ChooserTests
{
    /// <summary>
    /// The costume a new test account wears, stored as index 0, so Worn gives (0, 0) until
    /// something else is chosen.
    /// </summary>
    private const string Boot = "SHAME_NORMAL_BOOT";

    [Fact]
    public void The_carousel_follows_drag_wheel_keys_and_taps_and_rests_on_a_costume()
    {
        using var game = Opened();
        var (carousel, centre) = (game.Get<ShameScroller>(), game.ToWindow(game.Scene.Get("Shames Carousel").Position));
        var strip = carousel.Entity.Get<SnapScroller>();

        // The moves build on one another: the drag to the left goes from 0 to 1, three wheel
        // notches add 3 to reach 4, Left steps back to 3, and a tap on the neighbouring cell
        // settles on 2.
        AssertRestsOn(1, () => game.Drag(centre + new Vector2(90, 0), centre - new Vector2(90, 0), seconds: 1));
        AssertRestsOn(4, () => game.Wheel(centre, -3));
        AssertRestsOn(3, () => game.Press(Key.Left));
        AssertRestsOn(2, () => game.TapAt(game.ToWindow(strip.Cells[2].Position)));
        // Forty notches from 2 would lead to 42, so resting on 14 shows that the strip stops at
        // its last costume.
        AssertRestsOn(14, () => game.Wheel(centre, -40));
        // The arrow's entity can still be found at the end of the strip, so hiding is checked
        // through the pictures below its control.
        Assert.False(game.CanTap("Next Shame") || game.Scene.Get("Next Shame").Get<PrevNextUIMenuButtonControl>().Entity
            .Children.Any(child => child.Get<Image>().Enabled));
        Assert.True(game.CanTap("Previous Shame"));

        void AssertRestsOn(int costume, Action move)
        {
            move();
            // The strip needs time to glide and snap. The offset is then compared with a whole
            // number of pitches, so stopping between two cells fails even when the index is right.
            game.RunFor(1.5f);
            Assert.Equal((costume, costume * strip.Pitch), (carousel.currentShameIndex, strip.Offset));
        }
    }

    [Fact]
    public void A_locked_costume_takes_neither_the_choice_nor_a_colour_and_reopening_returns_to_the_worn_one()
    {
        using var game = Opened("COLOR_LIME", "COLOR_LIME", "COLOR_WHITE", "SHAME_ACNE");
        var panel = game.Get<UIChooseShame>();
        // Only the colour tokens count, repeats included: two lime and one white make 3, and the
        // costume adds nothing.
        Assert.Equal("3", panel.notificationText.Text);

        // The next costume is not among the goods, so both buttons are tapped on a locked one and
        // must leave the settings alone.
        game.TapThrough("Next Shame", "Select Button", "Add Color Button");
        Assert.Equal(("locked", (0, 0)), (ButtonTerm(game), Worn(game)));
        Assert.False(game.Shows("Add Color Panel") || game.Shows("Token Badge"));

        game.TapThrough("Shames Panel Back", "Shames Button");
        Assert.Equal(("selected", Boot), (ButtonTerm(game), panel.currentShameData!.onlineCode));
    }

    [Fact]
    public void A_colour_is_stored_at_once_on_the_worn_costume_and_on_another_only_when_that_is_selected()
    {
        using var game = Opened("SHAME_KICK_ME");
        // Stored as purple then green but listed below as green then purple, so the scroller keeps
        // its own order and not the order of adding.
        game.Account.colorsByShame["SHAME_KICK_ME"] = ["COLOR_PURPLE", "COLOR_GREEN"];
        game.TapThrough("Blue Swatch", "Next Shame");
        Assert.Equal(["Green", "Purple"], game.Get<ColorScrollerController>()._colorData.Select(palette => palette.dataName));

        game.TapThrough("Purple Swatch");
        // Blue was tapped on the worn costume and is stored as colour 1. Purple was tapped on
        // another costume, so it waits for the selection, which then writes costume 1 and colour 7
        // together.
        Assert.Equal(("select", (0, 1)), (ButtonTerm(game), Worn(game)));

        game.TapThrough("Select Button");
        Assert.Equal(("selected", (1, 7)), (ButtonTerm(game), Worn(game)));

        // The first costume lacks purple, so it is chosen in its first colour.
        game.TapThrough("Previous Shame", "Select Button");
        Assert.Equal((0, 0), Worn(game));
    }

    [Fact]
    public void Closing_dresses_the_menus_hoblin_and_reports_the_choice()
    {
        using var game = Opened();
        game.TapThrough("Green Swatch");
        game.Press(Key.Escape);
        game.RunFor(1);

        Assert.True(game.Get<UIChooseShame>().IsClosed);
        Assert.Equal(2, game.Get<PlayerControl>().colorID);
        // The event name and the colour must stand on the same line of the analytics file, or the
        // report would not tie the choice to the event.
        var events = File.ReadLines(game.Services.Analytics.FilePath);
        Assert.Contains(events, line => line.Contains("Shame Selected") && line.Contains("COLOR_GREEN"));
    }

    [Fact]
    public void A_token_is_spent_once_however_often_the_button_is_tapped()
    {
        using var game = Opened("COLOR_LIME", "COLOR_LIME");
        game.TapThrough("Add Color Button");
        var panel = game.Get<AddColorScrollerController>();
        // Calling the handler twice with no frame between is quicker than any tap. With two tokens
        // at hand, a double spend would leave 0 instead of 1.
        panel.AddColorTapped();
        panel.AddColorTapped();
        game.RunFor(1);

        Assert.Contains("Normal Boot now comes in Lime!", game.Texts);
        Assert.Null(Alert.Current.Showing);
        Assert.Equal("1", game.Get<UIChooseShame>().notificationText.Text);
        Assert.Contains(game.Get<ColorScrollerController>()._colorData, palette => palette.dataName == "Lime");
        Assert.False(panel.canSelectColor);

        // The refresh takes the account from the server again, so the count and the new colour are
        // checked against what it holds and not only against what the panel changed.
        game.RefreshAccount();
        Assert.Equal(1, game.Account.playerVirtualGoods["COLOR_LIME"]);
        Assert.Contains("COLOR_LIME", game.Account.colorsByShame[Boot]);
    }

    [Fact]
    public void After_adding_the_button_has_the_look_of_the_token_then_centred()
    {
        using var game = Opened();
        // Only white is also put on the server, because it is the one token this test spends.
        game.ChangeProgress(progress => progress.Goods["COLOR_WHITE"] = 1);
        game.Account.playerVirtualGoods = new() { ["COLOR_BLUE"] = 1, ["COLOR_LIME"] = 1, ["COLOR_WHITE"] = 1 };
        game.Get<UIChooseShame>().SetAddColorButtonColors();
        game.TapThrough("Add Color Button");
        var panel = game.Get<AddColorScrollerController>();
        // The list opens on blue, which the costume already has, so there is nothing to add.
        Assert.False(panel.canSelectColor);

        // Two notches lead to white, the last token. Spending it shortens the list and leaves lime
        // centred, so the button has to be judged anew.
        game.Wheel(game.ToWindow(panel.Entity.Position), -2);
        game.RunFor(1);
        game.TapThrough("Add Button");
        Assert.Equal(("COLOR_LIME", true), (panel.currentColorData!.onlineCode, panel.canSelectColor));
    }

    [Fact]
    public void Without_the_server_the_token_is_kept()
    {
        using var game = Opened("COLOR_LIME");
        game.TapThrough("Add Color Button");
        // The server stops only after the panel is open, so it is the request to add that fails.
        game.World.StopServer();
        game.TapThrough("Add Button");
        game.RunUntil(() => Alert.Current.Showing is not null);
        Assert.Equal(Localization.Translate("couldntAddNow"), Alert.Current.Showing!.Message);

        game.TapThrough("Alert Button 0");
        Assert.True(game.CanTap("Add Button"));
        Assert.Equal(1, game.Account.playerVirtualGoods["COLOR_LIME"]);
        Assert.DoesNotContain("COLOR_LIME", game.Account.colorsByShame[Boot]);
    }

    [Fact]
    public void An_answer_that_comes_after_the_screen_was_closed_still_counts()
    {
        using var game = Opened("COLOR_LIME");
        game.TapThrough("Add Color Button");
        var panel = game.Get<AddColorScrollerController>();
        panel.AddColorTapped();
        // The panel is hidden while the request is under way. The answer must still reach the
        // account, and the loading sign must be off.
        game.Get<UIChooseShame>().addColorUI.Active = false;
        game.RunFor(1);

        Assert.Contains("COLOR_LIME", game.Account.colorsByShame[Boot]);
        Assert.False(panel.buyingLoading.Entity.Active);
    }

    /// <summary>
    /// With 8 stories released the three known pictures hang in the order of the goods, with 1 only
    /// Naked does, and with 0 the gallery shows its empty state. The unknown key is skipped
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { "Bad Draw", "Naked", "Broken Phone" })]
    [InlineData(1, new[] { "Naked" })]
    [InlineData(0, new string[0])]
    public void The_gallery_hangs_the_owned_and_released_illustrations(int released, string[] names)
    {
        using var game = Opened();
        // The keys must stay as spelt, since Broken Phone is found through
        // ILLUSTRATION_BROCKEN_PHONE.
        game.Account.playerVirtualGoods =
            new()
            {
                ["ILLUSTRATION_BAD_DRAW"] = 1,
                ["ILLUSTRATION_UNKNOWN"] = 1,
                ["ILLUSTRATION_NAKED"] = 1,
                ["ILLUSTRATION_BROCKEN_PHONE"] = 1,
            };
        game.Account.storiesCount = released;
        // The gallery is opened twice, so pages added again on each opening would show up as
        // repeated names.
        game.TapThrough("Shames Panel Back", "Shames Button", "Gallery Button", "Gallery Back", "Gallery Button");

        Assert.Equal(names, game.Scene.FindAll<GalleryCellView>().Select(page => page.text.Text));
        Assert.Equal(names.Length == 0, game.Shows("Want More"));
        Assert.Equal(names.Length > 0, game.Scene.Get("Funny Face").Get<Image>().Enabled);
    }

    /// <summary>
    /// Repeating a name in goods gives that many of it, which is how the tests hand out two tokens
    /// of one colour.
    /// </summary>
    private static TestGame Opened(params string[] goods)
    {
        var game = TestGame.InMenu(account: new TestAccount { Goods = goods });
        game.TapThrough("Shames Button");
        return game;
    }

    /// <summary>
    /// Compares the translation term and not the shown text, so the result does not depend on the
    /// language.
    /// </summary>
    private static string? ButtonTerm(TestGame game) => game.Get<ShameScroller>().selectButton.Label.Term;

    private static (int Costume, int Color) Worn(TestGame game) =>
        (game.Settings.GetInt(SettingKeys.PlayerSkin), game.Settings.GetInt(SettingKeys.PlayerColor));
}
