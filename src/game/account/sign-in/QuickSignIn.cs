namespace PimHoblins.Account;

/// <summary>Signs in without a screen, for a scene that is opened directly. A player with no name yet is given one.</summary>
public sealed class QuickSignIn(Action onDone) : Component, LoginListener
{
    private const float PatienceSeconds = 10;
    private const int NameAttempts = 5;

    private OnlineAccountManager account = null!;
    private int namesTried;

    public void OnLoginSucceful() => account.RequestUpdatedAccountDetails();

    public void OnUpdateDisplayNameError(BackendError error)
    {
        if (error.IsUnreachable || ++namesTried > NameAttempts)
        {
            Finish();
        }
        else
        {
            account.Login(AnyName(), this);
        }
    }

    public void OnLoginError(BackendError error) => Finish();

    public void OnLoginWithAppStoreAccountError(BackendError error) => Finish();

    public void OnConnectToRoomServiceError(BackendError error) => Finish();

    protected override void OnCreate()
    {
        account = Host.Get<OnlineAccountManager>();
        account.AccountRequestComplete += Finish;
        After(Wait.RealSeconds(PatienceSeconds), Finish);
        if (Settings.GetBool(SettingKeys.LoggedWithAppStore))
        {
            account.LoginWithAppStore(this);
        }
        else
        {
            account.Login(Settings.GetString(SettingKeys.LoggedUser) is { Length: > 0 } name ? name : AnyName(), this);
        }
    }

    protected override void OnDestroy() => account.AccountRequestComplete -= Finish;

    private string AnyName() => $"Hoblin {Host.CosmeticRandom.Range(1000, 10000)}";

    /// <summary>The scene opens after a failure too, and shows what it shows without an account.</summary>
    private void Finish()
    {
        StopAllRoutines();
        Remove();
        onDone();
    }
}
