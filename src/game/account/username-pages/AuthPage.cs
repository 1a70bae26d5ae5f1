namespace PimHoblins.Account;

/// <summary>The pages of the username sign-in.</summary>
public enum AuthPage
{
    authentication,
    registration,
    loading,
}
