/*
 * Runs a sign-in over three pages, of which ShowPage leaves one active. Start signs in with the
 * stored name or asks for one. A successful login subscribes to AccountRequestComplete and
 * requests the account's details; when they arrive with a display name, all pages are hidden. The
 * error callbacks show an alert that leads back to the log-in page when it closes.
 */
namespace PimHoblins.Account;

/// <summary>The older sign-in, by user name, one page at a time. No menu leads here.</summary>
public sealed class AuthController : Component, LoginListener
{
    public required Entity authentication;
    public required Entity registration;
    public required Entity loading;
    public required TextField authUsername;
    public required TextField registrationUsername;
    public required TextField registrationPassword;
    public required TextField registrationRepeatPassword;

    private OnlineAccountManager Account => Host.Get<OnlineAccountManager>();

    /// <summary>
    /// Every page is set on each call, so the page shown before needs no separate step to close it.
    /// </summary>
    public void ShowPage(AuthPage page)
    {
        authentication.Active = page == AuthPage.authentication;
        registration.Active = page == AuthPage.registration;
        loading.Active = page == AuthPage.loading;
    }

    public void HideAllPages() => authentication.Active = registration.Active = loading.Active = false;

    public void LogInButtonPressed()
    {
        ShowPage(AuthPage.loading);
        Account.Login(authUsername.Text, this);
    }

    public void NewUserButtonPressed() => ShowPage(AuthPage.registration);

    public void BackToLoginButtonPressed() => ShowPage(AuthPage.authentication);

    public void Disconnect() => ShowPage(AuthPage.authentication);

    /// <summary>Only checks the form: the backend has no accounts with passwords.</summary>
    public void RegistrationButtonPressed()
    {
        // Two empty passwords are equal and pass this check, so the next one has to catch them.
        if (registrationPassword.Text != registrationRepeatPassword.Text)
        {
            Alert.Show("error", "password didn't match", "sorry for that");
        }
        else if (registrationUsername.Text.Length == 0 || registrationPassword.Text.Length == 0)
        {
            Alert.Show("error", "ops! some fields are not filled!", "sorry for that");
        }
        else
        {
            ShowPage(AuthPage.loading);
        }
    }

    public void OnLoginError(BackendError error) => ShowFailure($"error {error.HttpCode}", error.Report, "OK");

    public void OnLoginWithAppStoreAccountError(BackendError error) => OnLoginError(error);

    /// <summary>
    /// The server's own report is left out here: a refused name gets translated advice to try
    /// another.
    /// </summary>
    public void OnUpdateDisplayNameError(BackendError error) =>
        ShowFailure($"{error.HttpCode}", Localization.Translate("usernameTaken"), Localization.Translate("tryAnotherUsername"));

    public void OnConnectToRoomServiceError(BackendError error) => ShowFailure("error", $"{error.HttpCode}", "OK");

    public void OnLoginSucceful()
    {
        // Removing a handler that isn't there does nothing, so this pair leaves exactly one
        // subscription even after a second login.
        Account.AccountRequestComplete -= AccountDataArrived;
        Account.AccountRequestComplete += AccountDataArrived;
        // Comes after the subscription, so that an answer can't arrive before anyone listens for
        // it.
        Account.RequestUpdatedAccountDetails();
        Log.Debug("Perfect! You just logged in! =D");
    }

    protected override void Start()
    {
        var userName = Settings.GetString(SettingKeys.LoggedUser);
        Log.Debug(userName);
        if (userName.Length > 0)
        {
            Log.Debug("get auth");
            Account.Login(userName, this);
            ShowPage(AuthPage.loading);
        }
        else
        {
            Log.Debug("not auth");
            ShowPage(AuthPage.authentication);
        }
    }

    /// <summary>
    /// The account manager's event would otherwise keep a reference to this component and call it
    /// after its scene has gone.
    /// </summary>
    protected override void OnDestroy() => Account.AccountRequestComplete -= AccountDataArrived;

    private void ShowFailure(string title, string message, string button) =>
        Alert.Show(title, message, button, BackToLoginButtonPressed);

    private void AccountDataArrived()
    {
        // A request can complete without a name. The subscription then stays, and the loading page
        // waits for a later completion.
        if (Account.displayName is not null)
        {
            HideAllPages();
            Account.AccountRequestComplete -= AccountDataArrived;
        }
    }
}
