namespace PimHoblins.Account;

/// <summary>Hears how a sign-in ended. A component that has gone by then hears nothing.</summary>
public interface LoginListener
{
    void OnLoginError(BackendError error);

    void OnLoginWithAppStoreAccountError(BackendError error);

    void OnUpdateDisplayNameError(BackendError error);

    void OnConnectToRoomServiceError(BackendError error);

    /// <summary>The player is signed in, and the account data can be requested.</summary>
    void OnLoginSucceful();
}
