/*
 * Assembles the pass's two menu cards and its sliding screen from code, and stores the created
 * pieces in the fields of MainMenu and PrizesScrollerController. AddPanel makes the header and the
 * progress bar first, then has AddList build the tier list and AddFooters the two alternative
 * footers. What is built here holds no account data: the screen's LoadData fills in prices, days
 * and tiers when it opens. Positions are fixed offsets from anchors, so the constants for the
 * list's top and the footer have to agree with them.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the pass's card on the main menu, and its screen.</summary>
public static class PassLayout
{
    private const float ListTop = 126;
    private const float FooterHeight = 88;
    private const int GiftSwing = 12;

    /// <summary>
    /// Puts two cards in the same place, both opening the pass screen. The reward card starts
    /// hidden, and the menu receives the entities of both.
    /// </summary>
    public static void AddCard(UiRect place, MainMenu menu)
    {
        var button = place.AddMenuCard("Pass Button", Tone.Blue, "pimPass").OnClick(menu.OpenPimPrizes);
        menu.pimPassButton = button.Entity;
        var product = button.Face.AddGroup("Product", 42, 42).At(0, -1);
        menu.pimPassProduct = product.Entity;
        menu.passFillController = button.Face.AddBarFiller("Pass Bar", Tone.Yellow, 130, 16).At(0, -29);
        menu.pimPassNextPrizeControl = place.Entity.Add(new PimPassNextPrizeControl
        {
            pimPassNextPrizes = product.AddPrizeWidgets(),
            nextPrixeText = button.Face.AddLabel("Next Prize", 10, 44, 30).Term("nextPrize").At(-50, -2),
            placeholder = product.AddPicture("Placeholder", Icons.Gift, 32, 32).Entity,
            ticket = button.Face.AddPicture("Ticket", "catalogue/pass#default", 36, 36).At(50, -2).Entity,
            levelTest = 0,
        });

        var reward = place.AddMenuCard("Pass Button", Tone.Green, "pimPass").OnClick(menu.OpenPimPrizes).Hidden();
        menu.pimPassNewReward = reward.Entity;
        reward.Face.AddRays("Rays", 40, Color.White).At(-42, -9);
        reward.Face.AddPicture("Gift", Icons.Gift, 50, 50).At(-42, -9).Entity.Add(new ShakeUI { rotation = GiftSwing });
        reward.Face.AddLabel("Caption", 17, 84, 50).Term("newReward").Tinted(Tone.Yellow).At(28, -10);
    }

    /// <summary>
    /// The messageUI and ratingController of the returned screen are not assigned here. They have
    /// to be in place before prizes are claimed, since showing a prize uses the first and closing
    /// the screen after a claim uses the second.
    /// </summary>
    public static PrizesScrollerController AddPanel(Component parent)
    {
        var pass = parent.AddSlidingPanel("Pass Panel", new PrizesScrollerController(), Tone.Blue, Tone.Violet);
        pass.AddPanelHeader("pimPass").OnClick(pass.CloseUI);
        pass.playerCoins = pass.AddCoinAmount("Coins", 84).Pin(Anchor.TopRight, -49, -SlidingPanels.HeaderHeight / 2);

        pass.passFillController = pass.AddBarFiller("Pass Bar", Tone.Yellow, 180, 24).Pin(Anchor.Top, -60, -78);
        var days = pass.AddPill("Season", 114, 24).Pin(Anchor.Top, 97, -78);
        days.AddPicture("Clock", Icons.Clock, 22, 22).Pin(Anchor.Left, 12);
        pass.seasonDate = days.AddLabel("Days", 12, 0, 0, TextStyle.Light).Stretch(26, 2, 8, 2).Term("seasonDays");
        // The captions take their x and width from PassCells, which keeps them above the columns
        // of the rows.
        pass.AddLabel("Free Track", 14, PassCells.FreeWidth, 22).Term("freeTrack").Pin(Anchor.Top, PassCells.FreeX, -111);
        pass.AddLabel("Paid Track", 14, PassCells.SpecialWidth, 22).Term("pimPass").Tinted(Tone.Yellow)
            .Pin(Anchor.Top, PassCells.SpecialX, -111);

        AddList(pass);
        AddFooters(pass);

        // The way back stays clear, in case the server never answers.
        pass.loading = pass.AddLoadingOverlay().Stretch(0, SlidingPanels.HeaderHeight, 0, 0);
        return pass;
    }

    private static void AddList(PrizesScrollerController pass)
    {
        // Of a tall screen's extra height the list is given half and the footer a fifth later; it starts with the rest.
        var height = Canvas.LongSide - ListTop - FooterHeight + 0.3f * (pass.Rect().Height - Canvas.LongSide);
        // For a screen 100 units taller than LongSide, the list starts 30 taller. Of the other 70,
        // the footer's 20 match the factor 0.2 in PrizesScrollerController.AdjustSize. The top
        // pivot makes added height extend the well downwards.
        var well = pass.AddWell("Prizes", PassCells.Width + 10, height).Pivoted(Anchor.Top).Pin(Anchor.Top, 0, -ListTop);
        pass.resolutionContent = well.Rect();
        var empty = well.AddGroup("No Tiers").Pin(Anchor.Center).Hidden();
        empty.AddPicture("Picture", "ui/empty#no-connection", 200, 150).At(0, 30);
        empty.AddLabel("Text", 17, 260, 50).Term("noPass").At(0, -75);
        pass.emptyNotice = empty.Entity;
        // CellAt needs this template as soon as LoadTiers reloads the list.
        pass.pimPrizeCellViewPrefab = PassCells.Tier;
        var list = pass.prizesScrollerController = well.AddList("Tier List", 0, 0).Stretch();
        // Gives the list's mask the well's radius, so that rows are clipped along its rounded
        // corners.
        list.Entity.Get<Mask>().Radius = well.Radius;
        // Each scroll runs OnValueChanged, which measures rows against the "Focus" group at the
        // well's centre. A row's content has scale 1.05 at distance 0 and 0.85 at 4, while its
        // name is opaque at 2.8 and has alpha 0.6 at 4.5.
        list.Scrolled += well.Entity.Add(new PrizesAdjustBasedOnDistance
        {
            list = list,
            scrollSnapRectTransform = well.AddGroup("Focus").Pin(Anchor.Center).Entity,
            scaleCurve = new Curve((0, 1.05f), (4, 0.85f)),
            textFadeCurve = new Curve((2.8f, 1), (4.5f, 0.6f)),
            spriteFadeCurve = new Curve((2.8f, 1), (4.5f, 0.6f)),
        }).OnValueChanged;
    }

    /// <summary>
    /// The two sections share the bottom of the screen. LoadData activates one or the other by
    /// whether the player owns the pass.
    /// </summary>
    private static void AddFooters(PrizesScrollerController pass)
    {
        var buy = pass.AddGroup("Buy Section").Pin(Anchor.Bottom, 0, FooterHeight / 2);
        pass.buySection = buy.Entity;
        // At 156 wide, the offers centred on -82 and 82 leave a gap of 8 between them.
        pass.pimPassPrice = AddOffer(buy, "Buy Pass Button", Tone.Green, "pass", "getPass", -82, pass.BuySpecial);
        pass.pimPassMoreLevelsPrice =
            AddOffer(buy, "Buy Tiers Button", Tone.Purple, "skip-tiers", "getPassAndTiers", 82, pass.BuySpecialTier20);

        var bought = pass.AddCard("Bought Section", Tone.Yellow, 318, 60).Pin(Anchor.Bottom, 0, FooterHeight / 2 + 3).Hidden();
        pass.boughtSection = bought.Entity;
        bought.AddPicture("Ticket", "catalogue/pass#default", 62, 62).Pin(Anchor.Left, 42);
        bought.AddLabel("Text", 16, 0, 0).Stretch(80, 6, 14, 6).Term("passOwned");
    }

    /// <summary>Returns the label of the price.</summary>
    private static Label AddOffer(UiRect section, string name, Color tone, string picture, string term, float x, Action onClick)
    {
        var button = section.AddButton(name, tone, 156, 68).Term(term).At(x, 0).OnClick(onClick);
        button.Face.AddPicture("Ticket", $"catalogue/{picture}#default", 52, 52).Pin(Anchor.Left, 31);
        button.Label.Pin(Anchor.Center, 25, 13).Sized(88, 28).FontSize = 12;
        // The label has to stay inside the button: ShowPrice fills its VALUE parameter, then
        // searches its parents for the Button to show or hide.
        return button.Face.AddLabel("Price", 20, 94, 26).Term("coinPrice").At(25, -14);
    }
}
