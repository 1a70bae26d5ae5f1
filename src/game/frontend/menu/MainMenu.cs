/*
 * Brings the menu to life and keeps its figures in step with the account. Start lays out the
 * screen, then either shows the values left by a fresh sign-in or logs in again through Connect.
 * Login results come back through the LoginListener methods: success shows the cached account and
 * requests an update, while a failed login or room connection offers the sign-in scene. The
 * finished update arrives through the AccountRequestComplete event, which refreshes the bars,
 * coins, prizes and bonus.
 */
using PimHoblins.Account;
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The hub between matches. This file starts it and fills it from the account; the others do the rest.</summary>
public sealed partial class MainMenu : SceneManager, LoginListener
{
    /// <summary>
    /// The scene's builders assign these fields before the menu is added to its entity, because
    /// Start and the layout code use them without null checks.
    /// </summary>
    public Canvas canvas = null!;
    public Canvas backCanvas = null!;

    /// <summary>Everything on the front canvas that a panel covers.</summary>
    public UiGroup controls = null!;

    /// <summary>
    /// Parent of the backdrop tiles. MovingBG shifts its direct children, so anything added here
    /// scrolls and wraps with them.
    /// </summary>
    public Entity bgs = null!;
    public Entity introBG = null!;
    public Entity introCircle = null!;
    public Entity accelerateButton = null!;
    /// <summary>
    /// Lies in the world, not on a canvas, so FitTallScreen lowers it in world units.
    /// </summary>
    public Entity playerArea = null!;
    public Entity middleContent = null!;
    public Entity myShameBG = null!;
    public Entity myFriendsShameBG = null!;
    /// <summary>
    /// This is the duo button's own entity, and the message below is the caption inside it; hiding
    /// this one hides both.
    /// </summary>
    public Entity myFriendsShameStroke = null!;
    public Entity friendsInTheFutureMessage = null!;

    /// <summary>Lies on the duo partner's pedestal.</summary>
    public UiRect duoArea = null!;

    public Entity myRank = null!;
    public Entity loggedFriend = null!;
    public List<Entity> lightnings = [];
    public ThemeButton shamesButton = null!;
    public ThemeButton adventureModeButton = null!;
    public ThemeButton playButton = null!;
    public ThemeButton friendsButton = null!;
    public Entity activeBonus = null!;
    public Entity salesButton = null!;
    public Entity salesTimer = null!;
    public Entity salesProduct = null!;
    public Entity pimPassButton = null!;
    public Entity pimPassProduct = null!;
    public Entity pimPassNewReward = null!;
    public Entity challengesButton = null!;
    public Entity weeklyContentButton = null!;
    public Entity settingsButton = null!;

    public TimeCounter bonusCounter = null!;
    public BarFillerController myRankController = null!;
    public BarFillerController passFillController = null!;
    public PimPassNextPrizeControl pimPassNextPrizeControl = null!;
    public Label playerCoins = null!;
    public MenuUICharacterController characterController = null!;

    public UIChooseShame shameUI = null!;

    public PrizesScrollerController prizesUI = null!;

    public FriendsScrollerController friendsUI = null!;
    public DuoFriendsScrollerController duoFriendsScrollerController = null!;

    public MessageUI messageUI = null!;
    public BadMessageUI badMessageUI = null!;
    public SalesUI salesUI = null!;
    public SettingsUI settingsUI = null!;
    public QuitMessage quitUI = null!;
    public NewFriendFromLink addFriendMessage = null!;
    public FriendlyMatchInviteMessage friendlyMatchInviteMessage = null!;

    /// <summary>
    /// A positive number means the login has just been made, so Start skips Connect.
    /// </summary>
    private bool CameFromSignIn => Settings.GetInt(SettingKeys.MenuAnimationShouldShow) > 0;

    /// <summary>
    /// Can run several times in one visit, first with cached and then with updated values, so
    /// whatever it calls must bear repeating.
    /// </summary>
    public void SetConnectionValues()
    {
        var account = onlineAccountManager;
        friendsUI.PlayerConnected();
        myRankController.ChangeValues(account.currentRankSingleName ?? "", account.rankSingleXP, account.currentRankSingleTotal);
        passFillController.ChangeValues($"{account.seasonTier}", account.currentTierXP, account.currentTierTotal);
        // Pads to two digits: 7 coins read 07, while 1234 stay 1234.
        playerCoins.SetParameter("VALUE", $"{account.pimCoins:00}");
        pimPassNextPrizeControl.SetNextPrize();
        VerifyNewPrizes();
        salesUI.SetData();
    }

    /// <summary>
    /// Serves both as the account event's handler and as a direct call from ShowCachedAccount.
    /// </summary>
    public void AccountRequestComplete()
    {
        SetConnectionValues();
        VerifyBonus();
    }

    public void VerifyNewPrizes()
    {
        pimPassNewReward.Active = onlineAccountManager.unreceivedRewardsTotal > 0;
        // The reward sign takes the place of the pass button and its product: with 0 unreceived
        // rewards those two show, with 1 or more only the sign does.
        pimPassButton.Active = pimPassProduct.Active = !pimPassNewReward.Active;
    }

    public void VerifyBonus()
    {
        // The expiry is compared with UTC, and strictly, so a bonus that ends at this very instant
        // counts as over.
        activeBonus.Active = onlineAccountManager.bonusExpirationDate > Clock.UtcNow.UtcDateTime;
        Log.Debug(activeBonus.Active ? "Has Bonus" : "No Bonus");
        if (activeBonus.Active)
        {
            bonusCounter.StartCounter(onlineAccountManager.bonusExpirationDate);
        }
    }

    /// <summary>
    /// The cached values fill the menu while the request is under way; its answer then overwrites
    /// them.
    /// </summary>
    public void OnLoginSucceful()
    {
        Log.Debug("OnLoginSucceful");
        ShowCachedAccount();
        onlineAccountManager.RequestUpdatedAccountDetails();
    }

    public void OnLoginError(BackendError error)
    {
        Log.Debug("OnLoginError");
        OfferToReconnect();
    }

    public void OnLoginWithAppStoreAccountError(BackendError error) => OnLoginError(error);

    public void OnUpdateDisplayNameError(BackendError error) => Log.Debug("OnUpdateDisplayNameError");

    public void OnConnectToRoomServiceError(BackendError error) => OfferToReconnect();

    protected override void Start()
    {
        base.Start();
        Scene.Get<FontDefiner>().Reload();
        // Subscribed before either branch below makes a request, so that even an immediate answer
        // is heard.
        onlineAccountManager.AccountRequestComplete += AccountRequestComplete;
        DefaultStart();
        if (CameFromSignIn)
        {
            // Shows the values without the bonus, which is checked when the requested update
            // arrives.
            SetConnectionValues();
            onlineAccountManager.RequestUpdatedAccountDetails();
        }
        else
        {
            Connect();
        }

        StartAnimation();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        friendsUI.ScreenClosed += ScreenClosed;
        shameUI.ScreenClosed += ScreenClosed;
        // Closing the shame screen has two listeners, the menu and the duo panel. OnDisable must
        // remove both, or a later enable would add them a second time.
        shameUI.ScreenClosed += duoFriendsScrollerController.ShameUIClosed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        friendsUI.ScreenClosed -= ScreenClosed;
        shameUI.ScreenClosed -= ScreenClosed;
        shameUI.ScreenClosed -= duoFriendsScrollerController.ShameUIClosed;
        onlineAccountManager?.AccountRequestComplete -= AccountRequestComplete;
    }

    /// <summary>Signs in again without a word, the way the player last did.</summary>
    private void Connect()
    {
        var userName = Settings.GetString(SettingKeys.LoggedUser);
        // The store login takes precedence: a remembered user name is not used while this flag is
        // set.
        if (Settings.GetBool(SettingKeys.LoggedWithAppStore))
        {
            Log.Debug("get auth with App Store");
            ShowCachedAccount();
            onlineAccountManager.LoginWithAppStore(this);
        }
        else if (userName != "")
        {
            Log.Debug("get auth");
            // Shown before the login is answered, so the player need not look at blank figures
            // meanwhile.
            ShowCachedAccount();
            onlineAccountManager.Login(userName, this);
        }
        else
        {
            Log.Debug("not auth");
            OfferToReconnect();
        }
    }

    private void ShowCachedAccount()
    {
        // Without a display name there is no cached account to show, and the widgets keep their
        // initial contents.
        if (!string.IsNullOrEmpty(onlineAccountManager.displayName))
        {
            AccountRequestComplete();
        }
    }

    /// <summary>
    /// The scene change is handed to the alert as a callback; nothing moves to the sign-in scene
    /// from here directly.
    /// </summary>
    private void OfferToReconnect() => ConnectionAlert.OfferToReconnect(() => transitionManager.TransitionToScene(
        TransitionData.transitionDataBetweenScenes(SceneNames.SignIn, _goingForward: false)));
}
