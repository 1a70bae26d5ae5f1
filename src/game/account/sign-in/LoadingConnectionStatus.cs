namespace PimHoblins.Account;

/// <summary>How far the sign-in has come while the logo plays.</summary>
public enum LoadingConnectionStatus
{
    stillWaiting,
    logged,
    notLogged,
}
