namespace PimHoblins.Account;

// The two roads to a signed-in player: this profile's own account, or the one linked to the platform account.
public sealed partial class OnlineAccountManager
{
    private const string LoginWayKey = "LoginWay";
    private const string DeviceLoginWay = "androiddevice";

    /// <summary>Whoever asked last; every chain still under way reports to it.</summary>
    public LoginListener? loginListener;

    private bool successLoggedWithAppStore;

    private LoginListener? Listener => loginListener is Component { Exists: false } ? null : loginListener;

    public void Login(string userName, LoginListener listener)
    {
        loginListener = listener;
        LoginAndroid(userName);
    }

    public void LoginWithAppStore(LoginListener listener)
    {
        loginListener = listener;
        LoginWithGoogleAccount();
    }

    /// <summary>An account keeps the name it has; one without a name takes the user name.</summary>
    public void VerifyDisplayName(string userName, string loginWay, string accountName)
    {
        Log.Debug("verify");
        if (accountName.Length > 0)
        {
            SaveUser(userName, loginWay);
        }
        else
        {
            Backend.SetDisplayName(
                userName, () => SaveUser(userName, loginWay), error => Listener?.OnUpdateDisplayNameError(error));
        }
    }

    public void SaveUser(string userName, string loginWay)
    {
        Log.Debug(userName);
        Settings.Set(SettingKeys.LoggedUser, userName);
        Settings.Set(LoginWayKey, loginWay);
        ConnectToRoomService();
    }

    /// <summary>Proves that the player may enter rooms. The ticket is not kept: each connection fetches its own.</summary>
    public void ConnectToRoomService() => RequestRoomTicket(onFailure: null);

    /// <summary>Links the authenticated platform account to this account, so that it can restore the account elsewhere.</summary>
    public void LinkPlatformAccount(Action? onLinked = null, Action? onFailed = null)
    {
        Backend.LinkPlatform(Services.Platform.ServerAuthCode, Linked, Failed);

        void Linked()
        {
            Settings.Set(SettingKeys.LoggedWithAppStore, true);
            onLinked?.Invoke();
        }

        void Failed(BackendError error)
        {
            Alert.Show(
                Localization.Translate("ConnectionEror"),
                Localization.Translate("ConnectionWithAccountErrorMsg"),
                Localization.Translate("ok!"));
            Log.Debug(error.Report);
            onFailed?.Invoke();
        }
    }

    private void LoginAndroid(string userName) => Backend.LoginWithDevice(
        login =>
        {
            Log.Debug("android login");
            VerifyDisplayName(userName, DeviceLoginWay, login.DisplayName ?? "");
        },
        error => Listener?.OnLoginError(error));

    private void LoginWithGoogleAccount()
    {
        Log.Debug("google account login STARTING...");
        Services.Platform.Authenticate(success =>
        {
            Log.Debug($"Google Authenticate: {success}");
            if (!success && !Services.Platform.IsAuthenticated)
            {
                Listener?.OnLoginWithAppStoreAccountError(new BackendError());
            }
            else if (successLoggedWithAppStore && Backend.PlayerId is not null)
            {
                Log.Debug("successLoggedWithAppStore");

                // A login that no longer works must not be reused, or no retry could ever succeed.
                RequestRoomTicket(onFailure: () => successLoggedWithAppStore = false);
            }
            else
            {
                Backend.LoginWithPlatform(Services.Platform.ServerAuthCode, _ => PlatformLoginSucceeded(), PlatformLoginFailed);
            }
        });
    }

    private void PlatformLoginSucceeded()
    {
        Log.Debug("google account login");
        successLoggedWithAppStore = true;
        Settings.Set(SettingKeys.LoggedWithAppStore, true);
        ConnectToRoomService();
    }

    private void PlatformLoginFailed(BackendError error)
    {
        Log.Debug($"Google Authenticate2: {error.Report}");
        Log.Debug($"Google Authenticate2: {error.Message}");
        Listener?.OnLoginWithAppStoreAccountError(error);
    }

    private void RequestRoomTicket(Action? onFailure)
    {
        Log.Debug("Asking for a room ticket");
        Backend.RequestTicket(
            _ =>
            {
                Log.Debug("Got a room ticket");
                Listener?.OnLoginSucceful();
            },
            error =>
            {
                onFailure?.Invoke();
                Listener?.OnConnectToRoomServiceError(error);
            });
    }
}
