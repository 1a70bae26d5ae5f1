using Brask.Gdpr.UI;
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>The sign-in scene. The logo and the sign-in run side by side, and whichever ends last moves the scene on.</summary>
public sealed partial class AuthLoading : SceneManager, LoginListener
{
    private const float AccountDataSeconds = 15;
    private const float NarrowFormShare = 0.8f;

    public required TextField authUsername;

    private LoadingConnectionStatus loadingStatus;

    /// <summary>The scene no longer waits for the logo.</summary>
    private bool animationFinished;

    private Routine? accountDataTimeout;

    private GameServices Services => Host.Get<GameServices>();
    private bool IsLinked => Settings.GetBool(SettingKeys.LoggedWithAppStore);

    public void LogInButtonPressed()
    {
        if (authUsername.Text.Length == 0)
        {
            return;
        }

        // The backend would refuse it, and with the same alert.
        if (!PlayerNames.IsAllowed(authUsername.Text))
        {
            RefuseName();
            return;
        }

        HideEverythingAndShowLoadingAnimation();
        SignInUnderWay();
        onlineAccountManager.Login(authUsername.Text, this);
    }

    public void LoadPreviouslyAccountWithGoogle()
    {
        onlineAccountManager.LoginWithAppStore(this);
        HideEverythingAndShowLoadingAnimation();
        SignInUnderWay();
    }

    /// <summary>Links the platform account on the way to the menu, which waits neither for the link nor on its success.</summary>
    public void ConnectWithGoogle() => Services.Platform.Authenticate(success =>
    {
        if (!Exists)
        {
            return;
        }

        if (success)
        {
            Log.Debug("Sign-In Successfully");
            Log.Debug(Services.Platform.LocalPlayer);
            onlineAccountManager.LinkPlatformAccount();
        }
        else
        {
            Log.Debug("33 Sign-In Failed with error ");
        }

        LoadMainMenu();
    });

    public void OnLoginSucceful()
    {
        Log.Debug("OnLoginSucceful");
        StopWaitingForAccountData();
        onlineAccountManager.AccountRequestComplete += AccountDataArrived;
        onlineAccountManager.RequestUpdatedAccountDetails();
        WaitForAccountData();
    }

    public void OnLoginError(BackendError error)
    {
        Log.Debug(error.Report);
        OfferToReconnect();
    }

    public void OnConnectToRoomServiceError(BackendError error) => OnLoginError(error);

    public void OnLoginWithAppStoreAccountError(BackendError error)
    {
        Log.Debug(error.Report);
        ConnectionAlert.ShowError("ConnectionEror", "NoAccountFound", IsLinked ? StartConnection : ShowNewLogin);

        // The link is gone, or this is another server. Asking again would never work, but this profile's own account may.
        if (!error.IsUnreachable)
        {
            Settings.Set(SettingKeys.LoggedWithAppStore, false);
        }
    }

    public void OnUpdateDisplayNameError(BackendError error)
    {
        if (error.IsUnreachable)
        {
            OfferToReconnect();
            return;
        }

        // The form comes with the alert, even before the logo has finished; the logo's end must then leave it up.
        RefuseName();
        if (!animationFinished)
        {
            loadingStatus = LoadingConnectionStatus.notLogged;
        }
    }

    protected override void Start()
    {
        base.Start();
        Services.Analytics.StartAttribution();
        GdprConsentPopupWindow.ShowIfRequired(ConsentAnswered);
    }

    protected override void OnDestroy() => StopWaitingForAccountData();

    /// <summary>The form stays, and has the keyboard again when the alert closes.</summary>
    private void RefuseName()
    {
        ConnectionAlert.ShowError("NameTaken", "NameTakenTryAnother", onClosed: null);
        ShowNewLogin();
    }

    private void OfferToReconnect() => ConnectionAlert.OfferToReconnect(StartConnection);

    private void ConsentAnswered(bool isTrackingAllowed)
    {
        if (!isTrackingAllowed)
        {
            Log.Debug("not allowed");
        }
        else if (Exists)
        {
            newLoginGroup.Rect().Width *= IsNarrow(Host.Screen) ? NarrowFormShare : 1;
            StartConnection();
            After(Wait.RealSeconds(LogoDelaySeconds), PlayLogo);
        }
    }

    private void StartConnection()
    {
        var userName = Settings.GetString(SettingKeys.LoggedUser);
        Log.Debug($"{userName} {IsLinked}");
        if (IsLinked)
        {
            onlineAccountManager.LoginWithAppStore(this);
        }
        else if (userName.Length > 0)
        {
            onlineAccountManager.Login(userName, this);
        }
        else
        {
            AskForName();
        }
    }

    /// <summary>The form needs the room that the logo leaves when it has risen.</summary>
    private void AskForName()
    {
        if (animationFinished)
        {
            ShowNewLogin();
        }
        else
        {
            loadingStatus = LoadingConnectionStatus.notLogged;
        }
    }

    /// <summary>A form sent before the logo has finished: its end keeps the loading indicator up, not the form.</summary>
    private void SignInUnderWay()
    {
        animationFinished = true;
        loadingStatus = LoadingConnectionStatus.stillWaiting;
    }

    private void AccountDataArrived()
    {
        if (onlineAccountManager.displayName is null)
        {
            return;
        }

        StopWaitingForAccountData();
        if (!animationFinished)
        {
            loadingStatus = LoadingConnectionStatus.logged;
        }
        else if (IsLinked)
        {
            LoadMainMenu();
        }
        else
        {
            ConnectWithGoogle();
        }
    }

    /// <summary>A server that tells the game to wait is answering: the time it asks for is not counted against it.</summary>
    private void WaitForAccountData()
    {
        var toldToWait = Services.Backend.TimesToldToWait;
        accountDataTimeout = After(Wait.RealSeconds(AccountDataSeconds), () =>
        {
            if (Services.Backend.IsToldToWait || Services.Backend.TimesToldToWait != toldToWait)
            {
                WaitForAccountData();
                return;
            }

            StopWaitingForAccountData();
            OfferToReconnect();
        });
    }

    private void StopWaitingForAccountData()
    {
        if (accountDataTimeout is not null)
        {
            accountDataTimeout.Stop();
            onlineAccountManager.AccountRequestComplete -= AccountDataArrived;
        }
    }

    private void LoadMainMenu()
    {
        Settings.Set(SettingKeys.MenuAnimationShouldShow, 1);
        introBG.Active = true;
        introCircle.TweenScale(0, 1.4f).OnComplete(StartMenuScene);
    }

    private void StartMenuScene()
    {
        Clock.TimeScale = Utilities.TimeScale;
        gameManager.levelData.gameMode = GameMode.Menu;
        gameManager.levelData.isOnline = false;
        Scene.Load(SceneNames.Menu);
    }
}
