/*
 * Builds the front canvas's controls, hooks their clicks to the menu's methods and stores them in
 * its fields. AddTo needs menu.canvas to exist; it creates the layer and its UiGroup, then passes
 * the layer to one helper for each region. Positions are offsets for the standard size. Extra
 * height is dealt with partly here, for the cards and steering buttons, and partly by
 * FitTallScreen, which later lowers the entities stored in the menu.
 */
using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The main menu's buttons and widgets, at their places on a screen of the standard size.</summary>
public static class MenuControls
{
    /// <summary>
    /// Shared by the play button and the steering buttons beside it, so they move together when
    /// this changes.
    /// </summary>
    private const float PlayY = -217;
    private const float BottomRowY = -273;
    private const float CardsY = 202;
    /// <summary>
    /// Half the distance between two columns. Cards 154 wide centred at 82 and -82 leave a gap of
    /// 10 in the middle, and the bottom row repeats the same columns.
    /// </summary>
    private const float ColumnX = 82;

    private static readonly Vector2 CardSize = new(154, 92);

    /// <summary>
    /// Two bolts a side, mirrored: the right pair has the left pair's X and tilt with the sign
    /// reversed.
    /// </summary>
    private static readonly (float X, float Y, float Size, float Tilt)[] Lightnings =
        [(-134, 36, 38, 24), (-146, -8, 24, 48), (134, 36, 38, -24), (146, -8, 24, -48)];

    public static void AddTo(MainMenu menu)
    {
        var root = menu.canvas.AddLayer("Controls");
        menu.controls = root.Entity.Add<UiGroup>();
        // Zero at the standard height. With 80 extra, the cards rise by 20 and the steering group
        // drops by 24, while FitTallScreen lowers the play button by 40.
        var extraHeight = root.Height - Canvas.LongSide;

        AddTopRow(root, menu);
        var cards = root.AddGroup("Cards").At(0, CardsY + extraHeight / 4);
        PassLayout.AddCard(cards.AddGroup("Pass", CardSize.X, CardSize.Y).At(ColumnX, 0), menu);
        SaleLayout.AddCard(cards.AddGroup("Sale", CardSize.X, CardSize.Y).At(-ColumnX, 0), menu);
        AddMiddle(root, menu);
        AddDuoSpot(root, menu);
        AddBottomRows(root, menu);

        // The buttons' controller lowers them by the rest of the way to the play button.
        AddSteering(root.AddGroup("Steering").At(0, -0.3f * extraHeight));
    }

    private static void AddTopRow(UiRect root, MainMenu menu)
    {
        menu.weeklyContentButton = NewContentCountdown.AddTo(root, 164).At(32, 298.5f).OnClick(menu.OpenWeeklyContent).Entity;
        menu.playerCoins = root.AddCoinAmount("Coins").Pin(Anchor.TopLeft, 56, -21).Term("VALUE");
        // Matches what an account with no coins would show. SetConnectionValues replaces it under
        // the same parameter name, so the two names must agree.
        menu.playerCoins.SetParameter("VALUE", "00");
        menu.playerCoins.Piece().Entity.Add<Button>().OnClick(menu.OpenDebugLevelsMode);
        menu.settingsButton = root.AddIconButton("Settings Button", Icons.Gear, size: 34)
            .Pin(Anchor.TopRight, -24, -19.3f).OnClick(menu.OpenSettings).Entity;
    }

    private static void AddMiddle(UiRect root, MainMenu menu)
    {
        var middle = root.AddGroup("Middle");
        menu.middleContent = middle.Entity;
        foreach (var (x, y, size, tilt) in Lightnings)
        {
            var lightning = middle.AddGroup("Lightning").At(x, y).Rotated(tilt);
            // The sign of X flips the picture on the left side: -134 gives -1. An entry at X = 0
            // would get a width of zero and vanish. The flip is on the picture, so the group kept
            // in the list has its own scale free.
            lightning.AddPicture("Bolt", Icons.Bolt, size, size).Entity.LocalScale = new Vector2(Math.Sign(x), 1);
            menu.lightnings.Add(lightning.Entity);
        }

        menu.myRankController = middle.AddBarFiller("Rank Bar", Tone.Green, 116, 19).At(4, 130);
        menu.myRankController.AddPicture("Medal", Icons.Medal, 28, 28).Pin(Anchor.Left, -6, 0);
        menu.myRank = menu.myRankController.Entity;

        // A child of the root, not of the middle group, so it stays where it is when FitTallScreen
        // lowers the middle.
        var challenges = root.AddIconButton("Challenges Button", Icons.Trophy, Tone.Locked, 34).At(147.8f, 124);
        challenges.AddLabel("Caption", 10, 40, 14).Term("soon").Pin(Anchor.Bottom, 0, -7);
        menu.challengesButton = challenges.OnClick(menu.OpenChallenges).Entity;

        // Also outside the middle group, which is why FitTallScreen names this button separately
        // to lower it by the same amount.
        menu.shamesButton = root.AddIconButton("Shames Button", Icons.Glasses, Tone.Purple, 56).At(129, -84);
        menu.shamesButton.OnClick(menu.OpenShameScreen).AddLabel("Caption", 12, 66, 18).Term("shames").Pin(Anchor.Bottom, 0, -11);
    }

    private static void AddDuoSpot(UiRect root, MainMenu menu)
    {
        // Converts the pedestal's place in the world to canvas units, so moving PartnerSpot moves
        // this button along with it.
        var spot = MenuStage.PartnerSpot * CanvasEffects.UnitsPerWorldUnit;
        menu.duoArea = root.AddGroup("Duo Area").At(spot.X, spot.Y);
        var button = menu.duoArea.AddTapArea("Duo Button", 66, 76).At(0, 26).OnClick(menu.OpenAddFriendToDuoMatch);
        // A full turn in 40 seconds, 9 degrees a second. Linear easing keeps the speed even where
        // one loop meets the next.
        button.AddPicture("Ring", "menu/marks#ring", 52, 52).At(0, 8).Entity
            .TweenSpin(-360, 40).Eased(EaseStyle.Linear).Loops(Tween.Forever);
        button.AddPicture("Plus", Icons.Plus, 26, 26).At(0, 8);
        menu.friendsInTheFutureMessage = button.AddLabel("Caption", 13, 66, 18).Term("duo").At(0, -26).Entity;
        menu.myFriendsShameStroke = button.Entity;
        menu.loggedFriend = menu.duoArea.AddGroup("Friend Balloon", 96, 60).At(-8, 92).Hidden().Entity;
    }

    private static void AddBottomRows(UiRect root, MainMenu menu)
    {
        menu.playButton = root.AddButton("Play Button", Tone.Yellow, 178, 60).Term("play").At(0, PlayY)
            .OnClick(menu.OpenOnlineMultiplayerLobby).WithShine();
        menu.playButton.Label.FontSize = 34;
        // Only the label sways, so the button itself keeps its size.
        menu.playButton.Label.Entity.TweenScale(1.06f, 1.2f).Swaying();
        menu.adventureModeButton = root.AddButton("Story Button", Tone.Green, CardSize.X, 44).Term("story").WithIcon(Icons.Star)
            .At(-ColumnX, BottomRowY).OnClick(menu.OpenAdventureMode).WithShine();
        menu.friendsButton = root.AddButton("Friends Button", Tone.Teal, CardSize.X, 44).Term("friends").WithIcon(Icons.Friends)
            .At(ColumnX, BottomRowY).OnClick(menu.OpenFriends).WithShine();

        // Starts both hidden and at scale zero. VerifyBonus only switches it active, so its scale
        // must be raised as well before it can be seen.
        var bonus = root.AddPill("Active Bonus", 150, 22).At(56, -171).Scaled(0).Hidden();
        bonus.AddPicture("Bolt", Icons.Bolt, 26, 26).Pin(Anchor.Left, 10);
        bonus.AddLabel("Title", 11, 66, 18).Term("activeBonus").At(-19, 0);
        menu.bonusCounter = bonus.AddTimeCounter("Timer", 12, 54, 18).At(43, 0);
        menu.activeBonus = bonus.Entity;
    }

    /// <summary>Beside the play button: one pair for the player, or a pair a side for a duo, the partner's on the left.</summary>
    private static void AddSteering(UiRect root)
    {
        // The play button is 178 wide and reaches 89 to either side, so the duo's pairs are
        // centred further out, at 128 and -128.
        const float SideX = 128;
        const float Y = PlayY + 3;
        var alone = root.AddGroup("Buttons1").Hidden();
        ButtonsLayout.AddGroup(alone, 0, alone: true, new Vector2(0, Y), 2 * SideX, new Vector2(62, 46));
        var duo = root.AddGroup("Buttons2").Hidden();
        // Group 0 is the player's and group 1 the partner's, the same order in which
        // MenuUICharacterController passes its characters.
        ButtonsLayout.AddGroup(duo, 0, alone: false, new Vector2(SideX, Y), 35, new Vector2(33, 46));
        ButtonsLayout.AddGroup(duo, 1, alone: false, new Vector2(-SideX, Y), 35, new Vector2(33, 46));
        // The single set comes first and the duo set second; both are hidden until the controller
        // takes them up.
        root.Entity.Add(new ButtonsController { setsOfButtons = [alone.Entity, duo.Entity] });
    }
}
