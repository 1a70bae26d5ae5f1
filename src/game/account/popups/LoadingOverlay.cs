namespace PimHoblins.Account;

/// <summary>Covers a screen while it waits for the server, and says what for.</summary>
public sealed class LoadingOverlay : Component
{
    public required Label loadingText;

    public void Show(string term)
    {
        Entity.Active = true;
        loadingText.Term = term;
    }

    public void Hide() => Entity.Active = false;
}
